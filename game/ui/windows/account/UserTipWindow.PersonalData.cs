using Daywage.Sdk.Agents;

namespace Daywage.Game;

// The pages that speak of the player: the personalised-ads switch, their own data, and the odds of the card boxes.
public sealed partial class UserTipWindow
{
    private const string Channel = "TapTap";

    private Toggle _androidToggle = null!;
    private Toggle _iosToggle = null!;
    private (Label Text, string Template)[] _inquiry = [];

    /// <summary>Follows the loaded account; a switch that changes tells the ad agent, as a click on it would.</summary>
    public void OnLoadData()
    {
        var personalized = CloudSaveManager.Instance.saveData.adPersonalized;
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
            CloudSaveManager.Instance.saveData.adPersonalized = value;
            CloudSaveManager.Instance.OnUpLoadData(checkDui: false);
        }
    }

    public void OnShowPersonalDataInquiry(string title, string realName, string deviceId)
    {
        ShowPage("PersonalDataInquiry", title);
        var user = WendrakeSDK.Instance.user;
        var contact = PrivacyRules.Contact(StartPanel.Instance.isLoginSuccess, user?.Phone, user?.Email, Texts.Ui(PrivacyRules.NotVerifiedText));
        string[] values = [contact, realName, Channel, deviceId];
        string[] markers = ["phone", "realname", "channel", "deviceid"];
        for (var i = 0; i < _inquiry.Length; i++)
        {
            // The template is looked up afresh, so the page follows a change of language.
            var (table, id) = LabelTexts.Split(_inquiry[i].Template);
            _inquiry[i].Text.Text = LabelTexts.Lookup(table, id).Replace(markers[i], values[i], StringComparison.Ordinal);
        }
    }

    private void BindPersonalData()
    {
        _androidToggle = _myTransform.Child<Toggle>($"{Pages}/PersonalDataCollection_android/push");
        _iosToggle = _myTransform.Child<Toggle>($"{Pages}/PersonalDataCollection_ios/push");
        _androidToggle.Changed += OnAdPersonalizedChange;
        _iosToggle.Changed += OnAdPersonalizedChange;
        _inquiry = [.. new[] { "phone", "realName", "channel", "deviceId" }.Select(line =>
        {
            var text = LabelAt($"{Pages}/PersonalDataInquiry/{line}/text");
            return (text, text.Key ?? "");
        })];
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
