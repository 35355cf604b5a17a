using static Daywage.Game.EnumDef;

namespace Daywage.Game;

/// <summary>
/// The phone in the player's hand: a home screen with the chat, the net bank and the car market. While it is open the clock
/// stands still and the player looks at it.
/// </summary>
public sealed partial class PhoneWindow : Panel<PhoneWindow>
{
    private const float phoneDownPosY = -750;
    private const float phoneFadeTime = 0.3f;
    private const float SwitchFadeTime = 0.2f;
    private const PlayerTitle needTitleLevel_Bank = PlayerTitle.Title_TZLC;

    private enum PhoneScreen { Home, Chat, NetBank, Cars }

    private Node _dynamicEffect = null!;

    // Where the layout holds the phone in hand: low enough to leave the raised status bars in sight.
    private Vector2 _inHand;
    private Node _main = null!;
    private Node _chatApp = null!;
    private Node _netBankApp = null!;
    private Node _carApp = null!;
    private Node _balancePanel = null!;
    private Node _bankAppLockObj = null!;
    private Image _switchScreen = null!;
    private bool _isOpen;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private static bool IsBankOpen => Run.playerData.playerTitle >= needTitleLevel_Bank;

    /// <summary>Takes the phone out of the pocket.</summary>
    public override void OnShow()
    {
        if (_isOpen)
        {
            return;
        }

        _isOpen = true;
        Main.instance.OnPushEscapeStack(OnExitPhone);
        SoundManager.instance.Play(SoundId.Click);
        PlayerManager.Instance.myPlayer.OnTryToChangeAnimation($"Default/Default_OverrideLayer_Random_PlayPhone0{Rand.Range(1, 3)}", true);
        PlayerManager.Instance.OnAddRecoverToCall(OnExitPhone);
        MainPanel.Instance.OnHide();
        base.OnShow();
        OnTemporaryOcclusion();
        _dynamicEffect.KillTweens();
        _dynamicEffect.Rect.Offset = new Vector2(0, phoneDownPosY);
        _dynamicEffect.Rect.OffsetTo(_inHand, phoneFadeTime).WithEase(Ease.OutBack);
        ResetChatPlaces();
        ApplyScreen(PhoneScreen.Home);
        UpdateAppState();
        GameTimerManager.Instance.OnPauseTime(isClockRun: false);
    }

