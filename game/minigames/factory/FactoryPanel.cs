namespace Daywage.Game;

/// <summary>The rules of the factory job: three waves, each with a list of appliances to recycle and a score.</summary>
public sealed partial class FactoryPanel() : MinigamePanel<FactoryPanel>(Minigame.Factory)
{
    /// <summary>The scale of a wave's marker once its wave has begun.</summary>
    private const float _waveItemSize = 1.2f;

    /// <summary>Appliances per wave and per level step.</summary>
    private const int _waveHomeAppliancesCount = 10;
    private const int Waves = 3;
    private const float WavePause = 3;
    private const float EndDelay = 1.5f;

    private WaveItem[] _waveItems = [];
    private ObjectPool<HomeAppliancesUI> _factoryItemPool = null!;
    private Node _orderCard = null!;
    private Node _effectButton = null!;
    private CanvasGroup _effectBtnCanvasGroup = null!;
    private Image _effectTimeFill = null!;
    private Tween? _markTween;
    private bool _isUsedMark;

    /// <summary>The waves begun so far.</summary>
    private int _atWave;

    /// <summary>The appliances of this wave that are neither recycled nor past the end.</summary>
    private int _atWaveTotalCount;

    /// <summary>The eight appliances, in the order the lists draw them from.</summary>
    public static readonly string[] homeAppliancesName = ["Heater", "Kettle", "Microwave", "GameConsole", "Radio", "RiceCooker", "Speaker", "TV"];

    public List<string> needRecycle { get; private set; } = [];

    /// <summary>Set by the scene: stops the belts.</summary>
    public Action? stopCall { get; set; }

    /// <summary>The waves of a shift.</summary>
    public int WaveCount => _waveItems.Length;

    /// <summary>One appliance of the wave is done with.</summary>
    public void OnCheckNewWave()
    {
        if (--_atWaveTotalCount == 0 && IsPlaying)
        {
            After(WavePause, OnNewWave);
        }
    }

    /// <summary>Scores an appliance that was recycled or has passed, and tells whether it was asked for.</summary>
    public bool OnCheckNeedRecycle(string targetName, bool isPass)
    {
        bool isAsked = needRecycle.Contains(targetName);
        if (isAsked == isPass)
        {
            _waveItems[_atWave - 1].OnSetWrong();
        }
        else if (isAsked)
        {
            _factoryItemPool.InUse[needRecycle.IndexOf(targetName)].Node.Pop();
        }

        return isAsked;
    }

    protected override void BindGame()
    {
        _waveItems = [.. Enumerable.Range(0, Waves).Select(i => new WaveItem(_myTransform.Child($"RightAxis/Waves/{i}")))];
        _orderCard = _myTransform.Child("LeftAxis/Content");
        _factoryItemPool = NodePool.Of<HomeAppliancesUI>("appliance-icon", _orderCard.Child("Items"));
        _effectButton = OnClick("LeftAxis/Effect", OnMark).Node;
        _effectBtnCanvasGroup = _effectButton.Group;
        _effectTimeFill = _effectButton.Child<Image>("value");
        _effectTimeFill.Color = _effectButton.Child<Image>("icon").Color = GameController.Instance.effectColor;
    }

    protected override void ResetGame()
    {
        (_atWave, _isUsedMark, needRecycle) = (0, false, []);
        _effectButton.Active = _orderCard.Active = false;
        _markTween?.Kill();
        _effectBtnCanvasGroup.Alpha = _effectTimeFill.Fill = 1;
        _factoryItemPool.Clear(destroy: false);
        Array.ForEach(_waveItems, marker => marker.OnReset());
    }

    protected override void StartGame() => OnNewWave();

    protected override void EndEarly()
    {
        Tween.KillAll(this);
        stopCall?.Invoke();
        if (_atWave > 0 && _atWaveTotalCount > 0)
        {
            _waveItems[_atWave - 1].BreakOff(_atWaveTotalCount);
        }

        CountScores();
        OnCheckGameOver(quit: true);
    }

    private void CountScores() => SetIncome(Appliances.Pay(atJobGameConfig.pay, _waveItems.Sum(marker => marker.Score)));

    // Leaving settles the wave under way as it stands, with what is still to come earning nothing.
    protected override int EarnedIfLeftNow => Appliances.Pay(atJobGameConfig.pay, _waveItems.Select((marker, i) =>
        i == _atWave - 1 && _atWaveTotalCount > 0 ? marker.ScoreIfBrokenOff(_atWaveTotalCount) : marker.Score).Sum());

    // The income box counts a wave up only once it is over, so the question names the current wave's part apart.
    protected override (string Plain, string WithBonus)? NotYetCountedQuestionIds => ("factory.leave.question", "factory.leave.question.bonus");

    /// <summary>Scores the wave just done and begins the next, or ends the game after the last.</summary>
    public void OnNewWave()
    {
        SoundManager.instance.Play(SoundId.NewWave);
        _effectButton.Active = effectData != null;
        if (_atWave > 0)
        {
            CountScores();
        }

        if (OnCheckGameOver(quit: false))
        {
            return;
        }

        _atWaveTotalCount = Rand.Range(0, 6) + OnGetMuValue() * _waveHomeAppliancesCount;
        _waveItems[_atWave++].OnSelect(_atWaveTotalCount);
        needRecycle = Appliances.DrawOrder(_atWave);
        _factoryItemPool.Clear(destroy: false);
        needRecycle.ForEach(name => _factoryItemPool.Get().Init(name));
        _orderCard.Pop();
        Callout.ShowAt(this, Vector2.Zero, Texts.Get(LocationType.StaticUi, "factory.new-list"));
        EventSystem.Broadcast(EventDefine.GAMEEVENT_ONRECYCLEBEGIN, _atWaveTotalCount);
    }

    /// <summary>Ends the game a moment later once the last wave is done, or when it is left.</summary>
    public bool OnCheckGameOver(bool quit)
    {
        if (_atWave != _waveItems.Length && !quit)
        {
            return false;
        }

        After(EndDelay, Finish);
        return true;
    }

    /// <summary>How many tens of appliances a wave holds: one at the easy level, three at the hard.</summary>
    public int OnGetMuValue() => (int)atJobGameConfig.jobLevel + 1;

    /// <summary>The gift effect's button: lights up the appliances asked for, once a game.</summary>
    public void OnMark()
    {
        if (_isUsedMark)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.HighlightUsed));
            return;
        }

        _isUsedMark = true;
        EventSystem.Broadcast(EventDefine.FACTORY_MARK, true);
        _markTween = _effectTimeFill.FillTo(0, EffectParameter ?? 0).WithEase(Ease.Linear).For(this).OnComplete(() =>
        {
            _effectBtnCanvasGroup.Alpha = 0.5f;
            EventSystem.Broadcast(EventDefine.FACTORY_MARK, false);
        });
    }
}
