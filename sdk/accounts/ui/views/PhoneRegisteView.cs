using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>Registration by phone in two steps: prove the number with a texted code, then choose a password.</summary>
public sealed class PhoneRegisteView : AccountPane
{
    private const string Step1 = "Frame/TwoStepRegiste/Step1";
    private const string Step2 = "Frame/TwoStepRegiste/Step2";

    private TextField _phone = null!;
    private TextField _code = null!;
    private TextField _password = null!;
    private TextField _confirm = null!;
    private PrivacyToggle _privacy = null!;
    private Action _mask = null!;
    private string _verifiedPhone = "";
    private string _verifiedCode = "";

    public enum RegisteStep { CloseStep, VerifyCellPhone, SetPassword }

    public int currectStep { get; private set; }

    public override void InitView()
    {
        _phone = Field($"{Step1}/PhoneNumberInputField");
        _code = Field($"{Step1}/SmsRow/SmsInputField");
        _password = Field($"{Step2}/PasswordRow/PasswordInputField");
        _confirm = Field($"{Step2}/ConfirmPasswordInputField");
        Btn("Frame/Title/ExitBtn", () => SetStep(RegisteStep.CloseStep));
        Node.Child("Frame/TwoStepRegiste").Active = true;
        MarkMismatches(_password.Node.Child("DiffImage"), _confirm.Node.Child("DiffImage"));
        _privacy = new PrivacyToggle(Node.Child($"{Step1}/PrivacyTog"));
        var send = Btn($"{Step1}/SmsRow/SendSmsBtn", ClickSendSmsBtn);
        Bind(send, "cloudsave/send_sms");
        Bind(Btn($"{Step1}/ConfirmSmsBtn", ClickConfirmSmsBtn), "cloudsave/verify_now");
        Bind(Btn($"{Step2}/SetPasswordBtn", ClickSetPasswordBtn), "cloudsave/registe");
        _mask = Eye(Node.Child<Button>($"{Step2}/PasswordRow/See"), Node.Child<Button>($"{Step2}/PasswordRow/NotSee"), _password, _confirm);
        CountDownOn(send);
        TakeSuggestions(RegexUtil.IsPhoneNumber);
        _code.Submitted += _ => ClickConfirmSmsBtn().Forget();
        _confirm.Submitted += _ => ClickSetPasswordBtn().Forget();
        Bind("Frame/Title/Text", "cloudsave/registe");
        Bind(_phone, "cloudsave/enter_your_cell_phone");
        Bind(_code, "cloudsave/enter_verification_code");
        Bind($"{Step2}/StepText", "cloudsave/input_phone_sms_password_step3");
        Bind(_password, "cloudsave/enter_password");
        Bind(_confirm, "cloudsave/re_enter_password");
        Limit(_phone, 11);
        Limit(_code, 6);
        base.InitView();
    }

    public override void ShowView(params object?[] objects)
    {
        _privacy.Reset();
        SetStep(RegisteStep.VerifyCellPhone);
        var complex = Distro?.AdditionalRules?.UseComplexPasswordCheck == true;
        Bind($"{Step2}/GuideText", complex ? "account/password_special_invalid" : "account/password_len_invalid");
        OfferSuggestion(_phone);

        StepText(AccountText.Get("cloudsave/input_phone_sms_password_step1", "<b><color=#F57884>1.输入手机号</color></b>>2.输入验证码>3.设置密码"));
        base.ShowView(objects);
        _phone.Focus();
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        _phone.Text = _code.Text = _password.Text = _confirm.Text = "";
        _verifiedPhone = "";
        _mask();
    }

    public void SetStep(RegisteStep step)
    {
        switch (step)
        {
            case RegisteStep.CloseStep:
                HideView();
                Broadcast(NewUIEventEnum.OpenLoginView, "");
                break;
            case RegisteStep.VerifyCellPhone or RegisteStep.SetPassword:
                currectStep = (int)step;
                Node.Child(Step1).Active = step == RegisteStep.VerifyCellPhone;
                Node.Child(Step2).Active = step == RegisteStep.SetPassword;
                break;
        }
    }

    public void CleanUp() => DropSuggestions();

    private void StepText(string text) => Node.Child<Label>($"{Step1}/StepText").Text = text;

    private async Task ClickSendSmsBtn()
    {
        if (AccountLoginView.RegistrationClosed())
        {
            return;
        }

        if (!_privacy.IsAgreed)
        {
            _privacy.Remind(this, Node.Child("Frame/TwoStepRegiste"));
            return;
        }

        var outcome = await AccountSdkController.SendSmsCode(_phone.Text);
        if (outcome.result)
        {
            StepText(AccountText.Get("cloudsave/input_phone_sms_password_step2", "1.输入手机号><b><color=#F57884>2.输入验证码</color></b>>3.设置密码"));
            _code.Focus();
        }

        Log.Info($"ClickTwoStep1SendSmsBtn result is {outcome}");
    }

    private async Task ClickConfirmSmsBtn()
    {
        if (!_privacy.IsAgreed)
        {
            _privacy.Remind(this, Node.Child("Frame/TwoStepRegiste"));
            return;
        }

        var (phone, code) = (_phone.Text, _code.Text);
        var outcome = await AccountSdkController.VerifySmsCode(phone, code);
        if (outcome.result)
        {
            SetStep(RegisteStep.SetPassword);
            (_verifiedPhone, _verifiedCode) = (phone, code);
            _password.Focus();
        }

        Log.Info($"ClickThreeStep2ConfirmSmsBtn result is {outcome.result}");
    }

    private async Task ClickSetPasswordBtn()
    {
        var phone = _verifiedPhone;
        var outcome = await AccountSdkController.PhoneRegiste(phone, _verifiedCode, _password.Text, _confirm.Text);
        if (outcome.result)
        {
            Broadcast(NewUIEventEnum.AddUseAccount, phone);
            SetStep(RegisteStep.CloseStep);
        }

        Log.Info($"ClickTwoStep2SetPasswordBtn result is {outcome}");
    }
}
