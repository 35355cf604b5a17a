namespace Daywage.Game;

/// <summary>The dock job's controls: the stick that steers the loader, the sprint gauge, the dashes of the gift effect and the share loaded.</summary>
public sealed partial class PiePanel() : MinigamePanel<PiePanel>(Minigame.Dock)
{
    private const float Dimmed = 0.3f;

    /// <summary>From here on each throw draws the eye to the count, as a clock's last seconds do.</summary>
    private const int NearlyDone = 5;

    private Image _valueImage = null!;
    private Label _shareText = null!;
    private Label _toComeText = null!;
    private Node _effectBtn = null!;
    private Label _effectCountText = null!;
    private int _effectCount;
    private bool _isAllowEffectBtn;

    public Joystick myJoystick { get; private set; } = null!;

    /// <summary>The job's packages; the scene sets it at every show.</summary>
    public int totalPackageCount { get; set; } = 30;

    /// <summary>The packages handed to the trucks so far.</summary>
    public int _atPackageCount { get; private set; }

    /// <summary>Set by the scene: what the tutorial card starts, the first throw.</summary>
    public Action? tutorialCall { get; set; }

    /// <summary>Set by the scene: stops the porters; the job ends after their last throw.</summary>
    public Action? _stopCall { get; set; }

    public int DashesLeft => _effectCount;

    protected override int Earned => DockRules.Pay(atJobGameConfig.pay, DockRules.Share(_atPackageCount, totalPackageCount));

    // Packages still in the air when the player clocks off can be caught and loaded until the job ends, and are paid: the
    // question says so.
    protected override bool PaysUntilTheEnd => true;

    protected override (string Plain, string WithBonus) LeaveQuestionIds => ("dock.leave.question", "dock.leave.question.bonus");

    // The job's unit is paid with nothing loaded: the question tells it from what the loads add.
    protected override int ShiftFloor => atJobGameConfig.pay;

    /// <summary>Lets the loader dash while he carries something, and dims the dash buttons while he does not.</summary>
    public void OnSetEffectBtnState(bool isAllowEffect, bool isRight = false)
    {
        _isAllowEffectBtn = isAllowEffect;
        _effectBtn.Group.Alpha = isAllowEffect ? 1 : Dimmed;
    }

    /// <summary>Counts packages handed to a truck, in the gauge and the pay.</summary>
    public void OnSetSuccessPackage(int successValue)
    {
        _atPackageCount += successValue;
        float share = DockRules.Share(_atPackageCount, totalPackageCount);
        _valueImage.Fill = share;
        _shareText.Text = $"{_atPackageCount}/{totalPackageCount}";
        _shareText.Node.Parent!.Pop();
        SetIncome(DockRules.Pay(atJobGameConfig.pay, share));
    }

    /// <summary>Shows how many packages the porters have still to throw, which is how long the job has to run.</summary>
    public void ShowToCome(int left)
    {
        _toComeText.Text = Texts.Count(LocationType.StaticUi, "dock.to-come", left);
        if (left > 0 && left <= NearlyDone)
        {
            _toComeText.Node.Parent!.Pop();
        }
    }

    /// <summary>The porters' work is done: the job ends and is paid.</summary>
    public void OnJobOver()
    {
        myJoystick.isVisible = false;
        Finish();
    }

    public void OnEffectClick(bool isLeft)
    {
        if (!_isAllowEffectBtn)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NoDashWithoutLoad));
        }
        else if (_effectCount > 0)
        {
            _effectCountText.SetNumber(--_effectCount);
            _effectCountText.Node.Pop();
            EventSystem.Broadcast(EventDefine.PIE_ONEFFECT, isLeft);
        }
        else
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NoDashesLeft));
        }
    }

    protected override void BindGame()
    {
        myJoystick = _myTransform.Child<Joystick>("LeftAxis/Joystick0");
        myJoystick.isVisible = false;
        _valueImage = _myTransform.Child<Image>("RightAxis/Count/value");
        _shareText = _myTransform.Child<Label>("RightAxis/Count/amount/text");
        _toComeText = _myTransform.Child<Label>("RightAxis/ToCome/text");
        _effectBtn = _myTransform.Child("RightAxis/Content/EffectButton");
        _effectCountText = _effectBtn.Child<Label>("count/text");
        OnClick("RightAxis/Content/EffectButton/Right", () => OnEffectClick(false));
        OnClick("RightAxis/Content/EffectButton/Left", () => OnEffectClick(true));
        BindSprint();
    }

    protected override void ResetGame()
    {
        myJoystick.isVisible = true;
        ResetSprint();
        _atPackageCount = 0;
        _valueImage.Fill = 0;
        _shareText.Text = $"0/{totalPackageCount}";
        ShowToCome(totalPackageCount);
        _effectBtn.Active = effectData != null;
        _effectCount = (int)(EffectParameter ?? 0);
        _effectCountText.SetNumber(_effectCount);
        OnSetEffectBtnState(false);
    }

    protected override void StartGame() => tutorialCall?.Invoke();

    protected override void EndEarly() => _stopCall?.Invoke();

    protected override void StopGame()
    {
        myJoystick.isVisible = false;
        isSpeed = false;
    }
}
