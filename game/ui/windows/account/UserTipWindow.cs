using Daywage.Sdk.Common;

namespace Daywage.Game;

/// <summary>The privacy pages: one document at a time under its title, opened from the privacy-and-rights list and the settings.</summary>
public sealed partial class UserTipWindow : BackKeyPanel<UserTipWindow>
{
    private const string Pages = "Content/Content/Scroll/Filled";

    private Label title = null!;
    private Node _privacyPolicy = null!;
    private Node _thirdPartyService = null!;
    private Node _personalDataCollection_android = null!;
    private Node _personalDataCollection_ios = null!;
    private Node _personalDataInquiry = null!;
    private Node _drawCardRate = null!;
    private Node _logOutAccount = null!;
    private Node _ageappropriate = null!;
    private Node _appBeiAn = null!;
    private ScrollView _scroll = null!;
    private Node? _current;

    public void OnShowPrivacyPolicy(string title) => ShowPage(_privacyPolicy, title);

    public void OnShowThirdPartyService(string title) => ShowPage(_thirdPartyService, title);

    /// <summary>Both platforms' pages exist; the desktop is shown the first.</summary>
    public void OnShowPersonalDataCollection(string title) => ShowPage(_personalDataCollection_android, title);

    public void OnShowDrawCardRate(string title)
    {
        ShowPage(_drawCardRate, title);
        FillRates();
    }

    public void OnShowLogOutAccount(string title) => ShowPage(_logOutAccount, title);

    public void OnShowAgeappropriate(string title) => ShowPage(_ageappropriate, title);

    /// <summary>The filing is a record of the mainland's, so its page keeps the record's own title in every language.</summary>
    public void OnShowAppBeiAn() => ShowPage(_appBeiAn, "APP备案信息");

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
        title = LabelAt("Content/Head");
        _privacyPolicy = Page("PrivacyPolicy");
        _thirdPartyService = Page("ThirdPartyService");
        _personalDataCollection_android = Page("PersonalDataCollection_android");
        _personalDataCollection_ios = Page("PersonalDataCollection_ios");
        _personalDataInquiry = Page("PersonalDataInquiry");
        _drawCardRate = Page("DrawCardRate");
        _logOutAccount = Page("LogOutAccount");
        _ageappropriate = Page("Ageappropriate");
        _appBeiAn = Page("APPBeiAn");
        _scroll = _myTransform.Child<ScrollView>("Content/Content/Scroll");
        BindPersonalData();
        OnClick("Content/AgreeBtn", OnHide);
        OnClick("Content/Close", OnHide);
        OnClick($"{Pages}/APPBeiAn/url_link", OnOpenUrlLink);
    }

    private Node Page(string name) => _myTransform.Child($"{Pages}/{name}");

    /// <summary>A page opened over another takes its place.</summary>
    private void ShowPage(Node page, string heading)
    {
        OnShow();
        title.Text = heading;
        if (_current != null)
        {
            _current.Active = false;
        }

        _current = page;
        _current.Active = true;
        _scroll.ScrollToStart();
    }
}
