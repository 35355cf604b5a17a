using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>The account window: it holds the eight views, picks the login pane for the distribution and routes navigation to them.</summary>
public sealed class AccountSdkUIFacade : BaseUIView, IAccountWindow
{
    private CommonPhoneVerifyView _commonPhoneVerifyView = null!;
    private AccountLoginView _accountLoginView = null!;
    private PhoneRegisteView _phoneRegisteView = null!;
    private EmailLoginRegisteView _emailLoginRegisteView = null!;
    private ChangeEmailView _changeEmailView = null!;
    private AccountInformationView _accountInformationView = null!;
    private AccountChangePasswordView _accountChangePasswordView = null!;
    private CloudSaveInfoView _cloudSaveInfoView = null!;
    private CanvasGroup _canvasGroup = null!;
    private Action? FocusActionList;

    public Node CloudSaveInfoBtn { get; private set; } = null!;

    public Node AccountInformationBtn { get; private set; } = null!;

    private static AccountStateManager Manager => AccountStateManager.Instance;

    private static SdkLoginView Planes => Manager.State.View;

    private IEnumerable<BaseUIView> Views =>
    [
        _accountLoginView, _phoneRegisteView, _changeEmailView, _emailLoginRegisteView,
        _accountInformationView, _accountChangePasswordView, _commonPhoneVerifyView, _cloudSaveInfoView,
    ];

    /// <summary>The canvas that holds the account window, its dialogs and toasts, made from its template the first time.</summary>
    public static Node GetCloudSaveCanvas()
    {
        if (Stage.At(AccountWindow.CanvasName) is not { } canvas)
        {
            canvas = AccountTemplates.Instantiate(AccountWindow.CanvasName, null);
            canvas.Name = AccountWindow.CanvasName;
        }

        return canvas;
    }

    /// <summary>The window on the account canvas, made from its template the first time.</summary>
    public static AccountSdkUIFacade GetAccountSdkUIFacade() =>
        GetCloudSaveCanvas().InChildren<AccountSdkUIFacade>()
        ?? AccountTemplates.Instantiate("LoginWindow", GetCloudSaveCanvas()).Add<AccountSdkUIFacade>();

    public static void HideCloudSave() => GetAccountSdkUIFacade().GetLoginView().HideView();

    public override void InitView()
    {
        CloudSaveInfoBtn = Node.Child("CloudSaveInfoBtn");
        AccountInformationBtn = Node.Child("AccountInformationBtn");
        _accountLoginView = Node.Child("AccountLoginView").GetOrAdd<AccountLoginView>();
        _phoneRegisteView = Node.Child("PhoneRegisteView").GetOrAdd<PhoneRegisteView>();
        _emailLoginRegisteView = Node.Child("EmailLoginRegisteView").GetOrAdd<EmailLoginRegisteView>();
        _changeEmailView = Node.Child("ChangeEmailView").GetOrAdd<ChangeEmailView>();
        _accountInformationView = Node.Child("AccountInformationView").GetOrAdd<AccountInformationView>();
        _accountChangePasswordView = Node.Child("AccountChangePasswordView").GetOrAdd<AccountChangePasswordView>();
        _commonPhoneVerifyView = Node.Child("CommonPhoneVerifyView").GetOrAdd<CommonPhoneVerifyView>();
        _cloudSaveInfoView = Node.Child("CloudSaveInfoView").GetOrAdd<CloudSaveInfoView>();
        _accountInformationView.SetPhoneVerifyView(_commonPhoneVerifyView);
        _canvasGroup = Node.Require<CanvasGroup>();
        CloudSaveInfoBtn.Require<Button>().Clicked += ClickInfoBtn;
        AccountInformationBtn.Require<Button>().Clicked += ClickDataBtn;
        var events = AccountLibs.Events;
        events.AddListener(NewUIEventEnum.CloseCloudSaveView, HideCloudSave);
        events.AddListener(NewUIEventEnum.OpenPhoneRegisteView, OpenPhoneRegisteView);
        events.AddListener<string>(NewUIEventEnum.OpenChangeAccountPasswordView, OpenChangePasswordView);
        events.AddListener<string>(NewUIEventEnum.OpenLoginView, OpenLoginView);
        events.AddListener(NewUIEventEnum.CloseLoginView, CloseAccountLoginView);
        events.AddListener(NewUIEventEnum.OpenChangeEmailView, OpenChangeEmailView);
        events.AddListener<string>(NewUIEventEnum.AddUseAccount, AddUsedAccount);
        SdkEvents.LogoutAction += LogOut;
        AccountLibs.Ui.FocusCheckAction += FoucusAction;
        CloudSaveUiUtil.AddAccountViewAction += AddUsedAccount;
        CloudSaveUiUtil.OpenBindPhoneViewAction += OpenBindPhoneViewAction;
        CloudSaveUiUtil.OpenLoginViewAction += OpenLoginViewAction;
        SdkEvents.LoginResultAction += OnLoginResult;
        App.FocusChanged += OnFocus;
        ShowRightBottom();
        foreach (var view in Views)
        {
            view.HideView();
        }

        base.InitView();
    }

    public override void ShowView(params object?[] objects)
    {
        _canvasGroup.Alpha = 1;
        _canvasGroup.Interactable = _canvasGroup.Blocks = true;
        Active = true;
    }

    public override void HideView(params object?[] objects)
    {
        _canvasGroup.Alpha = 0;
        _canvasGroup.Interactable = _canvasGroup.Blocks = false;
        Active = false;
    }

