using Daywage.Engine.Ui;
using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>The player's account: its addresses and ids, and the ways to change them or log out.</summary>
public sealed class AccountInformationView : AccountPane
{
    private const string Rows = "Frame/EmailLoginRegisteContent";
    private const string Buttons = "Frame/BtnContent";

    private static readonly (string Row, string Key, string Text)[] Explanations =
    [
        ("Email", "cloudsave/to_verify_your_account_cloudsave", "用于登录Wendrake游戏账号以及接收验证邮件"),
        ("PhoneNumber", "cloudsave/to_verify_your_cell_number_cloudsave", "用于登录Wendrake游戏账号以及接收验证码"),
        ("ChannelName_ChannelUid", "cloudsave/channelname_channeluid_explain", "Wendrake统一账号的唯一标识"),
        ("DeviceId", "cloudsave/to_identify_your_device", "用于标识你的设备码"),
        ("LocalCloudSaveTag", "cloudsave/to_identify_your_copy_of_localsave", "用于标识你的本地存档"),
        ("PlayerId", "cloudsave/player_id", "用于标识你在当前游戏内的身份"),
    ];

    private Label _explain = null!;

    public CommonPhoneVerifyView _commonPhoneVerifyView { get; set; } = null!;

    /// <summary>Lets the host reword a datum before it shows.</summary>
    public Func<AccountSdkController.DataType, string, string>? FixDataString { get; set; }

    public override void InitView()
    {
        _explain = Node.Child<Label>($"{Rows}/ExplainContent/Explain");
        _explain.Node.Active = false;
        Btn($"{Rows}/ExplainContent/Title/ExitBtn", () => HideView());
        Bind(Btn($"{Buttons}/ChangeEmailBtn", Then(() => Broadcast(NewUIEventEnum.OpenChangeEmailView))), "cloudsave/change_email");
        Bind(Btn($"{Buttons}/ChangePasswordBtn", Then(ClickChangePasswordBtn)), "cloudsave/reset_password");
        Bind(Btn($"{Buttons}/ChangePhoneBtn", ClickChangePhoneBtn), "cloudsave/change_phone_number");
        Bind(Btn($"{Buttons}/BindPhoneBtn", ClickBindPhoneBtn), "cloudsave/bind_phone");
        Bind(Btn($"{Buttons}/BindAppleBtn", Then(() => Manager.Events.ClickBindApple())), "ui/bind_apple");
        Bind(Btn($"{Buttons}/BindGoogleBtn", Then(() => Manager.Events.ClickBindGoogle())), "ui/bind_google_play");
        Bind(Btn($"{Buttons}/LogOutBtn", ClickLogOutBtn), "cloudsave/logout");
        foreach (var (row, key, text) in Explanations)
        {
            var press = Node.Child($"{Rows}/{row}Content/{row}InputField/InfoBtn").GetOrAdd<LongTouch>();
            press.onLongTouch = isLong => Explain(isLong, press.Node, key, text);
        }

        Bind($"{Rows}/ExplainContent/Title/Text", "cloudsave/account_info");
        Bind(Row("Email"), "cloudsave/email");
        Bind(Row("PhoneNumber"), "cloudsave/cell_number");
        Bind(Row("ChannelName_ChannelUid"), "cloudsave/channel_name_channel_uid");
        Bind(Row("DeviceId"), "cloudsave/deviceid");
        Bind(Row("LocalCloudSaveTag"), "cloudsave/save_id");
        base.InitView();
    }

