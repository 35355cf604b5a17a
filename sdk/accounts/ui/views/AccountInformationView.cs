/*
 * Shows the logged-in player's account data and the actions allowed on it. InitView finds the
 * controls and gives each info button a long-press explanation; ShowView then refills the rows
 * from Manager.State and the host's events, and SetButtons decides which actions to offer. An
 * action hides this page first and then broadcasts an event, calls the host, or opens the phone
 * page that SetPhoneVerifyView supplied. That page is shared by binding and changing a number,
 * which differ only in texts, title image and the controller method they run.
 */
using Daywage.Engine.Ui;
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>The player's account: its addresses and ids, and the ways to change them or log out.</summary>
public sealed class AccountInformationView : AccountPane
{
    private const string Rows = "Frame/EmailLoginRegisteContent";
    private const string Buttons = "Frame/BtnContent";

    private Node TextContent = null!;
    private Button ExitBtn = null!;
    private Node BtnContent = null!;
    private TextField EmailInputField = null!;
    private TextField PhoneNumberInputField = null!;
    private TextField ChannelName_ChannelUidInputField = null!;
    private TextField PlayerIdInputField = null!;
    private TextField DeviceIdInputField = null!;
    private TextField LocalCloudSaveTagInputField = null!;
    private Button ChangeEmailBtn = null!;
    private Button ChangePasswordBtn = null!;
    private Button ChangePhoneBtn = null!;
    private Button BindPhoneBtn = null!;
    private Button BindAppleBtn = null!;
    private Button BindGoogleBtn = null!;
    private Button LogOutBtn = null!;
    private Label ExplainText = null!;
    private LongTouch EmailExplainLongTouch = null!;
    private LongTouch PhoneNumberExplainLongTouch = null!;
    private LongTouch ChannelName_ChannelUidExplainLongTouch = null!;
    private LongTouch PlayerIdExplainLongTouch = null!;
    private LongTouch DeviceIdExplainLongTouch = null!;
    private LongTouch LocalCloudSaveTagExplainLongTouch = null!;
    /// <summary>
    /// Null until SetPhoneVerifyView is called, which must happen before SetHideBindPhoneCallback
    /// and before either phone button is used.
    /// </summary>
    private CommonPhoneVerifyView _commonPhoneVerifyView = null!;

    /// <summary>Lets the host reword a datum before it shows; nothing in the SDK attaches one.</summary>
    public static event Func<AccountSdkController.DataType, string, string>? FixDataString;

