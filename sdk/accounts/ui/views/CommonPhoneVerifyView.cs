using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>Asks for a phone number, its texted code and the password, for whichever view opened it to bind or change the number.</summary>
public sealed class CommonPhoneVerifyView : AccountPane
{
    private Label TitleText = null!;
    private Label GuideText = null!;
    private Node IntervalText = null!;
    private Button ExitBtn = null!;
    private Button SendSmsBtn = null!;
    private Button VerifySmsCodeBtn = null!;
    private TextField PhoneNumberInputField = null!;
    private TextField SmsInputField = null!;
    private TextField PasswordInputField = null!;
    private List<Node> ImageGas = [];

    /// <summary>Carries (ok, phone, password, code).</summary>
    public event Action<bool, string, string, string>? VerifyPhoneResult;

    public event Action? AfterHideView;

    public Node ChangePhoneImageGa => Node.Child("Frame/Title/ChangePhoneImage");

    public Node BindPhoneImageGa => Node.Child("Frame/Title/BindPhoneImage");

    public Node SercurityVerifyImageGa => Node.Child("Frame/Title/SercurityVerifyImage");

    public override void InitView()
    {
        TitleText = Node.Child<Label>("Frame/Title/Text");
        GuideText = Node.Child<Label>("Frame/Content/GuideText");
        IntervalText = Node.Child("Frame/Content/IntervalTextContent/IntervalText");
        ExitBtn = Node.Child<Button>("Frame/Title/ExitBtn");
        SendSmsBtn = Node.Child<Button>("Frame/Content/SmsContent/SendSmsBtn");
        VerifySmsCodeBtn = Node.Child<Button>("Frame/Content/VerifySmsCodeBtn");
        PhoneNumberInputField = Field("Frame/Content/PhoneNumberInputField");
        SmsInputField = Field("Frame/Content/SmsContent/SmsInputField");
        PasswordInputField = Field("Frame/Content/PasswordInputField");
        ImageGas = [ChangePhoneImageGa, BindPhoneImageGa, SercurityVerifyImageGa];

        ExitBtn.Clicked += ClickExitBtn;
        SendSmsBtn.Clicked += () => ClickSendSmsBtn().Forget();
        VerifySmsCodeBtn.Clicked += ClickVerifySmsCodeBtn;
        PasswordInputField.Submitted += _ => ClickVerifySmsCodeBtn();
        IntervalText.Active = false;
        GuideText.Node.Active = false;
        CountDownOn(SendSmsBtn, ShowSmsIntervalText);
        Bind(PhoneNumberInputField, "cloudsave/cell_number");
        Bind(SmsInputField, "cloudsave/enter_verification_code");
        Bind(SendSmsBtn, "cloudsave/send_sms");
        Bind(VerifySmsCodeBtn, "cloudsave/verify_now");
        Bind(PasswordInputField, "cloudsave/password");
        Limit(PhoneNumberInputField, 11);
        Limit(SmsInputField, 6);
        base.InitView();
    }

    public void SetTitleGa(Node image)
    {
        foreach (var each in ImageGas)
        {
            each.Active = each == image;
        }
    }

    public CommonPhoneVerifyView SetTitleText(string text)
    {
        TitleText.Text = text;
        return this;
    }

    public CommonPhoneVerifyView SetGuideText(string text)
    {
        GuideText.Text = text;
        GuideText.Node.Active = true;
        return this;
    }

    public CommonPhoneVerifyView HideGuideText()
    {
        GuideText.Node.Active = false;
        return this;
    }

    public override void ShowView(params object?[] objects)
    {
        base.ShowView(objects);
        PhoneNumberInputField.Focus();
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        VerifyPhoneResult = null;
        PhoneNumberInputField.Text = SmsInputField.Text = PasswordInputField.Text = "";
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
        if (PhoneNumberInputField.Text == Manager.State.View.LastLoginAccount)
        {
            AccountLibs.Ui.ShowMsg(
                AccountSdkController.ShowLoadingTransformParent, AccountText.Get("cloudsave/change_phonenumber_different", "请修改不同的手机号"), 4);
            return;
        }

        await AccountSdkController.SendSmsCode(PhoneNumberInputField.Text);
    }

    private void ShowSmsIntervalText(float seconds) => CountDown(seconds);

    private void ClickVerifySmsCodeBtn() => VerifyPhoneResult?.Invoke(true, PhoneNumberInputField.Text, PasswordInputField.Text, SmsInputField.Text);

    private void ClickExitBtn()
    {
        HideView();
        ShowWindowInformation();
    }
}
