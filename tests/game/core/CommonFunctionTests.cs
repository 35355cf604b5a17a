/*
 * Pins small helpers of the shared CommonFunction instance: panel animations, shuffling, cutting
 * text and comparing versions. The panel test needs frames to pass between its calls; the others
 * compare a returned value directly.
 */
using Daywage.Game;

namespace Daywage.Tests;

public sealed class CommonFunctionTests : EngineTest
{
    private static CommonFunction Common => CommonFunction.Instance;

    [Theory]
    [InlineData("show show", true)]
    [InlineData("show hide", false)]
    [InlineData("hide hide", false)]
    [InlineData("show hide show", true)]
    public void InterruptedPanelAnimationsKeepThePanelsSize(string steps, bool endsActive)
    {
        // A scale of 2 tells the panel's own size apart from a plain scale of 1, which an
        // interrupted animation might otherwise leave behind.
        Node panel = new("panel") { LocalScale = new Vector3(2) };
        foreach (var step in steps.Split(' '))
        {
            if (step == "show")
            {
                Common.OnCommonPanelTweenShow(panel);
            }
            else
            {
                Common.OnCommonPanelTweenHide(panel);
            }

            Frames(3);
        }

        Seconds(1);
        Assert.Equal((new Vector3(2), endsActive), (panel.LocalScale, panel.Active));
    }

    /// <summary>
    /// Comparing the sorted result with the input shows that nothing is lost or doubled, whatever
    /// the shuffle did.
    /// </summary>
    [Fact]
    public void RandomSortKeepsEveryElementAndPutsTheFirstLast()
    {
        var sorted = Common.RandomSort(Enumerable.Range(0, 10));

        Assert.Equal(0, sorted[^1]);
        Assert.Equal(Enumerable.Range(0, 10), sorted.Order());
    }

    /// <summary>
    /// Five characters stay whole; six are cut to the first five and get the suffix.
    /// </summary>
    [Theory]
    [InlineData("你好，再见", "你好，再见")]
    [InlineData("你好，明天见", "你好，明天...")]
    [InlineData("", "")]
    public void ALineIsCutAfterItsFifthCharacter(string line, string shown) => Assert.Equal(shown, Common.OnCutText(line, 5, "..."));

    /// <summary>
    /// Parts compare as numbers, so 10 beats 9, and a missing part counts as zero, so 1.2 equals
    /// 1.2.0.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", 0)]
    [InlineData("1.10", "1.9.9", 1)]
    [InlineData("1", "1.0.1", -1)]
    public void VersionsCompareByNumber(string first, string second, int order) =>
        Assert.Equal(order, Common.CompareVersions(first, second));
}
