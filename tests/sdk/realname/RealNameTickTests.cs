using Daywage.Sdk.Common;
using Daywage.Sdk.RealName;

namespace Daywage.Tests.Sdk.RealName;

public sealed class RealNameTickTests : OfflineRealNameTest
{
    private static readonly DateTime WindowEnd = new(2026, 1, 2, 21, 0, 0);
    private readonly List<int> _reminders = [];
    private readonly List<string> _tips = [];
    private readonly List<string> _dialogs = [];

    public RealNameTickTests()
        : base(config =>
        {
            config.IsOpenPlayTimeAddition = true;
            config.UseMaxCacheAge = false;
            config.ChildrenPlayDayLimit = [(0, 18, DayOfWeek.Friday, 20, 21, true)];
        })
    {
        RealNameSundry.Now = WindowEnd.AddHours(-1);
        PlayerBirthNameData.Data.BirthUnix = TimeUtil.Unix(new DateTime(2014, 1, 1));
        PlayerBirthNameData.Save();
        EasyRealNameAgent.RemindMinuteEvent += _reminders.Add;
        RealNameUiUtil.ShowPlayAdditionWindowEvent += _tips.Add;
        CommonUiUtil.Instance.ShowNewDialogAction += PressAgree;
    }

    public override void Dispose()
    {
        CommonUiUtil.Instance.ShowNewDialogAction -= PressAgree;
        base.Dispose();
    }

    [Fact]
    public void StartingTwiceStartsOnceAndTellsAMinorTheTimeLeft()
    {
        var first = Start();
        Assert.Same(first, Start());
        Wait(first);

        Assert.True(EasyRealNameAgent.IsInit);
        Assert.False(EasyRealNameAgent.IsPauseLogic);
        Assert.Contains("剩余时间1小时", Assert.Single(_dialogs));
    }

    [Fact]
    public void AMinorWithoutPlayWindowsIsToldTheTimeLeftAndTheStartGoesOn()
    {
        // Without windows the time left is "no limit", the largest int64, which no time span holds.
        RealNameConfig.Config.LimitChildrenPlay = false;

        Wait(Start());

        Assert.True(EasyRealNameAgent.IsInit);
        Assert.False(EasyRealNameAgent.IsPauseLogic);
        Assert.Contains("天", Assert.Single(_dialogs));
    }

    [Fact]
    public void RemindersFireWhenTheirThresholdIsCrossed()
    {
        Wait(Start());

        foreach (var remain in new[] { 700, 640, 620, 335, 300 })
        {
            Tick(remain);
        }

        Assert.Equal([10, 5], _reminders);
        Assert.Empty(_tips);
    }

    [Fact]
    public void TheEndOfTheWindowStopsPlayAndThePlayedTimeIsKept()
    {
        Wait(Start());
        Tick(600);
        Tick(300);
        Tick(0);

        Assert.Contains("20时至21时", Assert.Single(_tips));
        // Counted from the start, when the time left was shown, to the last tick inside the window.
        Assert.Equal(3300, PlayTimePurchaseData.GetDailyPlayTime());
    }

    [Fact]
    public void AClockSetBackIsCaughtUntilItPassesTheMark()
    {
        // With no changes left the player cannot re-enter the data, so only the tip remains.
        RealNameSundry.LocalCheckChangedCount = RealNameConfig.Config.LocalCheckThreshold.maxCount;
        Wait(Start());
        Tick(600);
        Tick(700);

        Assert.Contains("时间异常", Assert.Single(_tips));
        Assert.True(EasyRealNameAgent.IsFakeTime());
        Tick(500);
        Assert.False(EasyRealNameAgent.IsFakeTime());
    }

    [Fact]
    public void TheDriverTicksByRealTimeThroughPausesAndStalledFrames()
    {
        Wait(Start());
        Tick(700);
        RealNameSundry.Now = WindowEnd.AddSeconds(-620);
        _ = KilnRealName.Inst;
        Time.Scale = 0;
        Runtime.Frame(4);
        Assert.Empty(_reminders);

        // Five real seconds have passed, though the game clock stood still and the engine's frame clock counted a tenth.
        Runtime.Frame(2);
        Assert.Equal([10], _reminders);
    }

    private void PressAgree(
        object? parent, string title, string content, (string Label, Action? Pressed) agree, (string Label, Action? Pressed) disagree,
        CommonUiUtil.DialogOption option)
    {
        _dialogs.Add(content);
        agree.Pressed?.Invoke();
    }

    // The rules run on the main thread in the game, so a retry after a failed request comes back to it between frames
    // instead of showing its dialog from another thread while a frame lays the screen out.
    private static Task Start()
    {
        using var context = MainThread.Enter();
        return EasyRealNameAgent.Init();
    }

    private static void Tick(int remain)
    {
        using var context = MainThread.Enter();
        RealNameSundry.Now = WindowEnd.AddSeconds(-remain);
        EasyRealNameAgent.Update(5);
    }

    private static void Wait(Task task)
    {
        while (!task.IsCompleted)
        {
            Frames();
        }
    }
}
