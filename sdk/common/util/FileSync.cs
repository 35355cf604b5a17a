using System.Net;
using Daywage.Sdk.Net;
using Newtonsoft.Json;

namespace Daywage.Sdk.Common;

/// <summary>Keeps a local folder equal to a folder on a file server, as its "manifest.json" lists it with an MD5 per file.</summary>
public static class FileSync
{
    public const string kManifestFile = "manifest.json";

    private static readonly HttpClient Client = new(HttpHandlers.Create(handler => handler.AutomaticDecompression = DecompressionMethods.GZip))
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The local paths of the files downloaded, in the order their downloads finished.</summary>
    public static async Task<List<string>> RefreshUseSvrFolder(string cdnUrl, string remoteFolder, string syncLocalRoot)
    {
        var localManifest = Combine(syncLocalRoot, remoteFolder, kManifestFile);
        var remoteSyncRoot = Combine(cdnUrl, remoteFolder);
        var updatedFiles = new List<string>();
        if (!await Download(Combine(remoteSyncRoot, kManifestFile), localManifest, true))
        {
            return updatedFiles;
        }

        var manifest = JsonConvert.DeserializeObject<Manifest>(await File.ReadAllTextAsync(localManifest))?.files
            ?? throw new InvalidDataException($"{localManifest} lists no files.");
        var expected = manifest.Select(entry => Combine(syncLocalRoot, remoteFolder, Slashed(entry.path))).ToHashSet(StringComparer.Ordinal);
        var localFolder = Combine(syncLocalRoot, remoteFolder);
        if (Directory.Exists(localFolder))
        {
            foreach (var file in Directory.EnumerateFiles(localFolder, "*", SearchOption.AllDirectories).Select(Slashed))
            {
                if (!file.EndsWith("/" + kManifestFile, StringComparison.Ordinal) && !expected.Contains(file))
                {
                    File.Delete(file);
                }
            }
        }

        await Task.WhenAll(manifest.Select(async entry =>
        {
            // A path that leaves the folder could overwrite any file the game can write.
            if (SafeRelativePath(entry.path) is not { } path)
            {
                return;
            }

            var localName = Path.Join(syncLocalRoot, remoteFolder, path);
            if (await downloadFileIfMD5NotMatch(Combine(remoteSyncRoot, path), localName, entry.md5 ?? ""))
            {
                lock (updatedFiles)
                {
                    updatedFiles.Add(localName);
                }
            }
        }));
        return updatedFiles;
    }

    /// <summary>True when it downloaded a file whose digest matches <paramref name="md5"/> and put it in place of the old one.</summary>
    public static async Task<bool> downloadFileIfMD5NotMatch(string fileUrl, string localName, string md5)
    {
        if (string.Equals(MD5.GetHashFromFile(localName), md5, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        var tmpName = localName + "_2";
        if (await Download(fileUrl, tmpName, false) && string.Equals(MD5.GetHashFromFile(tmpName), md5, StringComparison.OrdinalIgnoreCase))
        {
            File.Move(tmpName, localName, overwrite: true);
            Log.Info("[FileSync]Http Download: " + localName);
            return true;
        }

        // A copy that does not match its listed digest is damaged or not the one listed: the good copy stays.
        File.Delete(tmpName);
        Log.Info("[FileSync]download fail : " + tmpName);
        return false;
    }

    public static async Task<bool> Download(string url, string localfile, bool checkEtag)
    {
        using var work = PendingWork.Begin();
        try
        {
            if (Path.GetDirectoryName(localfile) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }

            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            request.Headers.ConnectionClose = false;
            if (checkEtag)
            {
                request.Headers.TryAddWithoutValidation("If-None-Match", MD5.GetHashFromFile(localfile).ToUpperInvariant());
            }

            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (checkEtag && response.StatusCode == HttpStatusCode.NotModified)
            {
                return true;
            }

            response.EnsureSuccessStatusCode();
            using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
            using var file = File.Create(localfile);
            await body.CopyToAsync(file).ConfigureAwait(false);
            return true;
        }
        catch (Exception error) when (error is HttpRequestException or IOException or UnauthorizedAccessException or TaskCanceledException)
        {
            Log.Info($"Download {url}:{error.Message}");
            return false;
        }
    }

    public static string Combine(string uri1, string uri2) => uri1.TrimEnd('/') + "/" + uri2.TrimStart('/');

    public static string Combine(string uri1, string uri2, string uri3) => Combine(uri1, Combine(uri2, uri3));

    /// <summary>The path with "/" separators, or null when it is absolute or climbs out with "..".</summary>
    internal static string? SafeRelativePath(string? path)
    {
        var slashed = Slashed(path ?? "");
        var segments = slashed.Split('/');
        var absolute = slashed.StartsWith('/') || segments[0].Contains(':') || Path.IsPathRooted(slashed);
        return slashed.Length == 0 || absolute || segments.Contains("..") ? null : slashed;
    }

    private static string Slashed(string path) => path.Replace('\\', '/');

    /// <summary>The listing of a mirrored folder.</summary>
    public sealed class Manifest
    {
        public List<FileEntry>? files { get; set; }
    }

    /// <summary>One file of a mirrored folder: its path under the folder and its MD5 in hexadecimal.</summary>
    public sealed class FileEntry
    {
        public string path { get; set; } = "";
        public string? md5 { get; set; }
    }
}