    public override void InitView()
    {
        TextContent = Node.Child(Rows);
        ExitBtn = TextContent.Child<Button>("ExplainContent/Title/ExitBtn");
        BtnContent = Node.Child(Buttons);
        EmailInputField = RowField("Email");
        PhoneNumberInputField = RowField("PhoneNumber");
        ChannelName_ChannelUidInputField = RowField("ChannelName_ChannelUid");
        PlayerIdInputField = RowField("PlayerId");
        DeviceIdInputField = RowField("DeviceId");
        LocalCloudSaveTagInputField = RowField("LocalCloudSaveTag");
        ChangeEmailBtn = BtnContent.Child<Button>("ChangeEmailBtn");
        ChangePasswordBtn = BtnContent.Child<Button>("ChangePasswordBtn");
        ChangePhoneBtn = BtnContent.Child<Button>("ChangePhoneBtn");
        BindPhoneBtn = BtnContent.Child<Button>("BindPhoneBtn");
        BindAppleBtn = BtnContent.Child<Button>("BindAppleBtn");
        BindGoogleBtn = BtnContent.Child<Button>("BindGoogleBtn");
        LogOutBtn = BtnContent.Child<Button>("LogOutBtn");
        ExplainText = TextContent.Child<Label>("ExplainContent/Explain");
        // InfoBtnOf adds the long-press component if the template has none, so these lines must
        // come before AddExplain, which sets the handler on it.
        EmailExplainLongTouch = InfoBtnOf(EmailInputField);
        PhoneNumberExplainLongTouch = InfoBtnOf(PhoneNumberInputField);
        ChannelName_ChannelUidExplainLongTouch = InfoBtnOf(ChannelName_ChannelUidInputField);
        PlayerIdExplainLongTouch = InfoBtnOf(PlayerIdInputField);
        DeviceIdExplainLongTouch = InfoBtnOf(DeviceIdInputField);
        LocalCloudSaveTagExplainLongTouch = InfoBtnOf(LocalCloudSaveTagInputField);
        // One label serves all the explanations; it stays hidden until an info button is held.
        ExplainText.Node.Active = false;

        ExitBtn.Clicked += ClickExitBtn;
        ChangeEmailBtn.Clicked += ClickChangeEmailBtn;
        ChangePasswordBtn.Clicked += ClickChangePasswordBtn;
        ChangePhoneBtn.Clicked += ClickChangePhoneBtn;
        BindPhoneBtn.Clicked += ClickBindPhoneBtn;
        BindAppleBtn.Clicked += ClickBindAppleBtn;
        BindGoogleBtn.Clicked += ClickBindGoogleBtn;
        LogOutBtn.Clicked += ClickLogOutBtn;

        AddExplain(EmailExplainLongTouch, "cloudsave/to_verify_your_account_cloudsave", "用于登录Wendrake游戏账号以及接收验证邮件");
        AddExplain(PhoneNumberExplainLongTouch, "cloudsave/to_verify_your_cell_number_cloudsave", "用于登录Wendrake游戏账号以及接收验证码");
        AddExplain(ChannelName_ChannelUidExplainLongTouch, "cloudsave/channelname_channeluid_explain", "Wendrake统一账号的唯一标识");
        AddExplain(DeviceIdExplainLongTouch, "cloudsave/to_identify_your_device", "用于标识你的设备码");
        AddExplain(LocalCloudSaveTagExplainLongTouch, "cloudsave/to_identify_your_copy_of_localsave", "用于标识你的本地存档");
        AddExplain(PlayerIdExplainLongTouch, "cloudsave/player_id", "用于标识你在当前游戏内的身份");

        Bind($"{Rows}/ExplainContent/Title/Text", "cloudsave/account_info");
        Bind(EmailInputField, "cloudsave/email");
        Bind(PhoneNumberInputField, "cloudsave/cell_number");
        Bind(ChannelName_ChannelUidInputField, "cloudsave/channel_name_channel_uid");
        Bind(DeviceIdInputField, "cloudsave/deviceid");
        Bind(LocalCloudSaveTagInputField, "cloudsave/save_id");
        Bind(ChangeEmailBtn, "cloudsave/change_email");
        Bind(ChangePasswordBtn, "cloudsave/reset_password");
        Bind(ChangePhoneBtn, "cloudsave/change_phone_number");
        Bind(BindPhoneBtn, "cloudsave/bind_phone");
        Bind(BindAppleBtn, "ui/bind_apple");
        Bind(BindGoogleBtn, "ui/bind_google_play");
        Bind(LogOutBtn, "cloudsave/logout");
        base.InitView();
    }

