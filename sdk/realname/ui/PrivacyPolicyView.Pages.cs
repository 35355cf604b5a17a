using Daywage.Engine.Ui;

namespace Daywage.Sdk.RealName;

// The three documents: which one shows, and the privacy policy's pages, which keep their pictures' proportions at any width.
public sealed partial class PrivacyPolicyView
{
    public const int UserAgreementTab = 0;
    public const int PrivacyNoticeTab = 1;
    public const int ChildPrivacyTab = 2;

    private const byte interval = 5;
    private const string Tabs = "content/TitleContent/";

    private Button UserAgreeBtn => Node.Child<Button>(Tabs + "useAgreementButton");
    private Button PrivacyNoticeBtn => Node.Child<Button>(Tabs + "privacyNoticeButton");
    private Button ChildPrivacyBtn => Node.Child<Button>(Tabs + "childPrivacynoticeButton");

    /// <summary>The area that holds the three documents.</summary>
    private Node ContentTransform => Node.Child("content/Content");

    private Node UserAgreeSR => ContentTransform.Child("UseAgreementSR");
    private Node PrivacyNoticeSR => ContentTransform.Child("PrivacyNoticeSR");
    private Node ChildPrivacySR => ContentTransform.Child("ChildPrivacynoticeSR");

    /// <summary>The documents' scroll areas, in the order of the tabs.</summary>
    private Node[] showNoticeSRs => [UserAgreeSR, PrivacyNoticeSR, ChildPrivacySR];

    private Button[] TabButtons => [UserAgreeBtn, PrivacyNoticeBtn, ChildPrivacyBtn];

    private byte frame;

    /// <summary>Never set: the pages are measured again at every visit of the tab.</summary>
    private readonly bool hasFixImageHeight = false;

    /// <summary>The screen size that the pages were last laid out for.</summary>
    public Vector2 ScreenResolution { get; private set; }

    private Layout PrivacyVerticalLayoutGroup => PrivacyNoticeSR.Child<Layout>("viewport/content");

    /// <summary>The pages of the privacy policy, in order.</summary>
    public List<Image> PrivacyImages =>
        [.. PrivacyVerticalLayoutGroup.Node.Children.Select(page => page.Get<Image>()).OfType<Image>()];

    /// <summary>Shows one document; the permissions come with the privacy policy, which leaves less room for the text.</summary>
    public void ClickShowNotice(int tab)
    {
        var areas = showNoticeSRs;
        var tabs = TabButtons;
        for (var i = 0; i < areas.Length; i++)
        {
            var area = areas[i];
            var shown = i == tab;
            if (shown && !area.Active)
            {
                area.Active = true;
                area.Require<ScrollView>().ScrollToStart();
            }

            area.Active = shown;
            tabs[i].Node.Child("on").Active = shown;
        }

        var content = ContentTransform.Rect;
        content.Inset = content.Inset with { Bottom = tab == PrivacyNoticeTab ? 245 : 135 };
        Permissions.Active = tab == PrivacyNoticeTab;
        if (tab == PrivacyNoticeTab && !hasFixImageHeight)
        {
            ChangeImageHeight();
        }
    }

    /// <summary>Lets the column size the pages, then, once it has laid them out, gives each the first one's width and its
    /// picture's proportions.</summary>
    private void ChangeImageHeight()
    {
        var pages = PrivacyImages;
        foreach (var page in pages)
        {
            (page.Node.Rect.Width, page.Node.Rect.Height) = (null, null);
        }

        StartRoutine(FitPages());

        IEnumerable<Wait> FitPages()
        {
            yield return Wait.EndOfFrame;
            if (pages.Count == 0)
            {
                yield break;
            }

            var width = pages[0].Node.Rect.Size.X;
            foreach (var page in pages.Where(page => page.Picture != null))
            {
                var picture = page.Picture!.Size;
                (page.Node.Rect.Width, page.Node.Rect.Height) = (width, width / picture.X * picture.Y);
            }
        }
    }

    /// <summary>Every few frames: a screen that has changed size, or turned, gets its pages laid out again.</summary>
    protected override void Step()
    {
        if (++frame < interval)
        {
            return;
        }

        frame = 0;
        var screen = App.ScreenSize;
        if (Math.Abs(screen.X - ScreenResolution.X) > 1 || Math.Abs(screen.Y - ScreenResolution.Y) > 1)
        {
            ScreenResolution = screen;
            ChangeImageHeight();
        }
    }

    /// <summary>The template holds the Chinese texts; each is looked up in the player's language under its node's name.</summary>
    private void TranslateTexts()
    {
        Node.Child<Label>("content/title").Text = RealNameTexts.Get("realname/privacy_title", "用户协议与隐私政策");
        Tab(0, "realname/privacy_tab_user", "用户协议");
        Tab(1, "realname/privacy_tab_privacy", "隐私政策");
        Tab(2, "realname/privacy_tab_child", "儿童隐私保护说明");
        Node.Child("content/TogglePar/Toggle").Child<Label>("text").Text =
            RealNameTexts.Get("realname/privacy_read", "我已阅读并同意《用户协议》《隐私政策》《儿童隐私保护说明》");
        KilnRealNameUiUtil.Labelled(Node, "content/BtnContent/AgreeButton", RealNameTexts.Get("realname/privacy_agree", "同意"));
        foreach (var area in showNoticeSRs)
        {
            foreach (var label in area.AllInChildren<Label>(includeInactive: true))
            {
                label.Text = RealNameTexts.Get("realname/privacy_" + label.Node.Name, label.Text);
            }
        }

        void Tab(int tab, string key, string text) => TabButtons[tab].Node.Child<Label>("text").Text = RealNameTexts.Get(key, text);
    }
}
