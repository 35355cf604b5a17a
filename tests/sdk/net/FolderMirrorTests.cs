using System.Text;
using Daywage.Sdk.Common;

namespace Daywage.Tests;

public sealed class FolderMirrorTests : ServiceTest
{
    private const string Folder = "Daywage/RealName";

    private string Root => Path.Combine(DataFolder, "Config");

    private string Local(string path) => Path.Join(Root, Folder, path);

    [Fact]
    public void AFolderIsMirroredAndAnUnchangedOneCostsOnlyItsManifest()
    {
        Publish("a.data", "one");
        Publish("sub\\b.data", "two");
        Write("stale.data", "old");
        Write("sub/manifest.json", "kept");

        var first = Sync();
        Assert.Equal([Local("a.data"), Local("sub/b.data")], first.Order());
        Assert.Equal("two", File.ReadAllText(Path.Join(Root, Folder, "sub", "b.data")));
        Assert.False(File.Exists(Local("stale.data")));
        Assert.True(File.Exists(Local("sub/manifest.json")));

        File.WriteAllText(Local("a.data"), "tampered");
        Assert.Equal([Local("a.data")], Sync());
        Assert.Empty(Sync());
    }

    [Fact]
    public void AFileWithAWrongDigestIsRefusedAndTheGoodCopyStays()
    {
        Publish("a.data", "one");
        Sync();
        Backend.Mirror.Publish(Folder, "a.data", Encoding.UTF8.GetBytes("evil"), listedDigest: MD5.GetHashFromString("other"));

        Assert.Empty(Sync());
        Assert.Equal("one", File.ReadAllText(Local("a.data")));
        Assert.False(File.Exists(Local("a.data_2")));
    }

    [Theory]
    [InlineData("../escaped.data")]
    [InlineData("..\\escaped.data")]
    [InlineData("sub/../../escaped.data")]
    [InlineData("/escaped.data")]
    [InlineData("C:\\escaped.data")]
    public void APathThatLeavesTheFolderIsRefused(string path)
    {
        Publish(path, "evil");
        Publish("a.data", "one");

        Assert.Equal([Local("a.data")], Sync());
        Assert.Empty(Directory.EnumerateFiles(DataFolder, "escaped.data", SearchOption.AllDirectories));
        Assert.False(File.Exists("/escaped.data"));
    }

    [Fact]
    public void WithTheServerGoneNothingIsFetchedOrDeleted()
    {
        Write("stale.data", "old");
        new RawServer("").Dispose();

        Assert.Empty(Sync());
        Assert.True(File.Exists(Local("stale.data")));
    }

    [Fact]
    public void CombineJoinsWithOneSlash() =>
        Assert.Equal(["a/b/c", "a/c", "x/y/z"], [FileSync.Combine("a/b/", "/c"), FileSync.Combine("a//", "//c"), FileSync.Combine("x/", "/y/", "/z")]);

    private void Publish(string path, string text) => Backend.Mirror.Publish(Folder, path, Encoding.UTF8.GetBytes(text));

    private void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Local(path))!);
        File.WriteAllText(Local(path), text);
    }

    private List<string> Sync()
    {
        List<string> updated = [];
        RunOnMainThread(async () => updated = await FileSync.RefreshUseSvrFolder(SdkSettings.Current.MirrorUrl, Folder, Root));
        return updated;
    }
}
