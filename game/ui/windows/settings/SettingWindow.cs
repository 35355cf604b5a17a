/*
 * Shows one window as plain options or as a pause menu, according to the SettingMode given to
 * OnShow. OnShow keeps that mode, pushes CloseByMode on the escape stack and, in the two pause
 * modes, stops time. The close button, CloseSettingEvent and the unstick button also go through
 * CloseByMode, which picks the hiding method for the kept mode. Those methods are layered on
 * OnHideWithoutPause, and a paused window must close through one that includes OnHideWithPause, or
 * time stays at 0.
 */
using Daywage.Sdk.Agents;

namespace Daywage.Game;

/// <summary>Where the settings were opened from, which decides whether they pause and what closing them brings back.</summary>
public enum SettingMode { Title, Home, PauseInTown, PauseElsewhere }

/// <summary>The options screen and the pause menu.</summary>
public sealed partial class SettingWindow : Panel<SettingWindow>
{
    private const string Content = "LeftAxis/Content";
    private const float CameraMoveSeconds = 0.5f;

    private SettingMode _atType;

    /// <summary>Whether the window is holding time still.</summary>
    public bool IsPausing => isShow && _atType is (SettingMode.PauseInTown or SettingMode.PauseElsewhere);

    public void OnShow(SettingMode type)
    {
        // A second call while open keeps the first mode and pushes nothing, so one removal on
        // closing matches one push.
        if (isShow)
        {
            return;
        }

        (_atType, _needToSave) = (type, false);
        SoundManager.instance.Play(SoundId.WindowOpen);
        Main.instance.OnPushEscapeStack(CloseByMode);
        // IsPausing also needs isShow, so the window has to be shown before the reads below, or
        // time would not stop.
        SetShown(true);
        _myTransform.Child($"{Content}/Parameters/ump").Active = UMPWrapper.IsUmpFormOptionRequired();
        _myTransform.Child($"{Content}/Buttons/GiveUp").Active = type == SettingMode.PauseInTown;
        _myTransform.Child($"{Content}/Buttons/Interface").Active = type == SettingMode.Home;
        _myTransform.Child("LeftAxis/Title/Pausing").Active = IsPausing;
        if (IsPausing)
        {
            Time.Scale = 0;
        }
    }

    public void OnHideWithoutPause()
    {
        Main.instance.OnRemoveFromEscapeStack(CloseByMode);
        OnHide();
    }

    public void OnHideAndShowHome()
    {
        OnHideWithoutPause();
        HomePanel.Instance.OnShow();
    }

    public void OnHideWithPause()
    {
        // Time resumes at 1, whatever the scale was before the pause.
        Time.Scale = 1;
        OnHideWithoutPause();
    }

    public void OnHideAndShowGameMain()
    {
        OnHideWithPause();
        PropertyPanel.Instance.OnIsProminent(false);
    }

    /// <summary>Goes from the home back out to the title.</summary>
    public void OnBackInterface()
    {
        // The button for this shows only in Home mode, which never stops time, so hiding without
        // touching Time.Scale is enough.
        GameManager.instance.OnChangeSceneByMoveCamera(SceneName.家庭室外, CameraMoveSeconds);
        PlayerManager.Instance.OnShowHidePlayer(false);
        OnHideWithoutPause();
    }

    public void OnGiveUp()
    {
        // Time runs again before the question appears; the run itself ends only when the confirm
        // button calls GiveUpRun.
        OnHideAndShowGameMain();
        SelectionWindow.Instance.OnCreateButtonItem(Texts.Ui(UiText.Confirm), GiveUpRun);
        SelectionWindow.Instance.OnShow(Texts.Ui(UiText.GiveUpQuestion), null, isShowCloseBtn: true);
    }

    protected override void Bind()
    {
        OnClick($"{Content}/DisengagementStuck", Unstick);
        OnClick($"{Content}/Buttons/GiveUp", OnGiveUp);
        OnClick($"{Content}/Buttons/Interface", OnBackInterface);
        OnClick($"{Content}/Parameters/ump", () => UMPWrapper.ShowPrivacyOptionsForm(_ => AgentHub.Instance.Ad.UpdateADUmpSetting()));
        OnClick($"{Content}/Parameters/beian", () => UserTipWindow.Instance.OnShowAppBeiAn());
        OnClick("RightAxis/Close", SaveAndClose);
        SimpleEventSystem.GetEvent<CloseSettingEvent>().Subscribe(_ => CloseAfterAd());
        BindOptions();
    }

    private static void GiveUpRun()
    {
        var player = SaveManager.Instance.saveDataInGame.playerData;
        var account = CloudSaveManager.instance.saveData;
        ThinkingAnalyticsManager.Instance.OnCountInGameTime(false);
        ThinkingAnalyticsManager.Instance.OnUploadEventGameOver(isDeath: false, player.money, player.thumb, isGiveUp: true);
        // Only a higher sum is a record: with a best of 500, ending on 500 changes nothing, while
        // 501 is stored and the local rank refreshed.
        if (player.money > account.maxEarning)
        {
            account.maxEarning = player.money;
            RankWindow.Instance.OnGetLocalRank();
        }

        GameManager.instance.OnReset(isClear: true);
        SaveManager.Instance.OnDeleteAtAcountLocalData();
        SaveManager.Instance.OnLoadDataInGame();
        UiManager.instance.OnHideAllUI();
        GameManager.instance.OnBlackEnterScene(SceneName.家, blackFrist: false, isUseSaveData: false, isSetPlayer: false);
        account.firstSet = false;
        // Uploading last lets the new maxEarning and firstSet travel together.
        CloudSaveManager.instance.OnUpLoadData(checkDui: false);
    }

    private void CloseByMode()
    {
        // In PauseInTown the chain sets time to 1, leaves the escape stack, hides the window and
        // then tells PropertyPanel. Title takes the default, which only hides.
        Action close = _atType switch
        {
            SettingMode.Home => OnHideAndShowHome,
            SettingMode.PauseInTown => OnHideAndShowGameMain,
            SettingMode.PauseElsewhere => OnHideWithPause,
            _ => OnHideWithoutPause,
        };
        close();
    }

    private void SaveAndClose()
    {
        if (_needToSave && StartPanel.Instance.isLoginSuccess)
        {
            CloudSaveManager.instance.OnUpLoadData(checkDui: false);
        }

        CloseByMode();
    }

    // An ad that takes the focus opens the pause menu behind it.
    private void CloseAfterAd()
    {
        // The subscription outlives each opening. Without this check, an event on a closed window
        // would act on the last mode and could bring the home panel up again.
        if (isShow)
        {
            SoundManager.instance.Play(SoundId.Click);
            CloseByMode();
        }
    }

    // Closing as the mode closes: leaving as the pause menu would from the home would hide the home's panel and show nothing
    // in its place, with no key or button left to bring it back.
    private void Unstick()
    {
        CloseByMode();
        PlayerManager.Instance.OnDisengagementStuck();
    }
}