    public override void ShowView(params object?[] objects)
    {
        foreach (var row in (string[])["Email", "PhoneNumber", "ChannelName_ChannelUid", "PlayerId", "DeviceId"])
        {
            ShowRow(row, false);
        }

        var dataId = Manager.Events.GetLocalDataId();
        Fill("LocalCloudSaveTag", dataId, AccountSdkController.DataType.CloudSaveIdentify);
        var state = Manager.State;
        var user = state.User;
        Fill("Email", user.Email, AccountSdkController.DataType.Email);
        Fill("PhoneNumber", user.Phone, AccountSdkController.DataType.Phone);
        Fill("ChannelName_ChannelUid", user.Id > 0 ? $"{user.Id}" : null, AccountSdkController.DataType.UUID);
        Fill("PlayerId", user.PlayerId > 0 ? $"{user.PlayerId}" : null, AccountSdkController.DataType.UUID);
        Fill("DeviceId", Manager.Events.GetLocalDeviceId() ?? state.UniqueId, AccountSdkController.DataType.DeviceId);
        Node.Child(Buttons).Active = Manager.HasLoggedIn;
        if (Manager.HasLoggedIn)
        {
            SetButtons(user);
        }

        base.ShowView(objects);
    }

    private TextField Row(string row) => Field($"{Rows}/{row}Content/{row}InputField");

    private void ShowRow(string row, bool shown) => Node.Child($"{Rows}/{row}Content").Active = shown;

    private void Fill(string row, string? value, AccountSdkController.DataType type)
    {
        ShowRow(row, !string.IsNullOrEmpty(value));
        if (!string.IsNullOrEmpty(value))
        {
            Row(row).Text = FixDataString?.Invoke(type, value) is { Length: > 0 } fixedValue ? fixedValue : value;
        }
    }

    private void Explain(bool isLong, Node infoButton, string key, string text)
    {
        infoButton.Find("Image/Image")?.Active = !isLong;
        _explain.Text = AccountText.Get(key, text);
        _explain.Node.Active = isLong;
    }

    private void SetButtons(User user)
    {
        var profiles = Distro?.Profiles;
        Show("LogOutBtn", true);
        var (phone, email) = (Manager.AcceptRegisterType(UniversalSdkType.Phone), Manager.AcceptRegisterType(UniversalSdkType.Email));
        if (email)
        {
            Show("ChangeEmailBtn", profiles?.Email?.Editable == EditableKind.Always && !user.IsEmailValidated);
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

        Show("BindGoogleBtn", Manager.AcceptLoginType(UniversalSdkType.Google) && string.IsNullOrEmpty(user.GooglePlay?.OpenId)
            && profiles?.Google?.Editable == EditableKind.Always && Manager.Events.GetLegencyAvailable());
        Show("BindAppleBtn", Manager.AcceptLoginType(UniversalSdkType.Apple) && string.IsNullOrEmpty(user.Apple?.Sub)
            && profiles?.Apple?.Editable == EditableKind.Always && Manager.Events.GetLegencyAvailable());
        Show("LogOutBtn", profiles?.LogOut?.Editable != EditableKind.Never);
        if (AgentHub.Instance.GetAccountAgent(Manager.State.Session.LoginBy) != null)
        {
            Show("ChangeEmailBtn", !user.IsEmailValidated && profiles?.Email?.ChannelAllowed == true);
            Show("LogOutBtn", profiles?.LogOut?.ChannelAllowed == true);
            PhoneRule(profiles?.Phone?.ChannelAllowed == true);
        }

        void PhoneRule(bool allowed)
        {
            var hasPhone = !string.IsNullOrEmpty(user.Phone);
            Show("BindPhoneBtn", !hasPhone && allowed);
            Show("ChangePhoneBtn", hasPhone && allowed);
        }
    }

    private void Show(string button, bool shown) => Node.Child($"{Buttons}/{button}").Active = shown;

    private Action Then(Action action) => () =>
    {
        HideView();
        action();
    };

    /// <summary>The current user's own address, not what a hidden row may still hold from someone else.</summary>
    private static void ClickChangePasswordBtn()
    {
        var user = Manager.State.User;
        Broadcast(NewUIEventEnum.OpenChangeAccountPasswordView, !string.IsNullOrEmpty(user.Phone) ? user.Phone : user.Email ?? "");
    }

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
            if (!ok)
            {
                return;
            }

            var outcome = await flow(phone, password, code);
            Log.Info($"{name} result {outcome}");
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
        AccountSdkController.ConfirmLogout(LogOut);

        void LogOut()
        {
            HideView();
            AccountSdkController.LogoutAll();
        }
    }
}
