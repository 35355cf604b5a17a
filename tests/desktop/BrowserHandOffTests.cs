/*
 * Checks how an address reaches the browser: it is written into a private forward file, and the
 * opener is handed that file's address instead. The tests follow a forward back to its address,
 * age one until the next opening removes it, and block the folder so that none can be written.
 */
using Daywage.Desktop;

namespace Daywage.Tests;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class BrowserHandOffTests : EngineTest
{
    // What the opener gets names a file that only the player may read, and the file sends the browser to the very address.
    [Fact]
    public void TheOpenerGetsAPrivateForwardThatKeepsTheAddressWhole()
    {
        // The quote, angle bracket, ampersand, accented letter and fragment are what careless
        // escaping in the file would damage or cut off.
        var address = new Uri("http://127.0.0.1:4242/confirm?key=a\"b<c&lang=\u00e9#top");
        Uri? handed = null;
        BrowserHandOff.Through(forward => handed = forward)(address);

        Assert.True(handed!.IsFile);
        Assert.DoesNotContain("key", handed.AbsoluteUri, StringComparison.Ordinal);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(handed.LocalPath));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(BrowserHandOff.Folder));
        Assert.Equal(address.AbsoluteUri, BrowserHandOff.Follow(handed).AbsoluteUri);
    }

    [Fact]
    public void AForwardGoesAtTheNextOpeningOnceItIsOld()
    {
        var old = BrowserHandOff.Forward(new Uri("http://127.0.0.1:1/logoff-account?token=t"));
        var recent = BrowserHandOff.Forward(new Uri("http://127.0.0.1:1/logoff-account?token=u"));
        // One second past the time forwards are kept; the other keeps its fresh time and must
        // survive.
        File.SetLastWriteTimeUtc(old.LocalPath, DateTime.UtcNow - BrowserHandOff.Kept - TimeSpan.FromSeconds(1));

        BrowserHandOff.Forward(new Uri("http://127.0.0.1:1/"));

        Assert.False(File.Exists(old.LocalPath));
        Assert.True(File.Exists(recent.LocalPath));
    }

    // With no forward written, the address is not handed on in the clear.
    [Fact]
    public void NothingIsOpenedWhenTheForwardCannotBeWritten()
    {
        // A plain file at the folder's path makes writing the forward fail.
        Directory.CreateDirectory(Path.GetDirectoryName(BrowserHandOff.Folder)!);
        File.WriteAllText(BrowserHandOff.Folder, "a file where the folder should be");
        var opened = false;
        BrowserHandOff.Through(_ => opened = true)(new Uri("http://127.0.0.1:1/logoff-account?token=t"));
        Assert.False(opened);
        // Takes what the failure logged, or Dispose would fail the test.
        TakeErrors();
    }
}