    /// <summary>Rows are filled afresh at each showing; the device's row shows even without a user.</summary>
    public override void ShowView(params object?[] objects)
    {
        // Every row filled through Fill is hidden first and comes back only if there is a value,
        // so a second user without a phone number does not see the first one's. Only the row is
        // hidden; its field keeps the old text.
        foreach (var field in (TextField[])[EmailInputField, PhoneNumberInputField, ChannelName_ChannelUidInputField, PlayerIdInputField, DeviceIdInputField])
        {
            ShowRow(field, false);
        }

        var dataId = Manager.Events.GetLocalDataId();
        if (!string.IsNullOrEmpty(dataId))
        {
            // Written directly rather than through Fill, so the host's rewording hook is not asked
            // about the save id.
            LocalCloudSaveTagInputField.Text = dataId;
        }

        ShowRow(LocalCloudSaveTagInputField, !string.IsNullOrEmpty(dataId));
        var state = Manager.State;
        var user = state.User;
        if (!string.IsNullOrEmpty(user.Email))
        {
            Fill(EmailInputField, user.Email, AccountSdkController.DataType.Email);
        }

        if (!string.IsNullOrEmpty(user.Phone))
        {
            Fill(PhoneNumberInputField, user.Phone, AccountSdkController.DataType.Phone);
            // SetButtons decides this button again when phone or e-mail registration is accepted
            // or an account agent is in use; otherwise this hiding stands.
            BindPhoneBtn.Node.Active = false;
        }

        // A negative id shows as an empty row: there is an id, but not one to read out.
        if (user.Id != 0)
        {
            // The field shows the number, but the hook receives the account name when there is
            // one: id 42 shows "42" unless the hook rewords it, and id -5 shows "". An id of 0
            // leaves the row hidden.
            Fill(ChannelName_ChannelUidInputField, user.Id > 0 ? $"{user.Id}" : "", AccountSdkController.DataType.UUID, user.AccountName);
        }

        if (user.PlayerId != 0)
        {
            // Uses the same kind as the account id row, so a hook cannot tell these two apart by
            // the kind alone.
            Fill(PlayerIdInputField, user.PlayerId > 0 ? $"{user.PlayerId}" : "", AccountSdkController.DataType.UUID);
        }

        // The host's own id wins if it is not empty, then the SDK's unique id, then an empty text.
        // The row is filled in each case.
        var deviceId = Manager.Events.GetLocalDeviceId() is { Length: > 0 } hostsId ? hostsId : state.UniqueId ?? "";
        Fill(DeviceIdInputField, deviceId, AccountSdkController.DataType.DeviceId);
        // The whole button block depends on the login, so the single buttons need deciding only
        // for a logged-in user.
        BtnContent.Active = Manager.HasLoggedIn;
        if (Manager.HasLoggedIn)
        {
            SetButtons(user);
        }

        // Comes last, so that rows and buttons are already right when the page appears.
        base.ShowView(objects);
    }

    public void SetPhoneVerifyView(CommonPhoneVerifyView view) => _commonPhoneVerifyView = view;

    /// <summary>
    /// Adds to the page's AfterHideView, so earlier callbacks stay attached and run as well.
    /// </summary>
    public void SetHideBindPhoneCallback(Action action) => _commonPhoneVerifyView.AfterHideView += action;

    /// <summary>The host's rewording of a datum, if it gives one.</summary>
    /// <remarks>Each row hands the hook its own kind of datum, so a host can tell an e-mail address from a device id. A field
    /// shows its text as typed, so markup in the rewording is not drawn.</remarks>
    internal static void FixData(TextField field, string value, AccountSdkController.DataType type)
    {
        if (FixDataString is not { } fix)
        {
            return;
        }

        // A null or empty answer leaves the field as it was. If several handlers are attached,
        // each one runs but only the last one's answer is used, as with any delegate that returns
        // a value.
        if (fix(type, value) is { Length: > 0 } fixedValue)
        {
            field.Text = fixedValue;
        }
    }

    /// <summary>
    /// "Email" gives Frame/EmailLoginRegisteContent/EmailContent/EmailInputField, so the names of
    /// the template's nodes have to follow this pattern.
    /// </summary>
    private TextField RowField(string row) => Field($"{Rows}/{row}Content/{row}InputField");

    private static LongTouch InfoBtnOf(TextField field) => UiUtil.GetOrAddComponent<LongTouch>(field.Node.Child("InfoBtn"));

    /// <summary>
    /// The row is the field's parent node, so what stands beside the field goes with it.
    /// </summary>
    private static void ShowRow(TextField field, bool shown) => field.Node.Parent!.Active = shown;

