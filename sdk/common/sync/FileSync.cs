namespace Daywage.Sdk.Common;

/// <summary>Keeps a local folder equal to a folder on a file server, as its "manifest.json" lists it with an MD5 per file.</summary>
public static class FileSync
{
    public const string kManifestFile = FolderMirror.ManifestFile;

    /// <summary>The local paths of the files downloaded, in the order their downloads finished.</summary>
    public static async Task<List<string>> RefreshUseSvrFolder(string cdnUrl, string remoteFolder, string syncLocalRoot)
    {
        var localFolder = Combine(syncLocalRoot, remoteFolder);
        var localManifest = Combine(localFolder, kManifestFile);
        var remoteSyncRoot = Combine(cdnUrl, remoteFolder);
        var updatedFiles = new List<string>();
        if (!await Download(Combine(remoteSyncRoot, kManifestFile), localManifest, true))
        {
            return updatedFiles;
        }

        var manifest = FolderMirror.ReadManifest(localManifest);
        FolderMirror.DeleteUnlisted(localFolder, FolderMirror.ExpectedPaths(localFolder, manifest));
        await Task.WhenAll(manifest.files!.Select(async entry =>
        {
            if (FolderMirror.LocalName(localFolder, entry.path) is not { } localName)
            {
                return;
            }

            if (await downloadFileIfMD5NotMatch(Combine(remoteSyncRoot, entry.path.Replace('\\', '/')), localName, entry.md5 ?? ""))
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
    public static async Task<bool> downloadFileIfMD5NotMatch(string fileUrl, string localName, string md5) =>
        await FolderMirror.ReplaceIfChanged(fileUrl, localName, md5, (url, part) => Download(url, part, false), Log.Info) == MirrorOutcome.Downloaded;

    public static async Task<bool> Download(string url, string localfile, bool checkEtag)
    {
        var outcome = await FolderMirror.Fetch(url, localfile, checkEtag).ConfigureAwait(false);
        if (outcome.Error is { } error)
        {
            Log.Info($"Download {url}:{error.Message}");
        }

        return outcome.Succeeded;
    }

    public static string Combine(string uri1, string uri2) => FolderMirror.Combine(uri1, uri2);

    public static string Combine(string uri1, string uri2, string uri3) => FolderMirror.Combine(uri1, uri2, uri3);

    /// <summary>The manifest at the top of a mirrored folder: every file with its MD5. Both folder mirrors read this one shape.</summary>
    public sealed class Manifest
    {
        public List<FileEntry>? files { get; set; }
    }

    /// <summary>One file of a mirrored folder, by its path inside the folder.</summary>
    public sealed class FileEntry
    {
        public string path { get; set; } = "";

        public string? md5 { get; set; }
    }
}
