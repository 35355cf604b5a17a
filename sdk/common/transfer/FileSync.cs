using System.Globalization;
using Daywage.Engine;

namespace Daywage.Sdk.Common.Transfer;

/// <summary>Mirrors a remote folder into the persistent files by its manifest, and says what became of each file.</summary>
public static class FileSync
{
    public const string kManifestFile = FolderMirror.ManifestFile;

    public enum FileSyncResult { UpToDate, Downloaded, DownloadFailed }

    public static string kClientRootDir { get; } = FileUtil.InternalPersistentPath;

    public static string Combine(string uri1, string uri2) => FolderMirror.Combine(uri1, uri2);

    public static string Combine(string uri1, string uri2, string uri3) => FolderMirror.Combine(uri1, uri2, uri3);

    /// <summary>Local path → result, one per manifest entry, in the order the files finished. Empty when the manifest could not be had.</summary>
    public static Task<IReadOnlyList<KeyValuePair<string, FileSyncResult>>> SyncFileWithServer(string remoteUrl, string syncFolder) =>
        SyncInto(Combine(kClientRootDir, syncFolder), Combine(remoteUrl, syncFolder));

    /// <summary>The local paths that were downloaded, in the order they finished.</summary>
    public static async Task<List<string>> Refresh(string remoteUrl, string syncFolder) =>
        (await SyncFileWithServer(remoteUrl, syncFolder).ConfigureAwait(false))
            .Where(pair => pair.Value == FileSyncResult.Downloaded).Select(pair => pair.Key).ToList();

    public static bool IsSyncSuccessful(IReadOnlyCollection<KeyValuePair<string, FileSyncResult>> result) =>
        result.Count > 0 && result.All(pair => pair.Value != FileSyncResult.DownloadFailed);

    public static async Task<FileSyncResult> downloadFileIfMD5NotMatch(string fileUrl, string localName, string md5) =>
        await FolderMirror.ReplaceIfChanged(fileUrl, localName, md5,
            (url, part) => HttpDownload.Download(url, part, checkEtag: false, retry: 2), Log.Info).ConfigureAwait(false) switch
        {
            MirrorOutcome.UpToDate => FileSyncResult.UpToDate,
            MirrorOutcome.Downloaded => FileSyncResult.Downloaded,
            _ => FileSyncResult.DownloadFailed,
        };

    /// <summary>The sync itself, for any local root.</summary>
    internal static async Task<IReadOnlyList<KeyValuePair<string, FileSyncResult>>> SyncInto(string localSyncRoot, string remoteSyncRoot)
    {
        var localManifest = Combine(localSyncRoot, kManifestFile);
        var result = new List<KeyValuePair<string, FileSyncResult>>();
        Log.Info("[FileSync]Starting sync: " + remoteSyncRoot + " to " + localSyncRoot);
        if (!await HttpDownload.Download(Combine(remoteSyncRoot, kManifestFile), localManifest, checkEtag: true, retry: 3).ConfigureAwait(false))
        {
            Log.Info("[FileSync]Sync done");
            return result;
        }

        Common.FileSync.Manifest manifest;
        try
        {
            manifest = FolderMirror.ReadManifest(localManifest);
        }
        catch (Exception error)
        {
            Log.Info("[FileSync]Failed parsing manifest");
            Log.Error(error);
            return result;
        }

        var entries = manifest.files!;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[FileSync]Syncing {0} files", entries.Count));
        if (Directory.Exists(localSyncRoot))
        {
            Log.Info("[FileSync]deleting existing files in [" + localSyncRoot + "]");
            FolderMirror.DeleteUnlisted(localSyncRoot, FolderMirror.ExpectedPaths(localSyncRoot, manifest), path => Log.Info("Delete: " + path));
            Log.Info("[FileSync]delete done");
        }

        // A manifest that lists a path twice fails the whole sync once every file has finished.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var steps = entries.Select(async entry =>
        {
            var localName = FolderMirror.LocalName(localSyncRoot, entry.path);
            var outcome = localName == null
                ? FileSyncResult.DownloadFailed
                : await downloadFileIfMD5NotMatch(Combine(remoteSyncRoot, entry.path.Replace('\\', '/')), localName, entry.md5 ?? "").ConfigureAwait(false);
            var key = localName ?? Path.Combine(localSyncRoot, entry.path);
            lock (result)
            {
                if (!seen.Add(key))
                {
                    throw new ArgumentException($"The manifest lists {entry.path} twice.");
                }

                result.Add(new(key, outcome));
            }
        }).ToList();
        await Task.WhenAll(steps).ConfigureAwait(false);
        Log.Info("[FileSync]Sync done");
        return result;
    }
}
