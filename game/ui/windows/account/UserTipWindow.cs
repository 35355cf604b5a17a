using Daywage.Sdk.Common;

namespace Daywage.Game;

/// <summary>The privacy pages: one document at a time under its title, opened from the privacy-and-rights list and the settings.</summary>
public sealed partial class UserTipWindow : BackKeyPanel<UserTipWindow>
{
    private const string Pages = "Content/Content/Scroll/Filled";

    private Label _title = null!;
    private ScrollView _scroll = null!;
    private Node? _current;

    public void OnShowPrivacyPolicy(string title) => ShowPage("PrivacyPolicy", title);

    public void OnShowThirdPartyService(string title) => ShowPage("ThirdPartyService", title);

    /// <summary>Both platforms' pages exist; the desktop is shown the first.</summary>
    public void OnShowPersonalDataCollection(string title) => ShowPage("PersonalDataCollection_android", title);

    public void OnShowDrawCardRate(string title)
    {
        ShowPage("DrawCardRate", title);
        FillRates();
    }

    public void OnShowLogOutAccount(string title) => ShowPage("LogOutAccount", title);

    public void OnShowAgeappropriate(string title) => ShowPage("Ageappropriate", title);

    /// <summary>The filing is a record of the mainland's, so its page keeps the record's own title in every language.</summary>
    public void OnShowAppBeiAn() => ShowPage("APPBeiAn", "APP备案信息");

    public override void OnHide()
    {
        base.OnHide();
        if (_current != null)
        {
            _current.Active = false;
            _current = null;
        }
    }

    /// <summary>The national filing lookup. Only a web address is ever opened.</summary>
    public void OnOpenUrlLink() => App.OpenUrl(SdkSettings.Current.AppFilingSite);

    protected override void Bind()
    {
        _title = LabelAt("Content/Head");
        _scroll = _myTransform.Child<ScrollView>("Content/Content/Scroll");
        BindPersonalData();
        OnClick("Content/AgreeBtn", OnHide);
        OnClick("Content/Close", OnHide);
        OnClick($"{Pages}/APPBeiAn/url_link", OnOpenUrlLink);
    }

    /// <summary>A page opened over another takes its place.</summary>
    private void ShowPage(string page, string title)
    {
        OnShow();
        _title.Text = title;
        if (_current != null)
        {
            _current.Active = false;
        }

        _current = _myTransform.Child($"{Pages}/{page}");
        _current.Active = true;
        _scroll.ScrollToStart();
    }
}
