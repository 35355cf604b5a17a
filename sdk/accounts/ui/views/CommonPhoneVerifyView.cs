using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>Asks for a phone number, its texted code and the password, for whichever view opened it to bind or change the number.</summary>
public sealed class CommonPhoneVerifyView : AccountPane
{
    private TextField _phone = null!;
    private TextField _code = null!;
    private TextField _password = null!;
    private Label _guide = null!;

    /// <summary>Carries (ok, phone, password, code).</summary>
    public event Action<bool, string, string, string>? VerifyPhoneResult;

    public event Action? AfterHideView;

    public Node ChangePhoneImageGa => Node.Child("Frame/Title/ChangePhoneImage");

    public Node BindPhoneImageGa => Node.Child("Frame/Title/BindPhoneImage");

    public Node SercurityVerifyImageGa => Node.Child("Frame/Title/SercurityVerifyImage");

    public override void InitView()
    {
        _phone = Field("Frame/Content/PhoneNumberInputField");
        _code = Field("Frame/Content/SmsContent/SmsInputField");
        _password = Field("Frame/Content/PasswordInputField");
        _guide = Node.Child<Label>("Frame/Content/GuideText");
        Btn("Frame/Title/ExitBtn", ClickExitBtn);
        var send = Btn("Frame/Content/SmsContent/SendSmsBtn", ClickSendSmsBtn);
        var verify = Btn("Frame/Content/VerifySmsCodeBtn", ClickVerifySmsCodeBtn);
        _password.Submitted += _ => ClickVerifySmsCodeBtn();
        Node.Child("Frame/Content/IntervalTextContent/IntervalText").Active = false;
        _guide.Node.Active = false;
        CountDownOn(send);
        Bind(_phone, "cloudsave/cell_number");
        Bind(_code, "cloudsave/enter_verification_code");
        Bind(send, "cloudsave/send_sms");
        Bind(verify, "cloudsave/verify_now");
        Bind(_password, "cloudsave/password");
        Limit(_phone, 11);
        Limit(_code, 6);
        base.InitView();
    }

    public void SetTitleGa(Node image)
    {
        foreach (var each in (Node[])[ChangePhoneImageGa, BindPhoneImageGa, SercurityVerifyImageGa])
        {
            each.Active = each == image;
        }
    }

    public void SetTitleText(string text) => Node.Child<Label>("Frame/Title/Text").Text = text;

    public void SetGuideText(string text)
    {
        _guide.Text = text;
        _guide.Node.Active = true;
    }

    public void HideGuideText() => _guide.Node.Active = false;

    public override void ShowView(params object?[] objects)
    {
        base.ShowView(objects);
        _phone.Focus();
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        VerifyPhoneResult = null;
        _phone.Text = _code.Text = _password.Text = "";
        try
        {
            AfterHideView?.Invoke();
        }
        catch (Exception error)
        {
            Log.Error($"CommonPhoneVerifyView AfterHideView Err {error}");
        }
        finally
        {
            AfterHideView = null;
        }
    }

    public void CleanUp() => AfterHideView = null;

    private async Task ClickSendSmsBtn()
    {
        if (_phone.Text == Manager.State.View.LastLoginAccount)
        {
            AccountLibs.Ui.ShowMsg(
                AccountSdkController.ShowLoadingTransformParent, AccountText.Get("cloudsave/change_phonenumber_different", "请修改不同的手机号"), 4);
            return;
        }

        await AccountSdkController.SendSmsCode(_phone.Text);
    }

    private void ClickVerifySmsCodeBtn() => VerifyPhoneResult?.Invoke(true, _phone.Text, _password.Text, _code.Text);

    private void ClickExitBtn()
    {
        HideView();
        ShowWindowInformation();
    }
}
