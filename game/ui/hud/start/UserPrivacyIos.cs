using Daywage.Sdk.Agents;

namespace Daywage.Game;

/// <summary>The first thing to run: starts consent, ads, the services and then the loading screen. Holds the agreements.</summary>
public sealed class UserPrivacyIos : MonoSingleton<UserPrivacyIos>
{
    private const string Preference = "iosPrivacy";
    private const string Documents = "Content/Content/Scroll";
    private const string UserAgreement = "userAgreement", PrivacyPolicy = "privacyPolicy", ChildProtection = "childProtection";
    private const float UnselectedTabAlpha = 0.5f;

    private static readonly string[] Tabs = [UserAgreement, PrivacyPolicy, ChildProtection];

    private Node _menu = null!;
    private Node _frist = null!;

    /// <summary>Begins once the services are ready.</summary>
    public Loading? loading { get; set; }

    public void OnAllowEnterGame() => WendrakeSDK.Instance.Init(() => loading?.OnBeginLoad());

    public void OnCheckUserPrivacy() => OnAllowEnterGame();

    public void OnShowFrist() => _frist.Group.Shown = true;

    public void OnHideFrist() => _frist.Group.Shown = false;

    /// <param name="isFrist">The player has not agreed yet, so there is no consent to withdraw.</param>
    public void OnShowMenu(bool isFrist)
    {
        _menu.Child("Content/Buttons/NoAgree").Active = !isFrist;
        _menu.Group.Shown = true;
        OnShowUserAgreement();
    }

    public void OnHideMenu() => _menu.Group.Shown = false;

    public void OnShowUserAgreement() => Select(UserAgreement);

    public void OnShowPrivacyPolicy() => Select(PrivacyPolicy);

    public void OnShowChildProtection() => Select(ChildProtection);

    // Stays where the start-up put it, beside the loading screen rather than under the core, as the service facade does.
    protected override void OnCreated()
    {
        UMPWrapper.InitAsync(_ => AgentHub.Instance.Ad.callInit(), Environment.CurrentManagedThreadId);
        var windows = Templates.Instantiate("ui/privacy", Node);
        BindMenu(windows.Child("userPrivacyIosMenuWindow"));
        BindFirstRun(windows.Child("userPrivacyIosFristWindow"));
        OnAllowEnterGame();
    }

    private void BindMenu(Node menu)
    {
        _menu = menu;
        foreach (var tab in Tabs)
        {
            menu.Child<Button>($"Content/Head/{tab}").SetListener(() => Select(tab));
        }

        var selection = menu.Child("selection");
        menu.Child<Button>("Content/Buttons/Close").SetListener(OnHideMenu);
        menu.Child<Button>("Content/Buttons/NoAgree").SetListener(() => selection.Active = true);
        selection.Child<Button>("Close").SetListener(() => selection.Active = false);
        selection.Child<Button>("Confirm").SetListener(() =>
        {
            Prefs.SetInt(Preference, 0);
            App.Quit();
        });
    }

    private void BindFirstRun(Node window)
    {
        _frist = window;
        window.Child<PointerEvents>($"{Documents}/Filled/dataLink").LinkClicked += _ => OnShowMenu(isFrist: true);
        window.Child<Button>("Content/Buttons/Reject").SetListener(App.Quit);
        window.Child<Button>("Content/Buttons/Agree").SetListener(() =>
        {
            OnHideFrist();
            Prefs.SetInt(Preference, 1);
            OnAllowEnterGame();
        });
    }

    private void Select(string chosen)
    {
        foreach (var tab in Tabs)
        {
            _menu.Child($"Content/Head/{tab}").Group.Alpha = tab == chosen ? 1 : UnselectedTabAlpha;
            _menu.Child($"{Documents}/Filled/{tab}").Active = tab == chosen;
        }

        _menu.Child<ScrollView>(Documents).ScrollToStart();
    }
}
