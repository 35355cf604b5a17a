using Daywage.Engine;

namespace Daywage.Sdk.Common.Transfer;

/// <summary>Downloads one URL into a local file, optionally only when the server's copy differs from it.</summary>
public static class HttpDownload
{
    /// <summary>One attempt. With <paramref name="checkEtag"/> the local file's MD5 goes out as the entity tag, and a 304 counts as success.</summary>
    /// <remarks>A folder that cannot be made for the file fails the task instead of giving false.</remarks>
    public static async Task<bool> Download(string url, string localfile, bool checkEtag)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(localfile))!);
        var outcome = await FolderMirror.Fetch(url, localfile, checkEtag).ConfigureAwait(false);
        if (outcome.Unchanged)
        {
            Log.Info("File not changed: " + localfile);
        }
        else if (outcome.Error is { } error)
        {
            Log.Info(error.Message);
        }

        return outcome.Succeeded;
    }

    /// <summary>Up to <paramref name="retry"/> attempts, one after another; always at least one.</summary>
    public static async Task<bool> Download(string url, string localfile, bool checkEtag, int retry)
    {
        while (!await Download(url, localfile, checkEtag).ConfigureAwait(false))
        {
            if (--retry < 1)
            {
                return false;
            }
        }

        return true;
    }
}
