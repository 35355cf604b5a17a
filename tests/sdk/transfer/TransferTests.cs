/*
 * Exercises HttpDownload, FileSync and HttpUpload against a FileServer on loopback, with local
 * files under the test's data folder. The tests compare what the caller gets back with the
 * requests the server kept and the files left on disk. A sync reads manifest.json below the given
 * address, deletes local files it does not list, and fetches those whose MD5 differs. The Md5 and
 * Write helpers prepare the tags and the local files.
 */
using System.Security.Cryptography;
using System.Text;
using Daywage.Sdk.Common.Transfer;
using static Daywage.Sdk.Common.Transfer.FileSync.FileSyncResult;

namespace Daywage.Tests;

public sealed class TransferTests : EngineTest
{
    [Fact]
    public async Task TheEntityTagIsTheLocalMd5AndA304KeepsTheFileOnlyWhenTheTagWasAsked()
    {
        using var server = new FileServer(FileServer.Folder(new Dictionary<string, string> { ["/a.txt"] = "same" }));
        var local = Path.Combine(DataFolder, "deep", "a.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(local)!);
        File.WriteAllText(local, "same");
        // The content is the same before and after, so only the write time can show that the file
        // was left alone.
        var before = File.GetLastWriteTimeUtc(local);

        Assert.True(await HttpDownload.Download(server.Url + "a.txt", local, checkEtag: true));
        Assert.Equal(Md5("same"), server.Requests.Single().Headers["If-None-Match"]);
        Assert.Equal(before, File.GetLastWriteTimeUtc(local));
        Assert.Contains("File not changed: " + local, Logged);

        // Without the tag test no If-None-Match goes out, so the server answers 200 and the old
        // text is replaced.
        File.WriteAllText(local, "old");
        Assert.True(await HttpDownload.Download(server.Url + "a.txt", local, checkEtag: false));
        Assert.Equal("same", File.ReadAllText(local));
    }

    /// <summary>
    /// A 304 says to keep a copy, but none was offered by tag and none exists here, so the download
    /// must report false.
    /// </summary>
    [Fact]
    public async Task ANotModifiedAnswerWithoutTheTagTestIsAFailure()
    {
        using var server = new FileServer(_ => new FileServer.Reply(304, ""));
        Assert.False(await HttpDownload.Download(server.Url + "a.txt", Path.Combine(DataFolder, "a.txt"), checkEtag: false));
    }

    [Fact]
    public async Task AFolderThatCannotBeMadeFailsTheDownloadItself()
    {
        using var server = new FileServer(FileServer.Folder(new Dictionary<string, string> { ["/a.txt"] = "a" }));
        // A file stands where the folder should go, so making the folder throws. The error reaches
        // the caller instead of becoming false, and it comes before any request is sent.
        File.WriteAllText(Path.Combine(DataFolder, "blocker"), "");
        await Assert.ThrowsAsync<IOException>(() => HttpDownload.Download(server.Url + "a.txt", Path.Combine(DataFolder, "blocker", "a.txt"), false));
        Assert.Empty(server.Requests);
    }

    /// <summary>
    /// The count is the total number of attempts, not the repeats after the first, and zero still
    /// asks once.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public async Task AFailingServerIsAskedAsOftenAsTheRetryCountSays(int retry, int attempts)
    {
        using var server = new FileServer(_ => new FileServer.Reply(500, "no"));
        Assert.False(await HttpDownload.Download(server.Url + "a.txt", Path.Combine(DataFolder, "a.txt"), checkEtag: false, retry));
        Assert.Equal(attempts, server.Requests.Count);
    }

    [Fact]
    public async Task ASyncDeletesUnlistedFilesFetchesStaleOnesAndKeepsTheOldCopyOfAFailure()
    {
        // One entry for each outcome: a.txt is stale, sub\b.txt matches although its MD5 is in
        // small letters and its path has a backslash, c.txt is listed but not served, and
        // ../out.txt leads out of the root. In the raw string the double backslash stays as it is
        // and is JSON's escape for one.
        var files = new Dictionary<string, string>
        {
            ["/cfg/manifest.json"] = $$"""
                {"files":[{"path":"a.txt","md5":"{{Md5("new a")}}"},{"path":"sub\\b.txt","md5":"{{Md5("b").ToLowerInvariant()}}"},
                 {"path":"c.txt","md5":"{{Md5("new c")}}"},{"path":"../out.txt","md5":"{{Md5("x")}}"}]}
                """,
            ["/cfg/a.txt"] = "new a",
            ["/cfg/../out.txt"] = "x",
        };
        using var server = new FileServer(FileServer.Folder(files));
        var root = Path.Combine(DataFolder, "cfg");
        Write(root, "a.txt", "old a");
        Write(root, "sub/b.txt", "b");
        Write(root, "c.txt", "old c");
        Write(root, "stray.txt", "gone");
        Write(root, "sub/manifest.json", "kept");

        var result = await FileSync.SyncInto(root, server.Url + "cfg");

        // The results are keyed by local path; making them relative with forward slashes lets the
        // same names work on every platform.
        var byName = result.ToDictionary(pair => Path.GetRelativePath(root, pair.Key).Replace('\\', '/'), pair => pair.Value);
        Assert.Equal(Downloaded, byName["a.txt"]);
        Assert.Equal(UpToDate, byName["sub/b.txt"]);
        Assert.Equal(DownloadFailed, byName["c.txt"]);
        Assert.Equal(DownloadFailed, byName["../out.txt"]);
        Assert.False(FileSync.IsSyncSuccessful(result));
        Assert.Equal("new a", File.ReadAllText(Path.Combine(root, "a.txt")));
        // The failed download leaves the old copy in place and no c.txt_2 beside it.
        Assert.Equal("old c", File.ReadAllText(Path.Combine(root, "c.txt")));
        Assert.False(File.Exists(Path.Combine(root, "c.txt_2")));
        Assert.False(File.Exists(Path.Combine(root, "stray.txt")));
        // Not listed either, yet kept, unlike stray.txt: a file named manifest.json survives the
        // clearing in a subfolder too.
        Assert.True(File.Exists(Path.Combine(root, "sub", "manifest.json")));
        Assert.False(File.Exists(Path.Combine(DataFolder, "out.txt")));
        // A file whose MD5 matches is settled locally and never requested.
        Assert.DoesNotContain(server.Requests, request => request.Path.EndsWith("b.txt", StringComparison.Ordinal));
        Assert.Equal(2, server.Requests.Count(request => request.Path == "/cfg/c.txt"));
    }

    /// <summary>
    /// With null the server has no manifest: it is asked for three times, and the sync ends without
    /// an error. Text that is not JSON arrives at the first request and logs one error. Both give
    /// an empty result, which must not count as success.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    public async Task AManifestThatCannotBeHadOrReadGivesAnEmptyResult(string? manifest)
    {
        var files = manifest == null ? [] : new Dictionary<string, string> { ["/cfg/manifest.json"] = manifest };
        using var server = new FileServer(FileServer.Folder(files));

        var result = await FileSync.SyncInto(Path.Combine(DataFolder, "cfg"), server.Url + "cfg");

        Assert.Empty(result);
        Assert.False(FileSync.IsSyncSuccessful(result));
        Assert.Contains(manifest == null ? "[FileSync]Sync done" : "[FileSync]Failed parsing manifest", Logged);
        Assert.Equal(manifest == null ? 0 : 1, TakeErrors().Length);
        Assert.Equal(manifest == null ? 3 : 1, server.Requests.Count);
    }

    [Fact]
    public async Task AnUploadSendsOneFilePartAndReturnsTheAnswer()
    {
        using var server = new FileServer(_ => new FileServer.Reply(200, "{\"ok\":1}"));
        var path = Path.Combine(DataFolder, "report.bin");
        File.WriteAllBytes(path, [1, 2, 3]);

        // Upload blocks until the answer is there, so it runs on a pool thread, away from the
        // test's own.
        var answer = await Task.Run(() => HttpUpload.Upload(server.Url + "up", path));

        Assert.Equal("{\"ok\":1}", answer);
        var request = server.Requests.Single();
        // The boundary is known only from the request, so it is read back to build the body
        // expected for the same path and bytes.
        var boundary = request.Headers["Content-Type"]!.Split("boundary=")[1];
        Assert.Equal("POST", request.Method);
        Assert.Equal(HttpUpload.Body(boundary, path, [1, 2, 3]), request.Body);
        // The whole path stands as the file name because it holds no backslash, the one separator
        // that FileName cuts at. The part begins with a line break even before the first boundary.
        Assert.StartsWith($"\r\n--{boundary}\r\nContent-Disposition:form-data;name=\"file\";filename=\"{path}\"", Encoding.UTF8.GetString(request.Body));
    }

    /// <summary>
    /// The cookie is valid for every path on this server, so a client that kept cookies between
    /// uploads would send it with the second one.
    /// </summary>
    [Fact]
    public async Task AnUploadCarriesNoCookieThatAnEarlierOneWasGiven()
    {
        using var server = new FileServer(_ => new FileServer.Reply(200, "ok", "visit=1; Path=/"));
        var path = Path.Combine(DataFolder, "report.bin");
        File.WriteAllBytes(path, [1]);

        await Task.Run(() => HttpUpload.Upload(server.Url + "up", path));
        await Task.Run(() => HttpUpload.Upload(server.Url + "up", path));

        Assert.All(server.Requests, request => Assert.Null(request.Headers["Cookie"]));
    }

    /// <summary>
    /// A path with forward slashes is kept whole, while one with backslashes is cut to what follows
    /// the last.
    /// </summary>
    [Theory]
    [InlineData("a/b/c.txt", "a/b/c.txt")]
    [InlineData(@"a\b\c.txt", "c.txt")]
    public void OnlyABackslashSeparatesTheUploadedName(string path, string name) => Assert.Equal(name, HttpUpload.FileName(path));

    [Fact]
    public async Task AFailedUploadReachesTheCaller()
    {
        using var server = new FileServer(_ => new FileServer.Reply(500, ""));
        var path = Path.Combine(DataFolder, "report.bin");
        File.WriteAllBytes(path, [1]);
        await Assert.ThrowsAsync<HttpRequestException>(() => Task.Run(() => HttpUpload.Upload(server.Url + "up", path)));
        // The missing file is met while the arguments are still local, so its own exception comes
        // straight out of the call.
        Assert.Throws<FileNotFoundException>(() => HttpUpload.Upload(server.Url + "up", path + ".missing"));
    }

    /// <summary>
    /// Capital hex digits, as FileServer.Folder compares the tag letter by letter with its own
    /// capitals.
    /// </summary>
    private static string Md5(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Makes the parent folders first, so a nested path such as sub/b.txt needs no preparation.
    /// </summary>
    private static void Write(string root, string path, string text)
    {
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