    private static void Fill(TextField field, string value, AccountSdkController.DataType type, string? hookValue = null)
    {
        // The plain value goes in first, since FixData overwrites it only when the host gives a
        // rewording.
        field.Text = value;
        ShowRow(field, true);
        FixData(field, hookValue ?? value, type);
    }

    /// <summary>
    /// The handler is assigned, not added, so each info button has just one. While held, it hides
    /// the button's inner image and shows the explanation; a false value turns both back. The text
    /// is fetched at each call because the label is shared and the language may have changed since
    /// InitView.
    /// </summary>
    private void AddExplain(LongTouch longTouch, string explainLocalizeKey, string defaultString) => longTouch.onLongTouch = isLong =>
    {
        longTouch.Node.Find("Image/Image")?.Active = !isLong;
        ExplainText.Text = AccountText.Get(explainLocalizeKey, defaultString);
        ExplainText.Node.Active = isLong;
    };

    /// <summary>
    /// Later rules override earlier ones: the registration types and the profiles decide first,
    /// then an account agent for the current login replaces the outcome for e-mail, phone and
    /// logout. A missing profile counts as not allowed, except for the logout rule that applies
    /// without an agent.
    /// </summary>
    private void SetButtons(User user)
    {
        var profiles = Distro?.Profiles;
        Show("LogOutBtn", true);
        var (phone, email) = (Manager.AcceptRegisterType(UniversalSdkType.Phone), Manager.AcceptRegisterType(UniversalSdkType.Email));
        // E-mail has its own rule when it can be registered, and is switched off when only phone
        // can. With neither, the button keeps its state unless the agent rule below sets it. The
        // phone buttons mirror this.
        if (email)
        {
            Show("ChangeEmailBtn", profiles?.Email?.Editable == EditableKind.Always && !user.IsEmailValidated);
        }
        else if (phone)
        {
            Show("ChangeEmailBtn", false);
        }

        if (phone)
        {
            PhoneRule(profiles?.Phone?.Editable == EditableKind.Always);
        }
        else if (email)
        {
            Show("BindPhoneBtn", false);
            Show("ChangePhoneBtn", false);
        }

        // Offered only while no Google account is bound, a missing GooglePlay record counting as
        // unbound, and only if login type, profile and host all allow it. Apple follows the same
        // four conditions.
        Show("BindGoogleBtn", Manager.AcceptLoginType(UniversalSdkType.Google) && string.IsNullOrEmpty(user.GooglePlay?.OpenId)
            && profiles?.Google?.Editable == EditableKind.Always && Manager.Events.GetLegencyAvailable());
        Show("BindAppleBtn", Manager.AcceptLoginType(UniversalSdkType.Apple) && string.IsNullOrEmpty(user.Apple?.Sub)
            && profiles?.Apple?.Editable == EditableKind.Always && Manager.Events.GetLegencyAvailable());
        // Tests for Never rather than Always, so without a profile the player can still log out.
        Show("LogOutBtn", profiles?.LogOut?.Editable != EditableKind.Never);
        // For a login made through an agent, ChannelAllowed counts instead of Editable. An
        // unvalidated e-mail that is editable but not allowed for the channel therefore loses its
        // button here. The Google and Apple buttons keep the result from above.
        if (AgentHub.Instance.GetAccountAgent(Manager.State.Session.LoginBy) != null)
        {
            Show("ChangeEmailBtn", !user.IsEmailValidated && profiles?.Email?.ChannelAllowed == true);
            Show("LogOutBtn", profiles?.LogOut?.ChannelAllowed == true);
            PhoneRule(profiles?.Phone?.ChannelAllowed == true);
        }

        // At most one of the two shows: with a number it is change, without one it is bind, and if
        // not allowed neither.
        void PhoneRule(bool allowed)
        {
            var hasPhone = !string.IsNullOrEmpty(user.Phone);
            Show("BindPhoneBtn", !hasPhone && allowed);
            Show("ChangePhoneBtn", hasPhone && allowed);
        }
    }

