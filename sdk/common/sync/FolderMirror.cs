using System.Net;
using Daywage.Sdk.Net;
using Newtonsoft.Json;

namespace Daywage.Sdk.Common;

/// <summary>What became of one listed file in a mirror run.</summary>
public enum MirrorOutcome { UpToDate, Downloaded, Failed }

/// <summary>The parts that every folder mirror shares: the manifest, the paths, the clean-up of unlisted files and the replacement of a stale one.</summary>
public static class FolderMirror
{
    public const string ManifestFile = "manifest.json";

    private const string PartSuffix = "_2";

    /// <summary>A file that has not arrived by then counts as a failed download, so a stalled server never holds a mirror up for good.</summary>
    private static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(20);

    private static readonly HttpClient Http = new(HttpHandlers.Create(handler => handler.AutomaticDecompression = DecompressionMethods.GZip))
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Joins two pieces of a URL or path with exactly one "/" between them.</summary>
    public static string Combine(string uri1, string uri2) => uri1.TrimEnd('/') + "/" + uri2.TrimStart('/');

    public static string Combine(string uri1, string uri2, string uri3) => Combine(uri1, Combine(uri2, uri3));

    /// <summary>Fails when the file cannot be read, is not JSON or lists no files.</summary>
    public static FileSync.Manifest ReadManifest(string file) =>
        JsonConvert.DeserializeObject<FileSync.Manifest>(File.ReadAllText(file)) is { files: not null } manifest
            ? manifest
            : throw new InvalidDataException($"{file} lists no files.");

    /// <summary>The local paths, "/"-separated, that the manifest's files take under the root.</summary>
    public static HashSet<string> ExpectedPaths(string localRoot, FileSync.Manifest manifest) =>
        manifest.files!.Select(entry => Combine(localRoot, Slashed(entry.path))).ToHashSet(StringComparer.Ordinal);

    /// <summary>Deletes every file under the root that the manifest does not list; a manifest is kept wherever it lies.</summary>
    public static void DeleteUnlisted(string localRoot, ISet<string> expected, Action<string>? deleting = null)
    {
        if (!Directory.Exists(localRoot))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(localRoot, "*", SearchOption.AllDirectories).ToList())
        {
            var path = file.Replace('\\', '/');
            if (!path.EndsWith("/" + ManifestFile, StringComparison.Ordinal) && !expected.Contains(path))
            {
                deleting?.Invoke(path);
                File.Delete(file);
            }
        }
    }

    /// <summary>Where a listed file goes, or null when its path is empty, absolute or climbs out of the folder:
    /// such a path could overwrite any file the game can write. Both separators count, so a path written with "\"
    /// lands where the clean-up expects it on every system.</summary>
    public static string? LocalName(string localRoot, string? entryPath)
    {
        var slashed = Slashed(entryPath ?? "");
        var segments = slashed.Split('/');
        var absolute = slashed.StartsWith('/') || segments[0].Contains(':') || Path.IsPathRooted(slashed);
        return slashed.Length == 0 || absolute || segments.Contains("..") ? null : Path.Join(localRoot, slashed);
    }

    /// <summary>Fetches a file through a part file beside it, unless its MD5 already matches. A failed download, or one whose
    /// digest is not the listed one (damaged, or not the file listed), keeps the old copy.</summary>
    public static async Task<MirrorOutcome> ReplaceIfChanged(
        string fileUrl, string localName, string? md5, Func<string, string, Task<bool>> download, Action<string> log)
    {
        if (string.Equals(FileUtil.GetMD5HashFromFile(localName), md5 ?? "", StringComparison.OrdinalIgnoreCase))
        {
            return MirrorOutcome.UpToDate;
        }

        var part = localName + PartSuffix;
        if (await download(fileUrl, part).ConfigureAwait(false)
            && string.Equals(FileUtil.GetMD5HashFromFile(part), md5, StringComparison.OrdinalIgnoreCase))
        {
            File.Move(part, localName, overwrite: true);
            log("[FileSync]Http Download: " + localName);
            return MirrorOutcome.Downloaded;
        }

        File.Delete(part);
        log("[FileSync]download fail : " + part);
        return MirrorOutcome.Failed;
    }

    /// <summary>One GET into a file. With the tag test the server may answer 304, and the file is then left alone.</summary>
    public static async Task<FetchOutcome> Fetch(string url, string localFile, bool checkEtag)
    {
        using var work = PendingWork.Begin();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(localFile))!);
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            request.Headers.ConnectionClose = false;
            request.Headers.AcceptEncoding.ParseAdd("gzip");
            if (checkEtag)
            {
                request.Headers.TryAddWithoutValidation("If-None-Match", FileUtil.GetMD5HashFromFile(localFile).ToUpperInvariant());
            }

            using var expiry = new CancellationTokenSource(FetchTimeout);
            using var reply = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, expiry.Token).ConfigureAwait(false);
            if (reply.StatusCode == HttpStatusCode.NotModified && checkEtag)
            {
                return FetchOutcome.NotModified;
            }

            reply.EnsureSuccessStatusCode();
            // Closing the file flushes it, and that too must not wait for the main thread, which may be waiting for this work.
            var file = new FileStream(localFile, FileMode.Create, FileAccess.Write, FileShare.None, 81920, useAsync: true);
            await using (file.ConfigureAwait(false))
            {
                await reply.Content.CopyToAsync(file, expiry.Token).ConfigureAwait(false);
            }

            return FetchOutcome.Saved;
        }
        catch (Exception error)
        {
            return FetchOutcome.Failure(error);
        }
    }

    private static string Slashed(string path) => path.Replace('\\', '/');
}

/// <summary>The end of one GET into a file.</summary>
public sealed record FetchOutcome(bool Succeeded, bool Unchanged, Exception? Error)
{
    public static FetchOutcome Saved { get; } = new(true, false, null);

    public static FetchOutcome NotModified { get; } = new(true, true, null);

    public static FetchOutcome Failure(Exception error) => new(false, false, error);
}
