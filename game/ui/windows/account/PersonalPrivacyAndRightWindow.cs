/*
 * Wires the buttons of a privacy-rights list to the legal pages, the personal-data page and
 * account deletion. Bind registers the page buttons through OnPage, which remembers each caption's
 * text key and, on a click, resolves it into the title handed to UserTipWindow. Showing and hiding
 * the panel also shows and hides the SDK's account view, so those two calls must stay paired.
 */
using Daywage.Sdk.Agents;
using Daywage.Sdk.RealName;

namespace Daywage.Game;

/// <summary>The title screen's list of the player's privacy rights: the legal pages, their own data, and deleting the account.</summary>
public sealed class PersonalPrivacyAndRightWindow : BackKeyPanel<PersonalPrivacyAndRightWindow>
{
    private const string Groups = "Content/List/Groups";

    private readonly Dictionary<string, string> _titleKeys = [];

    public override void OnShow()
    {
        base.OnShow();
        WendrakeSDK.instance.GetWendrakeService().Accounts.ShowUiView();
    }

    public override void OnHide()
    {
        base.OnHide();
        WendrakeSDK.instance.GetWendrakeService()?.Accounts.HideUiView();
    }

    protected override void Bind()
    {
        OnClick("Content/List/UserAgreement", () => AgentHub.Instance.callShowPrivacy());
        OnPage("PrivacyPolicy", UserTipWindow.Instance.OnShowPrivacyPolicy);
        OnPage("ThirdPartyService", UserTipWindow.Instance.OnShowThirdPartyService);
        OnPage("PersonalDataCollection", UserTipWindow.Instance.OnShowPersonalDataCollection);
        OnPage("DrawCardRate", UserTipWindow.Instance.OnShowDrawCardRate);
        OnPage("PersonalDataInquiry", title => UserTipWindow.Instance.OnShowPersonalDataInquiry(
            title, Texts.Ui(RealNameTextId), WendrakeSDK.instance.localDeviceId));
        OnClick($"{Groups}/LogOutAccount", AccountDeletion.Ask);
        OnClick("Content/Exit", OnHide);
    }

    /// <summary>
    /// Worked out on each click, so a login since the last one counts. The record is passed as a
    /// function because it is read only once the agent has started and the player is logged in.
    /// </summary>
    private static string RealNameTextId => PrivacyRules.RealNameTextId(
        EasyRealNameAgent.IsInit, StartPanel.Instance.isLoginSuccess, () => (PlayerBirthNameData.IsVerified, PlayerBirthNameData.IsAdult));

    /// <summary>A page is titled like its button, in the language of the moment.</summary>
    private void OnPage(string button, Action<string> open)
    {
        // A label without a key is kept as an empty string, so the split on a click never receives
        // null.
        _titleKeys[button] = LabelAt($"{Groups}/{button}/text").Key ?? "";
        OnClick($"{Groups}/{button}", () =>
        {
            var (table, id) = LabelTexts.Split(_titleKeys[button]);
            open(LabelTexts.Lookup(table, id));
        });
    }
}
