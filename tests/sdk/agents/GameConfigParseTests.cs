/*
 * Checks how the privacy switch is read from the enciphered distribution file, and which of two
 * file names wins. ShippedFiles.Distro is static and decides the folder that the paths point to,
 * so each test sets it before it touches the parser, and Dispose puts back the value saved at the
 * start.
 */
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;

namespace Daywage.Tests;

/// <summary>The privacy module's reader of the shipped distribution file.</summary>
public sealed class GameConfigParseTests : EngineTest
{
    private readonly string _distro = ShippedFiles.Distro;

    public GameConfigParseTests() => CommonAgent.Init("");

    public override void Dispose()
    {
        ShippedFiles.Distro = _distro;
        base.Dispose();
    }

    [Theory]
    [InlineData("desktop", false)]
    [InlineData("taptap", true)]
    public void ThePrivacySwitchIsTheDistributionsRule(string distro, bool on)
    {
        ShippedFiles.Distro = distro;

        // The switch, asked first, loads the file itself.
        Assert.Equal(on, GameConfigParse.GetPrivacySwitch());
        Assert.NotNull(GameConfigParse.gameConfigJsonObject);
        Assert.Equal(on, GameConfigParse.GetPrivacySwitch());
        Assert.Equal("", GameConfigParse.GetDistroId());
    }

    /// <summary>A build may still carry the file under its older name; when it carries both, the current one is read.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheOlderFileIsReadOnlyWhenTheCurrentOneIsMissing(bool withCurrent, bool on)
    {
        // The two shipped files differ in their switch, on for taptap and off for desktop, so its
        // value later tells which file was read.
        ShippedFiles.Distro = "taptap";
        var older = File.ReadAllBytes(GameConfigParse.GameConfigPath);
        ShippedFiles.Distro = "desktop";
        var current = File.ReadAllBytes(GameConfigParse.GameConfigPath);
        // A fresh name gives a folder of its own, which can be filled and deleted without touching
        // a shipped one.
        ShippedFiles.Distro = "older-name-" + Guid.NewGuid().ToString("N");
        Directory.CreateDirectory(ShippedFiles.Root);
        try
        {
            File.WriteAllBytes(GameConfigParse.GameConfigPathOld, older);
            if (withCurrent)
            {
                File.WriteAllBytes(GameConfigParse.GameConfigPath, current);
            }

            Assert.NotNull(GameConfigParse.gameConfigJsonObject);
            Assert.Equal(on, GameConfigParse.GetPrivacySwitch());
        }
        finally
        {
            // Has to run while Distro still holds the temporary name, because Root follows it.
            Directory.Delete(ShippedFiles.Root, recursive: true);
        }
    }

    [Fact]
    public void ATextThatDoesNotDecipherIsRefused()
    {
        var error = Assert.ThrowsAny<Exception>(() => GameConfigParse.Decrypt("bm90IGEgY2lwaGVy"));
        Assert.Contains("密钥错误", error.Message);
        TakeErrors();
    }
}
