/*
 * Checks which mood face a status bar shows for a value. The constructor ties the bar to a small
 * node tree with a maximum of 150, and each case sets one value and reads the enabled icons.
 */
using Daywage.Engine.Ui;
using Daywage.Game;

namespace Daywage.Tests;

public sealed class StatusBarTests : UiTest
{
    private readonly UiManager.ValueUi _bar = new();

    public StatusBarTests() => _bar.Init(Build("""
        children:
          - name: value
            children:
              - { name: fill, box: pill }
              - { name: valueText, text: "0" }
              - { name: icon, image: icons/arrow-down, active: false }
          - { name: icons, children: [{ name: low, image: hud/mood-low }, { name: flat, image: hud/mood-flat }, { name: high, image: icons/mood }] }
        """), maxValue: 150);

    /// <summary>
    /// The limits are absolute, not shares of the maximum: 67 is under half of 150 and still shows
    /// the high face. Above 100 no face shows, and the arrow is active only at 0.
    /// </summary>
    [Theory]
    [InlineData(0, "low")]
    [InlineData(33, "low")]
    [InlineData(34, "flat")]
    [InlineData(66, "flat")]
    [InlineData(67, "high")]
    [InlineData(100, "high")]
    [InlineData(101, null)]
    [InlineData(150, null)]
    public void OneFaceShowsByAScaleOfAHundredWhateverTheMaximum(int value, string? face)
    {
        _bar.OnSetValue(value);
        string[] shown = [.. _bar.icons.Where(icon => icon.Enabled).Select(icon => icon.Node.Name)];
        Assert.Equal(face == null ? [] : [face], shown);
        Assert.Equal(value == 0, _bar.arrow.Node.Active);
    }
}
