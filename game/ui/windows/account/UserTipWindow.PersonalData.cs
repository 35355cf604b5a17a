using Daywage.Sdk.Agents;

namespace Daywage.Game;

// The pages that speak of the player: the personalised-ads switch, their own data, and the odds of the card boxes.
public sealed partial class UserTipWindow
{
    private const string Channel = "TapTap";

    private Toggle _androidToggle = null!;
    private Toggle _iosToggle = null!;
    private Label _phoneText = null!;
    private Label _realNamelText = null!;
    private Label _channelText = null!;
    private Label _deviceIdText = null!;

    // The authored lines, each with its marker; kept as their text keys, so that a page opened after a change of language
    // is written in the new one.
    private string phone = "";
    private string realName = "";
    private string channel = "";
    private string deviceId = "";

    /// <summary>Follows the loaded account; a switch that changes tells the ad agent, as a click on it would.</summary>
    public void OnLoadData()
    {
        var personalized = CloudSaveManager.instance.saveData.adPersonalized;
        _androidToggle.IsOn = personalized;
        _iosToggle.IsOn = personalized;
    }

    public void OnAdPersonalizedChange(bool value)
    {
        _androidToggle.SetSilently(value);
        _iosToggle.SetSilently(value);
        AgentHub.Instance.Ad.callSetAdPersonalized(PrivacyRules.AdPersonalizedCode(value));
        if (StartPanel.Instance.isLoginSuccess)
        {
            CloudSaveManager.instance.saveData.adPersonalized = value;
            CloudSaveManager.instance.OnUpLoadData(checkDui: false);
        }
    }

    public void OnShowPersonalDataInquiry(string title, string realName, string deviceId)
    {
        ShowPage(_personalDataInquiry, title);
        var user = WendrakeSDK.instance.user;
        var contact = PrivacyRules.Contact(StartPanel.Instance.isLoginSuccess, user?.Phone, user?.Email, Texts.Ui(PrivacyRules.NotVerifiedText));
        _phoneText.Text = Fill(phone, "phone", contact);
        _realNamelText.Text = Fill(this.realName, "realname", realName);
        _channelText.Text = Fill(channel, "channel", Channel);
        _deviceIdText.Text = Fill(this.deviceId, "deviceid", deviceId);
    }

    private static string Fill(string template, string marker, string value)
    {
        var (table, id) = LabelTexts.Split(template);
        return LabelTexts.Lookup(table, id).Replace(marker, value, StringComparison.Ordinal);
    }

    private void BindPersonalData()
    {
        _androidToggle = _myTransform.Child<Toggle>($"{Pages}/PersonalDataCollection_android/push");
        _iosToggle = _myTransform.Child<Toggle>($"{Pages}/PersonalDataCollection_ios/push");
        _androidToggle.Changed += OnAdPersonalizedChange;
        _iosToggle.Changed += OnAdPersonalizedChange;
        (_phoneText, phone) = InquiryLine("phone");
        (_realNamelText, realName) = InquiryLine("realName");
        (_channelText, channel) = InquiryLine("channel");
        (_deviceIdText, deviceId) = InquiryLine("deviceId");
    }

    private (Label Text, string Template) InquiryLine(string line)
    {
        var text = LabelAt($"{Pages}/PersonalDataInquiry/{line}/text");
        return (text, text.Key ?? "");
    }

    /// <summary>The odds as the boxes really draw them, from the wardrobe's configuration.</summary>
    private void FillRates()
    {
        var rates = GameController.Instance.wardrobeConfigData;
        (string Row, int Percent)[] rows =
        [
            ("honour/SSR", rates.Rate_SSR_Special), ("honour/SR", rates.Rate_SR_Special), ("honour/R", rates.Rate_R_Special),
            ("chest/R", rates.Rate_R_Normal), ("chest/N", rates.Rate_N_Normal),
        ];
        foreach (var (row, percent) in rows)
        {
            LabelAt($"{Pages}/DrawCardRate/{row}/text").Text = StoreWindow.FormatRate(percent * 10);
        }

        LabelAt($"{Pages}/DrawCardRate/pity").Text = Texts.Get(LocationType.StaticUi, "userTip.rates.pity", CardDraws.PityShownOf);
    }
}