    public void ShowPasswordLoginUI()
    {
        Log.Info($"InitChildView {Manager.HasLoggedIn}");
        var oauthOnly = Manager.OnlyLoginByOAuth();
        if (oauthOnly && !Manager.HasLoggedIn)
        {
            HideRightBottom();
        }

        var pane = GetLoginView();
        if (Manager.HasLoggedIn || oauthOnly)
        {
            pane.HideView();
        }
        else
        {
            pane.ShowView();
        }

        (pane == _accountLoginView ? (BaseUIView)_emailLoginRegisteView : _accountLoginView).HideView();
        if (Manager.State.User is { Banned: true })
        {
            AccountLibs.Ui.ShowMsg(AccountSdkController.ShowLoadingTransformParent, AccountText.Of(LegacyErrCode.Account_forbidden), 2);
        }
    }

    public BaseUIView GetLoginView() =>
        Planes.LoginPlaneType == LoginPlaneType.PhoneOrEmail ? _accountLoginView : _emailLoginRegisteView;

    public BaseUIView GetRegisteView() =>
        Planes.RegisterPlaneType == RegisterPlaneType.Phone ? _phoneRegisteView : _emailLoginRegisteView;

    public void ClickInfoBtn()
    {
        _accountInformationView.HideView();
        _cloudSaveInfoView.ShowView();
    }

    public void ClickDataBtn()
    {
        _cloudSaveInfoView.HideView();
        _accountInformationView.ShowView();
    }

    public void HideRightBottom() => CloudSaveInfoBtn.Active = AccountInformationBtn.Active = false;

    public void ShowRightBottom()
    {
        CloudSaveInfoBtn.Active = Manager.Config.Distro.AdditionalRules is not { ShowCloudInfoButton: false };
        AccountInformationBtn.Active = true;
    }

    public void OpenPhoneRegisteView() => _phoneRegisteView.ShowView();

    public void OpenChangePasswordView(string account) => _accountChangePasswordView.ShowView(account);

    public void OpenLoginView(string account)
    {
        GetLoginView().ShowView();
        if (!string.IsNullOrEmpty(account))
        {
            SetAccount(account);
        }
    }

    public void SetAccount(string account)
    {
        switch (GetLoginView())
        {
            case AccountLoginView pane:
                pane.SetAccount(account);
                break;
            case EmailLoginRegisteView pane:
                pane.SetAccount(account);
                break;
        }
    }

    public void CloseAccountLoginView() => GetLoginView().HideView();

    public void OpenChangeEmailView() => _changeEmailView.ShowView();

    public void AddUsedAccount(string account)
    {
        switch (GetLoginView())
        {
            case AccountLoginView pane:
                pane.AddUsedAccounts(account);
                break;
            case EmailLoginRegisteView pane:
                pane.AddUsedAccounts(account);
                break;
        }
    }

    public void LogOut(bool logoutSuccess)
    {
        if (logoutSuccess)
        {
            _phoneRegisteView.HideView();
            if (Manager.OnlyLoginByOAuth())
            {
                HideView();
            }
        }
    }

    public void OpenBindPhoneViewAction(Action? action)
    {
        _accountInformationView.ClickBindPhoneBtn();
        if (action != null)
        {
            _accountInformationView.SetHideBindPhoneCallback(action);
        }
    }

    public void OpenLoginViewAction() => GetLoginView().ShowView();

    public void FoucusAction(Action action) => FocusActionList += action;

    /// <summary>Whether any view of the window is up, and, unless ignored, either corner button.</summary>
    public bool GetAccountisActiveAndEnabled(bool isIgnorerightbottombtn) =>
        Views.Any(view => view.Node.ActiveInTree && view.Enabled)
        || (!isIgnorerightbottombtn && (CloudSaveInfoBtn.Active || AccountInformationBtn.Active));

    protected override void OnDestroyed()
    {
        var events = AccountLibs.Events;
        events.RemoveListener(NewUIEventEnum.CloseCloudSaveView, HideCloudSave);
        events.RemoveListener(NewUIEventEnum.OpenPhoneRegisteView, OpenPhoneRegisteView);
        events.RemoveListener<string>(NewUIEventEnum.OpenChangeAccountPasswordView, OpenChangePasswordView);
        events.RemoveListener<string>(NewUIEventEnum.OpenLoginView, OpenLoginView);
        events.RemoveListener(NewUIEventEnum.CloseLoginView, CloseAccountLoginView);
        events.RemoveListener(NewUIEventEnum.OpenChangeEmailView, OpenChangeEmailView);
        events.RemoveListener<string>(NewUIEventEnum.AddUseAccount, AddUsedAccount);
        SdkEvents.LogoutAction -= LogOut;
        AccountLibs.Ui.FocusCheckAction -= FoucusAction;
        CloudSaveUiUtil.AddAccountViewAction -= AddUsedAccount;
        CloudSaveUiUtil.OpenBindPhoneViewAction -= OpenBindPhoneViewAction;
        CloudSaveUiUtil.OpenLoginViewAction -= OpenLoginViewAction;
        SdkEvents.LoginResultAction -= OnLoginResult;
        App.FocusChanged -= OnFocus;
        _commonPhoneVerifyView.CleanUp();
        _accountLoginView.CleanUp();
        _phoneRegisteView.CleanUp();
        _emailLoginRegisteView.CleanUp();
        _cloudSaveInfoView.CleanUp();
    }

    private static void OnLoginResult(AccountResult result) => Log.Info($"OnLoginResult {result.IsOk()}");

    private void OnFocus(bool focused)
    {
        if (focused && FocusActionList is { } actions)
        {
            FocusActionList = null;
            actions();
        }
    }
}
