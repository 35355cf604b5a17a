/*
 * Checks event names picked by number. Up to 65, even numbers show a guide step and odd ones
 * complete it; 1002 to 1020 name days, 2001 to 2006 stages, and numbers beside these give an empty
 * name.
 */
using Daywage.Game;

namespace Daywage.Tests.Game.Services;

public sealed class AnalyticsNamesTests
{
    [Theory]
    [InlineData(0, "显示引导_出门")]
    [InlineData(45, "完成引导_领取红包")]
    [InlineData(64, "显示引导_关闭商店窗口")]
    [InlineData(65, "完成引导_关闭商店窗口_完成引导逻辑")]
    [InlineData(66, "")]
    [InlineData(1001, "")]
    [InlineData(1002, "首局第二天")]
    [InlineData(1020, "首局第二十天")]
    [InlineData(1021, "")]
    [InlineData(2000, "")]
    [InlineData(2001, "阶段_苟且生存")]
    [InlineData(2006, "阶段_人生理想")]
    [InlineData(2007, "")]
    public void GuideEventsAreNamedByTheirNumber(int index, string name) => Assert.Equal(name, AnalyticsNames.OfGuide(index));
}
