using System.Security.Cryptography;
using System.Text.Json;

namespace Daywage.Server;

/// <summary>The file server of the mirrored configuration folders: each folder's files and the "manifest.json" that lists them.</summary>
public sealed class MirrorFolders
{
    public const string UrlPrefix = "/mirror/";
    private const string ManifestName = "manifest.json";
    private readonly Lock _lock = new();
    private readonly Dictionary<string, Dictionary<string, (byte[] Bytes, string ListedDigest)>> _folders = new(StringComparer.Ordinal);

    /// <summary>Loads every file under <paramref name="root"/>, whose sub-folders' paths name the mirrored folders.</summary>
    public void LoadFrom(string root, params string[] folders)
    {
        foreach (var folder in folders)
        {
            var source = Path.Combine(root, folder);
            if (!Directory.Exists(source))
            {
                continue;
            }

            foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            {
                Publish(folder, Path.GetRelativePath(source, file).Replace('\\', '/'), File.ReadAllBytes(file));
            }
        }
    }

    /// <summary>Lists a file under <paramref name="path"/>; <paramref name="listedDigest"/> replaces its true MD5 in the manifest.</summary>
    public void Publish(string folder, string path, byte[] bytes, string? listedDigest = null)
    {
        lock (_lock)
        {
            if (!_folders.TryGetValue(folder, out var files))
            {
                _folders[folder] = files = new(StringComparer.Ordinal);
            }

            files[path] = (bytes, listedDigest ?? Convert.ToHexStringLower(MD5.HashData(bytes)));
        }
    }

    internal void Map(Router router) => router.GetUnder(UrlPrefix, Answer);

    private object Answer(Call call)
    {
        var path = Uri.UnescapeDataString(call.Request.Path.Value![UrlPrefix.Length..]);
        lock (_lock)
        {
            foreach (var (folder, files) in _folders)
            {
                if (path == folder + "/" + ManifestName)
                {
                    var manifest = JsonSerializer.SerializeToUtf8Bytes(
                        new { files = files.Select(file => new { path = file.Key, md5 = file.Value.ListedDigest }) });
                    var tag = Convert.ToHexString(MD5.HashData(manifest));
                    return call.Header("If-None-Match") == tag
                        ? new Reply("application/json", []) { Status = 304 }
                        : new Reply("application/json", manifest);
                }

                // A listing may use "\\" between folders; the file is fetched with "/".
                var file = files.FirstOrDefault(entry => folder + "/" + entry.Key.Replace('\\', '/') == path);
                if (file.Value.Bytes != null)
                {
                    return new Reply("application/octet-stream", file.Value.Bytes);
                }
            }
        }

        throw new Refusal(Refusal.NotFound, "There is no such file.", 404);
    }
}
