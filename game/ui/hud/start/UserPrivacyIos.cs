/*
 * Brings the game up and holds the agreement windows. On creation it starts the consent step whose
 * callback starts ads, builds and hides both windows, then initialises the services, whose
 * callback begins the loading screen. The menu's three tabs share one scroll view and one
 * remembered selection, which Select swaps. The first-run window can open that same menu through
 * its link, and agreeing there goes through the service start again.
 */
using Daywage.Sdk.Agents;

namespace Daywage.Game;

/// <summary>The first thing to run: starts consent, ads, the services and then the loading screen. Holds the agreements.</summary>
public sealed class UserPrivacyIos : MonoSingleton<UserPrivacyIos>
{
    /// <summary>
    /// Holds 1 after Agree and 0 after a confirmed withdrawal.
    /// </summary>
    private const string Preference = "iosPrivacy";
    private const string Documents = "Content/Content/Scroll";
    /// <summary>
    /// Each name is both the tab's node under the menu's head and its document's node in the scroll
    /// view, so the two must match.
    /// </summary>
    private const string UserAgreement = "userAgreement", PrivacyPolicy = "privacyPolicy", ChildProtection = "childProtection";
    private const float UnselectedTabAlpha = 0.5f;

    private Node myTransform = null!;
    private CanvasGroup _menuCanvasGroup = null!;
    private CanvasGroup _userAgreement = null!, _privacyPolicy = null!, _childProtection = null!;
    private Node _userAgreementText = null!, _privacyPolicyText = null!, _childProtectionText = null!;
    /// <summary>
    /// Null until a tab is first chosen, as is the text beside it.
    /// </summary>
    private CanvasGroup? _atCanvasGroup;
    private Node? _atText;
    private ScrollView _documents = null!;
    private Button _noAgree = null!;
    private Node selection = null!;
    private CanvasGroup _fristCanvasGroup = null!;

    /// <summary>Begins once the services are ready.</summary>
    public Loading? loading { get; set; }

    /// <summary>
    /// Reads loading when the services report ready, not at the call, so it may be assigned in
    /// between; if it is still null then, no loading begins.
    /// </summary>
    public void OnAllowEnterGame() => WendrakeSDK.instance.Init(() => loading?.OnBeginLoad());

    public void OnCheckUserPrivacy() => OnAllowEnterGame();

    public void OnShowFrist() => _fristCanvasGroup.Shown = true;

    public void OnHideFrist() => _fristCanvasGroup.Shown = false;

    /// <param name="isFrist">The player has not agreed yet, so there is no consent to withdraw.</param>
    public void OnShowMenu(bool isFrist)
    {
        _noAgree.Node.Active = !isFrist;
        _menuCanvasGroup.Shown = true;
        // Opens on the user agreement, whichever tab was last read.
        OnShowUserAgreement();
    }

    public void OnHideMenu() => _menuCanvasGroup.Shown = false;

    public void OnShowUserAgreement() => Select(_userAgreement, _userAgreementText);

    public void OnShowPrivacyPolicy() => Select(_privacyPolicy, _privacyPolicyText);

    public void OnShowChildProtection() => Select(_childProtection, _childProtectionText);

    // Stays where the start-up put it, beside the loading screen rather than under the core, as the service facade does.
    protected override void OnCreated()
    {
        UMPWrapper.InitAsync(_ => AgentHub.Instance.Ad.callInit(), Environment.CurrentManagedThreadId);
        myTransform = Templates.Instantiate("ui/privacy", Node);
        // Binding comes before hiding, because it assigns the canvas group that hiding uses.
        BindMenu(myTransform.Child("userPrivacyIosMenuWindow"));
        OnHideMenu();
        BindFirstRun(myTransform.Child("userPrivacyIosFristWindow"));
        OnHideFrist();
        OnAllowEnterGame();
    }

    private void BindMenu(Node menu)
    {
        _menuCanvasGroup = menu.Group;
        (_userAgreement, _userAgreementText) = BindTab(menu, UserAgreement, OnShowUserAgreement);
        (_privacyPolicy, _privacyPolicyText) = BindTab(menu, PrivacyPolicy, OnShowPrivacyPolicy);
        (_childProtection, _childProtectionText) = BindTab(menu, ChildProtection, OnShowChildProtection);
        _documents = menu.Child<ScrollView>(Documents);
        _noAgree = menu.Child<Button>("Content/Buttons/NoAgree");
        selection = menu.Child("selection");
        selection.Active = false;
        menu.Child<Button>("Content/Buttons/Close").SetListener(OnHideMenu);
        _noAgree.SetListener(() => selection.Active = true);
        selection.Child<Button>("Close").SetListener(() => selection.Active = false);
        selection.Child<Button>("Confirm").SetListener(() =>
        {
            // Written before quitting, so the withdrawal is recorded while the app still runs.
            Prefs.SetInt(Preference, 0);
            App.Quit();
        });
    }

    private static (CanvasGroup Tab, Node Text) BindTab(Node menu, string name, Action select)
    {
        // For "userAgreement" this finds Content/Head/userAgreement, and the text below is
        // Content/Content/Scroll/Filled/userAgreement.
        var tab = menu.Child($"Content/Head/{name}");
        tab.Require<Button>().SetListener(select);
        return (tab.Group, menu.Child($"{Documents}/Filled/{name}"));
    }

    private void BindFirstRun(Node window)
    {
        _fristCanvasGroup = window.Group;
        window.Child<PointerEvents>($"{Documents}/Filled/dataLink").LinkClicked += _ => OnShowMenu(isFrist: true);
        // Leaves the stored preference as it was.
        window.Child<Button>("Content/Buttons/Reject").SetListener(App.Quit);
        window.Child<Button>("Content/Buttons/Agree").SetListener(() =>
        {
            OnHideFrist();
            Prefs.SetInt(Preference, 1);
            OnAllowEnterGame();
        });
    }

    /// <summary>Lights a tab and shows its document, in place of the one chosen before.</summary>
    private void Select(CanvasGroup tab, Node text)
    {
        // The old pair is switched off before the new one goes on, so choosing the current tab
        // again leaves it lit; the other order would dim it and hide its text.
        _atCanvasGroup?.Alpha = UnselectedTabAlpha;
        _atText?.Active = false;
        (_atCanvasGroup, _atText) = (tab, text);
        tab.Alpha = 1;
        text.Active = true;
        // The documents share this view, so it would otherwise keep the last one's scroll
        // position.
        _documents.ScrollToStart();
    }
}
