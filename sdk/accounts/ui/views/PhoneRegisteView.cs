using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>Registration by phone in two steps: prove the number with a texted code, then choose a password.</summary>
public sealed class PhoneRegisteView : AccountPane
{
    private const string Steps = "Frame/TwoStepRegiste";

    private Button ReturnBtn = null!;
    private Node TwoStep1Tran = null!;
    private Node TwoStep2Tran = null!;
    private TextField TwoStep1PhoneNumberInputField = null!;
    private TextField TwoStep1SmsInputField = null!;
    private Button TwoStep1SendSmsBtn = null!;
    private Button TwoStep1ConfirmSmsBtn = null!;
    private Label TwoStep1GuideText = null!;
    private TextField TwoStep2PasswordInputField = null!;
    private TextField TwoStep2ConfirmPasswordInputField = null!;
    private Button TwoStep2PasswordSeeBtn = null!;
    private Button TwoStep2PasswordNotSeeBtn = null!;
    private Button TwoStep2SetPasswordBtn = null!;
    private Node TwoStep2PasswordDiffGa = null!;
    private Node TwoStep2ConfirmPasswordDiffGa = null!;
    private Toggle PrivacyPolicyToggle = null!;
    private Button ShowPrivacyPolicyButton = null!;
    private bool IsUseComplexPasswordCheck;
    private string suggestRegisteAccount = "";
    private TwoStep currectStep;
    private string lastVerifySuccessPhoneNumber = "";
    private string lastVerifySuccessVerificationCode = "";

    public enum TwoStep
    {
        CloseStep = 0,
        VerifyCellPhone = 1,
        SetPassword = 2,
    }

    private Node RedOutline => TwoStep1Tran.Child("PrivacyTog/Background_Red");

    public override void InitView()
    {
        ReturnBtn = Node.Child<Button>("Frame/Title/ExitBtn");
        TwoStep1Tran = Node.Child($"{Steps}/Step1");
        TwoStep2Tran = Node.Child($"{Steps}/Step2");
        TwoStep1PhoneNumberInputField = TwoStep1Tran.Child<TextField>("PhoneNumberInputField");
        TwoStep1SmsInputField = TwoStep1Tran.Child<TextField>("SmsRow/SmsInputField");
        TwoStep1SendSmsBtn = TwoStep1Tran.Child<Button>("SmsRow/SendSmsBtn");
        TwoStep1ConfirmSmsBtn = TwoStep1Tran.Child<Button>("ConfirmSmsBtn");
        TwoStep1GuideText = TwoStep1Tran.Child<Label>("StepText");
        TwoStep2PasswordInputField = TwoStep2Tran.Child<TextField>("PasswordRow/PasswordInputField");
        TwoStep2ConfirmPasswordInputField = TwoStep2Tran.Child<TextField>("ConfirmPasswordInputField");
        TwoStep2PasswordSeeBtn = TwoStep2Tran.Child<Button>("PasswordRow/See");
        TwoStep2PasswordNotSeeBtn = TwoStep2Tran.Child<Button>("PasswordRow/NotSee");
        TwoStep2SetPasswordBtn = TwoStep2Tran.Child<Button>("SetPasswordBtn");
        TwoStep2PasswordDiffGa = TwoStep2PasswordInputField.Node.Child("DiffImage");
        TwoStep2ConfirmPasswordDiffGa = TwoStep2ConfirmPasswordInputField.Node.Child("DiffImage");
        PrivacyPolicyToggle = TwoStep1Tran.Child<Toggle>("PrivacyTog");
        ShowPrivacyPolicyButton = PrivacyPolicyToggle.Node.Child<Button>("Button");

        ReturnBtn.Clicked += ClickReturnBtn;
        Node.Child(Steps).Active = true;
        BindPrivacyToggle(PrivacyPolicyToggle, ShowPrivacyPolicyButton, RedOutline);
        TwoStep1SendSmsBtn.Clicked += () => ClickTwoStep1SendSmsBtn().Forget();
        TwoStep1ConfirmSmsBtn.Clicked += () => ClickTwoStep1ConfirmSmsBtn().Forget();
        TwoStep2PasswordSeeBtn.Clicked += ClickTwoStep2PasswordSeeBtn;
        TwoStep2PasswordNotSeeBtn.Clicked += ClickTwoStep2PasswordNotSeeBtn;
        TwoStep2SetPasswordBtn.Clicked += () => ClickTwoStep2SetPasswordBtn().Forget();
        TwoStep1SmsInputField.Submitted += _ => ClickTwoStep1ConfirmSmsBtn().Forget();
        TwoStep2ConfirmPasswordInputField.Submitted += _ => ClickTwoStep2SetPasswordBtn().Forget();

        OnPasswordDiff(PasswordDiffAction, TwoStep2PasswordDiffGa, TwoStep2ConfirmPasswordDiffGa);
        TakeSuggestions(SetRegisteViewAccount);
        CountDownOn(TwoStep1SendSmsBtn, ShowSmsIntervalText, logRemaining: true);

        Bind("Frame/Title/Text", "cloudsave/registe");
        Bind(TwoStep1PhoneNumberInputField, "cloudsave/enter_your_cell_phone");
        Bind(TwoStep1SmsInputField, "cloudsave/enter_verification_code");
        Bind(TwoStep1SendSmsBtn, "cloudsave/send_sms");
        Bind(TwoStep1ConfirmSmsBtn, "cloudsave/verify_now");
        Bind($"{Steps}/Step2/StepText", "cloudsave/input_phone_sms_password_step3");
        Bind(TwoStep2SetPasswordBtn, "cloudsave/registe");
        Bind(TwoStep2PasswordInputField, "cloudsave/enter_password");
        Bind(TwoStep2ConfirmPasswordInputField, "cloudsave/re_enter_password");
        Limit(TwoStep1PhoneNumberInputField, 11);
        Limit(TwoStep1SmsInputField, 6);
        base.InitView();
    }

