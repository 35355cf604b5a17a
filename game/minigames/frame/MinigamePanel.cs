namespace Daywage.Game;

/// <summary>The frame of every minigame: the tutorial card, the income, the timer, the ways out, and one pay-out for each game.</summary>
public abstract partial class MinigamePanel<T>(Minigame game) : Panel<T>, IMinigamePanel where T : MinigamePanel<T>, new()
{
    private const float CountSeconds = 0.5f;

    private EffectTip _effectTip = null!;
    private Label _income = null!;
    private Node _incomeBox = null!;
    private TimeBar? _timeBar;
    private long _startFrame;

    public Minigame Game => game;

    public Node tutorial { get; private set; } = null!;

    /// <summary>The worn gift effect that helps with this game, if any.</summary>
    public GiftEffectConfigData.EffectConfig? effectData { get; private set; }

    public int curLevel { get; private set; } = 1;

    public float? EffectParameter => effectData?.OnGetCurLevelParameter(curLevel);

    public JobGameConfig atJobGameConfig { get; private set; } = null!;

    public bool isAdsQuit { get; private set; }

    /// <summary>The running pay, which the income box shows or is counting towards.</summary>
    public int Income { get; private set; }

    /// <summary>From the closing of the tutorial card until the game ends or the player asks for that.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Whether keys and clicks on the world count: while playing, and after clocking off in a game that pays until its end;
    /// not in a pause, and not the press that closed the tutorial card.
    /// </summary>
    public bool AcceptsInput => (IsPlaying || IsClockingOff) && Time.Scale > 0 && Time.FrameCount > _startFrame;

    /// <summary>The money of a normal end.</summary>
    protected virtual int Earned => Income;

    /// <summary>Where the gift-effect badge stands: under the income, unless the game's own controls need that side.</summary>
    protected virtual string EffectTipPath => "RightAxis/Effect";

    public void OnSetEffectData(bool effective, GiftEffectConfigData.EffectConfig? effectData, int curLevel) =>
        (this.effectData, this.curLevel) = (effective ? effectData : null, curLevel);

    /// <summary>Readies a new game. The tutorial card stays hidden until <see cref="ShowTutorial"/>.</summary>
    public sealed override void OnShow()
    {
        Stop();
        base.OnShow();
        (atJobGameConfig, isAdsQuit, tutorial.Active, _leftWith) = (game.Shift(), false, false, null);
        _effectTip.OnShowOrHide(effectData);
        Tween.KillAll(_income);
        _income.SetNumber(Income = atJobGameConfig.pay);
        _timeBar?.Fill();
        ResetGame();
    }

    /// <summary>Also breaks a running game off, unpaid.</summary>
    public sealed override void OnHide()
    {
        if (isShow)
        {
            Stop();
            base.OnHide();
            StopGame();
        }
    }

    public void ShowTutorial()
    {
        tutorial.Active = true;
        tutorial.Child("Content").SwingIn(-30);
        SoundManager.instance.Play(SoundId.WindowOpen);
    }

    public void OnCloseTutorial()
    {
        (tutorial.Active, IsPlaying, _startFrame) = (false, true, Time.FrameCount);
        ShowWaysOut(true);
        StartGame();
    }

    /// <summary>Ends the game and pays for it. Only the first call of a game does anything.</summary>
    public void Finish()
    {
        if (isShow)
        {
            int money = isAdsQuit ? atJobGameConfig.expectedPay : _leftWith ?? Earned;
            OnHide();
            game.Complete(atJobGameConfig, money);
        }
    }

    protected sealed override void Bind()
    {
        _effectTip = _myTransform.Child<EffectTip>(EffectTipPath);
        _incomeBox = _myTransform.Child("RightAxis/Income");
        _income = _incomeBox.Child<Label>("Text/amount");
        _timeBar = _myTransform.Find("RightAxis/Timer")?.Get<TimeBar>();
        BindWaysOut();
        tutorial = _myTransform.Child("Tutorial");
        tutorial.MoveToLast();
        OnClick("Tutorial/Content", OnCloseTutorial);
        BindGame();
    }

    /// <summary>Finds the game's own widgets, once.</summary>
    protected abstract void BindGame();

    /// <summary>Resets the game's state at every show, including whatever a step cancelled by the last end would have restored.</summary>
    protected abstract void ResetGame();

    /// <summary>Runs when the tutorial card is closed.</summary>
    protected virtual void StartGame() { }

    /// <summary>Runs after a confirmed exit or a watched ad, and must lead to <see cref="Finish"/>, at once or later.</summary>
    protected virtual void EndEarly() => Finish();

    /// <summary>Runs when the panel goes, whether the game was finished or broken off.</summary>
    protected virtual void StopGame() { }

    /// <summary>A delayed step that dies with the game, as does any tween made <c>For(this)</c>.</summary>
    protected Tween After(float seconds, Action step) => Tween.Delay(seconds, step).For(this);

    /// <summary>Counts the income up to a new total.</summary>
    protected void SetIncome(int total)
    {
        if (_leftWith != null && total != _leftWith)
        {
            return;
        }

        CommonFunction.Instance.OnTweenCountText(Income, total, CountSeconds, _income);
        Income = total;
        _incomeBox.Pop();
        ReviseQuestion();
    }

    /// <summary>Drains the time bar.</summary>
    protected Tween StartTimer(float seconds, Action timeUp) =>
        Tween.Value(seconds, 0, seconds, left => _timeBar?.Show(left, seconds)).WithEase(Ease.Linear).OnComplete(timeUp).For(this);

    private void Stop()
    {
        Tween.KillAll(this);
        IsPlaying = IsClockingOff = false;
        ShowWaysOut(false);
    }
}
