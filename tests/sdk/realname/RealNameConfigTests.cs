/*
 * Checks which real-name configuration ends up installed: the shipped one for the TapTap channel,
 * the default for an unknown channel, or the shipped one combined with files mirrored on disk. The
 * constructor selects TapTap before the manager is asked for anything, since the choice goes by
 * channel name.
 */
using Daywage.Sdk.Common;
using Daywage.Sdk.RealName;

namespace Daywage.Tests.Sdk.RealName;

public sealed class RealNameConfigTests : EngineTest
{
    public RealNameConfigTests()
    {
        CommonAgent.Init("TapTap");
        CommonConfig.Config.SetChannelName("TapTap");
    }

    [Fact]
    public void TheShippedSetGivesTheChannelItsWindowsAndBands()
    {
        var config = RealNameConfigManager.RealNameConfig;

        Assert.True(config.IsOpenRealNameTotalFunction);
        Assert.Equal(3, config.ChildrenPlayDayLimit.Count);
        Assert.Equal((8, 16, 50, 200, true), ((int, int, int, int, bool))config.ChildrenPurchaseLimit[1]);
        Assert.Contains(new DateTime(2026, 2, 14), config.WorkingDays);
    }

    [Fact]
    public void AnUnknownChannelFallsBackOnTheDefaultWithTheFeatureOff()
    {
        RealNameConfigManager.LoadRealNameConfigByChannelName("Nowhere");

        Assert.False(RealNameConfigManager.RealNameConfig.IsOpenRealNameTotalFunction);
        // The fallback is a complete configuration, reminders included; only the main switch is
        // off.
        Assert.Equal([(5, true), (10, true)], RealNameConfigManager.RealNameConfig.RemindMinutes);
        TakeErrors();
    }

    [Fact]
    public void DamagedMirroredFilesAreSkippedAndTheCalendarStillApplies()
    {
        // The common log is shared by the whole run and drops everything once it is full: start it empty, so that the
        // record looked for below is not dropped with the others when earlier tests filled it.
        LogHelper.Instance.ClearLog();
        Directory.CreateDirectory(Path.GetDirectoryName(RealNameConfigManager.ConfigPath)!);
        // This content cannot be decoded, so the configuration file must be skipped on its own
        // without stopping the calendar from being read.
        File.WriteAllText(RealNameConfigManager.ConfigPath, "not base64 at all");
        Directory.CreateDirectory(Path.GetDirectoryName(RealNameConfigManager.VacationPath)!);
        var start = TimeUtil.Unix(new DateTime(2027, 10, 1));
        // The start is written as Unix time and the length in days, and comes back below as the
        // pair of 2027-10-01 and 7.
        File.WriteAllText(RealNameConfigManager.VacationPath, $$"""{"VacationDays":[{"Item1":{{start}},"Item2":7}],"WorkingDays":[]}""");

        var installed = RealNameConfigManager.SetNetConfigFromCache(false);

        Assert.Same(installed, RealNameConfig.Config);
        Assert.True(installed.IsOpenRealNameTotalFunction);
        Assert.Equal([(new DateTime(2027, 10, 1), (ushort)7)], installed.VocationDays);
        // The mirrored calendar lists no working days, yet the shipped one remains: an empty list
        // does not wipe what was there.
        Assert.Contains(new DateTime(2026, 2, 14), installed.WorkingDays);
        Assert.True(LogHelper.Instance.FindLog("RealNameConfig.data is skipped", out _));

        File.WriteAllText(RealNameConfigManager.VacationPath, "{ broken");
        // With both files unreadable nothing new is built, and the configuration installed before
        // stays in force as the same object.
        Assert.Same(installed, RealNameConfigManager.SetNetConfigFromCache(false));
        TakeErrors();
    }
}
