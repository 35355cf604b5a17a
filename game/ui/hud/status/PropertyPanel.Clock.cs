namespace Daywage.Game;

public sealed partial class PropertyPanel
{
    private const float MinuteHandDegrees = -6;
    private const float HourHandDegrees = -0.5f;
    private const int EveningGuideArrow = 5;

    private Image _clockImage = null!;
    private Image _clockFace = null!;
    private Node _clockMinute = null!;
    private Node _clockHour = null!;
    private Image _clockMinuteImage = null!;
    private Image _clockHourImage = null!;

    /// <summary>Wall clocks follow the HUD's: these get each hand's local angles whenever it has moved.</summary>
    public Action<Vector3>? onHourHandleChange;

    public Action<Vector3>? onMinuteHandleChange;

    /// <summary>Advances game time and everything that ages with it.</summary>
    /// <param name="isManual">An action takes the time: the clock's own tick rests until the hands have caught up.</param>
    /// <param name="isSleep">Buffs do not age in sleep.</param>
    /// <param name="isResetPassersby">With <paramref name="isManual"/>, the town jumps to the new time of day too.</param>
    public void OnClockRotate(int minute, bool isManual = false, bool isSleep = false, bool isResetPassersby = true)
    {
        Run.gameDuration += minute;
        if (!isSleep)
        {
            BuffWindow.Instance.OnElapsedTimeProperty(minute);
        }

        int now = GameClock.Now;
        OnRefreshMood(minute, now);
        HomePanel.Instance.OnCountFurnitureTime(minute);
        PhoneWindow.Instance.OnVarietyFinancing();
        PhoneWindow.Instance.OnVarietyCar(isTime: true);
        OnCheckDay(now, isInitSet: false);
        CheckEvening(now);

        // An earlier manual advance restarts the timer as it finishes, so it has to finish before this one pauses it.
        FinishTurning();
        var timer = isManual ? GameTimerManager.Instance.defultTimer : null;
        timer?.Pause();
        if (isManual && isResetPassersby)
        {
            GameManager.instance.OnReset(isClear: false);
        }

        TurnHands(minute, GameTimerManager.SecondsPerMinute, timer);
        OnUpdateMoodData(refreshMoodUI: false);
        TaskPanel.Instance.OnUpdateTaskTime();
        TaskWindow.Instance.OnUpdateTaskTime();
    }

    /// <summary>Turns the hands by a minute while game time stands still.</summary>
    public void OnClockRotateOnly() => TurnHands(1, 1, null);

    /// <summary>Puts the hands, and day or night, on a minute of the day at once.</summary>
    public void OnSetClock(long totalMinute)
    {
        FinishTurning();
        OnCheckDay(totalMinute, isInitSet: true);
        long onDial = totalMinute % GameClock.Noon;
        _clockMinute.LocalEuler = new Vector3(0, 0, onDial * MinuteHandDegrees);
        _clockHour.LocalEuler = new Vector3(0, 0, onDial * HourHandDegrees);
    }

    /// <param name="isInitSet">Only note whether it is day, without a sunrise or a sunset.</param>
    public void OnCheckDay(long totalMinute, bool isInitSet)
    {
        bool isDay = GameClock.IsDaytime(totalMinute);
        if (!isInitSet && isDay != GameManager.instance.isDay)
        {
            _clockImage.Node.Pop();
            if (isDay)
            {
                // A second after the hour turns the sun comes up, and the view rises to the sky with it.
                Tween.Delay(1, () =>
                {
                    GameManager.instance.OnFadeToDay();
                    CameraManager.instance.FollowOffset = Config.virtualCameraToSkyOffset;
                });
            }
            else
            {
                GameManager.instance.OnFadeToNight();
                UiManager.instance.OnShowNotification(Texts.Ui(UiText.NightFalls));
            }
        }

        GameManager.instance.isDay = isDay;
        // By day a white dial with black marks and hands; by night the other way round.
        _clockImage.Color = isDay ? Color.White : Color.Black;
        _clockFace.Color = _clockMinuteImage.Color = _clockHourImage.Color = isDay ? Color.Black : Color.White;
    }

    private static void CheckEvening(int now)
    {
        // The tutorial leads him to his bed itself, one prompt at a time.
        if (now is > GameClock.Dusk and <= GameClock.Nightfall && !UiManager.instance.forceGuidePanel.isInGuide)
        {
            EventSystem.Broadcast(EventDefine.OPEN_GUIDEARROW, EveningGuideArrow);
        }

        var buffs = BuffWindow.Instance;
        bool isNight = now > GameClock.Nightfall;
        if (isNight && !buffs.OnCheckBuff(BuffId.Night))
        {
            buffs.OnAddBuff(BuffId.Night);
        }
        else if (!isNight && buffs.OnCheckBuff(BuffId.Night))
        {
            buffs.OnDeleteBuff(BuffId.Night);
        }
    }

    private void FinishTurning()
    {
        _clockHour.CompleteTweens();
        _clockMinute.CompleteTweens();
    }

    private void TurnHands(int minutes, float seconds, TimerObject? pausedTimer)
    {
        var (hourHand, minuteHand) = (_clockHour, _clockMinute);
        hourHand.RotateLocalBy(new Vector3(0, 0, minutes * HourHandDegrees), seconds).WithEase(Ease.Linear);
        minuteHand.RotateLocalBy(new Vector3(0, 0, minutes * MinuteHandDegrees), seconds).WithEase(Ease.Linear).OnComplete(() =>
        {
            onHourHandleChange?.Invoke(hourHand.LocalEuler);
            onMinuteHandleChange?.Invoke(minuteHand.LocalEuler);
            pausedTimer?.Restart();
        });
    }

    private void BindClock()
    {
        _clockImage = ImageAt("LeftAxis/Clock");
        _clockFace = ImageAt("LeftAxis/Clock/face");
        _clockMinuteImage = ImageAt("LeftAxis/Clock/Minute");
        _clockHourImage = ImageAt("LeftAxis/Clock/Hour");
        (_clockMinute, _clockHour) = (_clockMinuteImage.Node, _clockHourImage.Node);
    }
}