    private void Show(string button, bool shown) => BtnContent.Child(button).Active = shown;

    private void ClickExitBtn() => HideView();

    private void ClickChangeEmailBtn()
    {
        // Hidden before the broadcast, so that the page opened by it does not have this one still
        // showing.
        HideView();
        Broadcast(NewUIEventEnum.OpenChangeEmailView);
    }

    private void ClickBindAppleBtn()
    {
        HideView();
        Manager.Events.ClickBindApple();
    }

    private void ClickBindGoogleBtn()
    {
        HideView();
        Manager.Events.ClickBindGoogle();
    }

    /// <summary>The current user's own address, not what a hidden row may still hold from someone else.</summary>
    private void ClickChangePasswordBtn()
    {
        HideView();
        var user = Manager.State.User;
        // The phone number goes before the e-mail address if the user has both; with neither, the
        // page opens with an empty account.
        Broadcast(NewUIEventEnum.OpenChangeAccountPasswordView, !string.IsNullOrEmpty(user.Phone) ? user.Phone : user.Email ?? "");
    }

    /// <summary>
    /// The guide names the account to which the number will be bound. If the user has no e-mail
    /// address, Replace with null just removes the placeholder.
    /// </summary>
    public void ClickBindPhoneBtn() => OpenPhonePage(
        _commonPhoneVerifyView.BindPhoneImageGa,
        AccountText.Get("cloudsave/bind_phone", "绑定手机号"),
        AccountText.Get("cloudsave/phone_bind_account", "手机号绑定后，可以用手机号登录账号，您现在的账号是：<color=#ffc952>{0}</color>")
            .Replace("{0}", Manager.State.User.Email),
        AccountSdkController.EmailAccountBindPhone,
        "BindPhone");

    private void ClickChangePhoneBtn() => OpenPhonePage(
        _commonPhoneVerifyView.ChangePhoneImageGa,
        AccountText.Get("cloudsave/change_phone_number", "修改手机号"),
        AccountText.Get("cloudsave/phone_change_account", "手机号更换后，需要用新的手机号登录账号，您现在的手机号是：<color=#ffc952>{0}</color>")
            .Replace("{0}", Manager.State.User.Phone),
        AccountSdkController.PhoneChangeAccount,
        "change phone");

    /// <summary>
    /// Sets the shared page up for one of the two uses. The page reports the player's entries
    /// through VerifyPhoneResult; Run then passes them to the given controller method and acts on
    /// its outcome.
    /// </summary>
    private void OpenPhonePage(Node image, string title, string guide, Func<string, string, string, Task<(bool result, string msg)>> flow, string name)
    {
        HideView();
        var page = _commonPhoneVerifyView;
        page.SetTitleGa(image);
        page.SetTitleText(title);
        page.SetGuideText(guide);
        page.VerifyPhoneResult += (ok, phone, password, code) => Run(ok, phone, password, code).Forget();
        page.ShowView();

        async Task Run(bool ok, string phone, string password, string code)
        {
            // The page reports unusable entries too; these end here, before the controller is
            // called.
            if (!ok)
            {
                return;
            }

            var outcome = await flow(phone, password, code);
            Log.Info($"{name} result {outcome}");
            // Only success records the number among the used accounts and closes the page. After a
            // failure it stays open for another try.
            if (outcome.result)
            {
                Broadcast(NewUIEventEnum.AddUseAccount, phone);
                page.HideView();
            }
        }
    }

    private void ClickLogOutBtn()
    {
        Log.Info("ClickLogOutBtn");
        // LogOut is handed over as a callback, so this click alone neither hides the page nor ends
        // the session.
        AccountSdkController.ConfirmLogout(LogOut);

        void LogOut()
        {
            // The page goes before the logout, so that it is not left showing an account that is
            // no longer logged in.
            HideView();
            AccountSdkController.LogoutAll();
        }
    }
}