    public override void ShowView(params object?[] objects)
    {
        PrivacyPolicyToggle.IsOn = false;
        bShake = false;
        SetStep(TwoStep.VerifyCellPhone);
        IsUseComplexPasswordCheck = Distro?.AdditionalRules?.UseComplexPasswordCheck == true;
        Bind($"{Steps}/Step2/GuideText", IsUseComplexPasswordCheck ? "account/password_special_invalid" : "account/password_len_invalid");
        if (suggestRegisteAccount != "")
        {
            Write(TwoStep1PhoneNumberInputField, suggestRegisteAccount);
            suggestRegisteAccount = "";
        }

        TwoStep1GuideText.Text = AccountText.Get(
            "cloudsave/input_phone_sms_password_step1", "<b><color=#F57884>1.输入手机号</color></b>>2.输入验证码>3.设置密码");
        base.ShowView(objects);
        TwoStep1PhoneNumberInputField.Focus();
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        TwoStep1PhoneNumberInputField.Text = TwoStep1SmsInputField.Text = TwoStep2PasswordInputField.Text = TwoStep2ConfirmPasswordInputField.Text = "";
        lastVerifySuccessPhoneNumber = "";
        ClickTwoStep2PasswordSeeBtn();
    }

    public void SetStep(TwoStep step)
    {
        switch (step)
        {
            case TwoStep.CloseStep:
                HideView();
                Broadcast(NewUIEventEnum.OpenLoginView, "");
                break;
            case TwoStep.VerifyCellPhone or TwoStep.SetPassword:
                currectStep = step;
                TwoStep1Tran.Active = step == TwoStep.VerifyCellPhone;
                TwoStep2Tran.Active = step == TwoStep.SetPassword;
                break;
        }
    }

    /// <summary>Only a phone number is kept for the form; an e-mail address is not.</summary>
    public void SetRegisteViewAccount(string account)
    {
        if (RegexUtil.IsPhoneNumber(account))
        {
            suggestRegisteAccount = account;
        }
    }

    public void CleanUp() => DropSuggestions();

    /// <summary>Shakes the steps and blinks the agreement's outline, once at a time.</summary>
    public void TwinkleRedStroke() => Twinkle(Node.Child(Steps), RedOutline, PrivacyPolicyToggle);

    private void ShowSmsIntervalText(float seconds) => CountDown(seconds);

    private void PasswordDiffAction() => FlashMarkers(TwoStep2PasswordDiffGa, TwoStep2ConfirmPasswordDiffGa);

    private void ClickReturnBtn() => SetStep(TwoStep.CloseStep);

    private async Task ClickTwoStep1SendSmsBtn()
    {
        if (AccountLoginView.RegistrationClosed())
        {
            return;
        }

        if (!Agreed(PrivacyPolicyToggle))
        {
            TwinkleRedStroke();
            return;
        }

        var outcome = await AccountSdkController.SendSmsCode(TwoStep1PhoneNumberInputField.Text);
        if (outcome.result)
        {
            TwoStep1GuideText.Text = AccountText.Get(
                "cloudsave/input_phone_sms_password_step2", "1.输入手机号><b><color=#F57884>2.输入验证码</color></b>>3.设置密码");
            TwoStep1SmsInputField.Focus();
        }

        Log.Info($"ClickTwoStep1SendSmsBtn result is {outcome}");
    }

    private async Task ClickTwoStep1ConfirmSmsBtn()
    {
        if (!Agreed(PrivacyPolicyToggle))
        {
            TwinkleRedStroke();
            return;
        }

        var (phone, code) = (TwoStep1PhoneNumberInputField.Text, TwoStep1SmsInputField.Text);
        var outcome = await AccountSdkController.VerifySmsCode(phone, code);
        if (outcome.result)
        {
            SetStep(TwoStep.SetPassword);
            (lastVerifySuccessPhoneNumber, lastVerifySuccessVerificationCode) = (phone, code);
            TwoStep2PasswordInputField.Focus();
        }

        Log.Info($"ClickThreeStep2ConfirmSmsBtn result is {outcome}");
    }

    private async Task ClickTwoStep2SetPasswordBtn()
    {
        var phone = lastVerifySuccessPhoneNumber;
        var outcome = await AccountSdkController.PhoneRegiste(
            phone, lastVerifySuccessVerificationCode, TwoStep2PasswordInputField.Text, TwoStep2ConfirmPasswordInputField.Text);
        if (outcome.result)
        {
            Broadcast(NewUIEventEnum.AddUseAccount, phone);
            SetStep(TwoStep.CloseStep);
        }

        Log.Info($"ClickTwoStep2SetPasswordBtn result is {outcome}");
    }

    private void ClickTwoStep2PasswordSeeBtn() =>
        SetPasswordsVisible(false, TwoStep2PasswordSeeBtn, TwoStep2PasswordNotSeeBtn, TwoStep2PasswordInputField, TwoStep2ConfirmPasswordInputField);

    private void ClickTwoStep2PasswordNotSeeBtn() =>
        SetPasswordsVisible(true, TwoStep2PasswordSeeBtn, TwoStep2PasswordNotSeeBtn, TwoStep2PasswordInputField, TwoStep2ConfirmPasswordInputField);
}