    /// <summary>Puts the phone away, unless a chat is still going on.</summary>
    public void OnExitPhone()
    {
        if (_isDialogue)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.FinishChatFirst));
            return;
        }

        if (!_isOpen)
        {
            return;
        }

        _isOpen = false;
        Main.instance.OnRemoveFromEscapeStack(OnExitPhone);
        PlayerManager.Instance.OnReduceRecoverToCall(OnExitPhone);
        PlayerManager.Instance.myPlayer.ClearOverride();
        OnTemporaryOcclusion();
        _dynamicEffect.KillTweens();
        _dynamicEffect.Rect.OffsetTo(new Vector2(0, phoneDownPosY), phoneFadeTime).WithEase(Ease.OutBack).OnComplete(() =>
        {
            OnHide();
            MainPanel.Instance.OnShow();
            GameTimerManager.Instance.OnContinueTime();
        });
    }

    /// <summary>
    /// Makes the phone vanish at once. Play that is broken off hides it so, and then the chat under way is dropped with its
    /// pending lines, and the back key and the player's close actions no longer lead here.
    /// </summary>
    public override void OnHide()
    {
        base.OnHide();
        if (_isOpen)
        {
            _isOpen = false;
            Main.instance.OnRemoveFromEscapeStack(OnExitPhone);
            PlayerManager.Instance.OnReduceRecoverToCall(OnExitPhone);
        }

        StopChat();
    }

    /// <summary>Shows the bank's lock for as long as the player's title is too low for it.</summary>
    public void UpdateAppState() => _bankAppLockObj.Active = !IsBankOpen;

    protected override void Bind()
    {
        _dynamicEffect = _myTransform.Child("dynamicEffect");
        _inHand = _dynamicEffect.Rect.Offset;
        _main = _myTransform.Child("dynamicEffect/mask/Main");
        _chatApp = _myTransform.Child("dynamicEffect/mask/chatApp");
        _netBankApp = _myTransform.Child("dynamicEffect/mask/netBankApp");
        _carApp = _myTransform.Child("dynamicEffect/mask/carApp");
        _balancePanel = _myTransform.Child("dynamicEffect/balancePanel");
        _bankAppLockObj = _main.Child("contactPanel/Filled/app_NetBank/icon/lock");
        _switchScreen = _myTransform.Child<Image>("dynamicEffect/mask/SwitchScreen");
        _myTransform.Child<Button>("black").OnClick(OnExitPhone);
        OnClick("dynamicEffect/mask/Main/contactPanel/Filled/app_Chat", () => OnFadeShowScreen(PhoneScreen.Chat));
        OnClick("dynamicEffect/mask/Main/contactPanel/Filled/app_NetBank", OpenBank);
        _myTransform.Child<Button>("dynamicEffect/mask/Main/contactPanel/Filled/app_Car").SetListener(() => OnFadeShowScreen(PhoneScreen.Cars));
        foreach (var app in new[] { _chatApp, _netBankApp, _carApp })
        {
            app.Child<Button>("contactPanel/band/return").OnClick(() => OnFadeShowScreen(PhoneScreen.Home));
        }

        BindChat();
        BindBank();
        BindCars();
        SimpleEventSystem.GetEvent<UpdateTitleStateEvent>().Subscribe(_ => UpdateAppState());
    }

    private void OpenBank()
    {
        if (IsBankOpen)
        {
            OnFadeShowScreen(PhoneScreen.NetBank);
        }
        else
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.BankLocked));
        }
    }

    /// <summary>Changes screens behind the black cover, which takes every press until it has cleared again.</summary>
    private void OnFadeShowScreen(PhoneScreen screen)
    {
        _switchScreen.Node.KillTweens();
        _switchScreen.Node.Rect.Blocks = true;
        _switchScreen.FadeTo(1, SwitchFadeTime).OnComplete(() =>
        {
            ApplyScreen(screen);
            _switchScreen.FadeTo(0, SwitchFadeTime).OnComplete(() => _switchScreen.Node.Rect.Blocks = false);
        });
    }

    private void ApplyScreen(PhoneScreen screen)
    {
        _main.Active = screen == PhoneScreen.Home;
        _chatApp.Active = screen == PhoneScreen.Chat;
        _netBankApp.Active = _balancePanel.Active = screen == PhoneScreen.NetBank;
        _carApp.Active = screen == PhoneScreen.Cars;
        HideAccess();
        switch (screen)
        {
            case PhoneScreen.Home:
                ShowStatus();
                break;
            case PhoneScreen.NetBank:
                OnBankAppShow();
                break;
            case PhoneScreen.Cars:
                ShowCarScreen();
                break;
        }
    }

    /// <summary>The home screen's clock and purse.</summary>
    private void ShowStatus()
    {
        int minute = GameClock.Now;
        string clock = $"{minute / GameClock.MinutesPerHour:00}:{minute % GameClock.MinutesPerHour:00}";
        _main.Child<Label>("status/time").Text = clock;
        _main.Child<Label>("clock").Text = clock;
        _main.Child<Label>("day").Text = Texts.Ui(UiText.DaysLeft, Math.Max(0, GameClock.DaysLeft(Run.gameDuration, GameController.Instance.limitDay)));
        _main.Child<Label>("status/money/text").SetNumber(Run.playerData.money);
    }

    private static void OnTemporaryOcclusion()
    {
        UiManager.instance.OnSetOcclusion(true);
        Tween.Delay(phoneFadeTime, () => UiManager.instance.OnSetOcclusion(false));
    }
}
