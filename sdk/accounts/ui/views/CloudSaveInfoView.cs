using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>What an account and its cloud saves are, and where to read more.</summary>
public sealed class CloudSaveInfoView : AccountPane
{
    private Button ExitBtn = null!;
    private Button CloudSaveInfoBtn = null!;
    private ScrollView scrollRect = null!;
    private Label DetailText = null!;

    /// <summary>The cloud saves' help page, a setting.</summary>
    public static string CloudSaveWebUrl => SdkSettings.Current.CloudSaveWebUrl;

    public override void InitView()
    {
        ExitBtn = Node.Child<Button>("Title/ExitBtn");
        CloudSaveInfoBtn = Node.Child<Button>("Content/Btns/CloudSaveInfoBtn");
        scrollRect = Node.Child<ScrollView>("Content/Scroll View");
        DetailText = scrollRect.Node.Child<Label>("Viewport/Content/Text");
        ExitBtn.Clicked += ClickExitBtn;
        CloudSaveInfoBtn.Clicked += ClickCloudSaveInfoBtn;
        var channelOnly = Manager.OnlyLoginByOAuth();
        CloudSaveInfoBtn.Node.Parent!.Active = channelOnly;
        scrollRect.Node.Rect.Inset = new(0, 0, 0, channelOnly ? 108 : 0);
        // The detail text is SolveCnText's alone: a binding of its own would write the plain account text over a channel
        // edition's.
        SolveCnText();
        Terms.LanguageChanged += SolveCnText;
        Bind("Title/Text", "cloudsave/account&cloudsave");
        Bind(CloudSaveInfoBtn, "cloudsave/more_cloudsave_info");
        base.InitView();
    }

    /// <summary>Each opening starts at the top of the text.</summary>
    public override void ShowView(params object?[] objects)
    {
        scrollRect.ScrollToStart();
        base.ShowView(objects);
    }

    public void CleanUp() => Terms.LanguageChanged -= SolveCnText;

    protected override void OnDestroyed()
    {
        CleanUp();
        base.OnDestroyed();
    }

    /// <summary>A distribution that logs in only through its channel explains the channel account, in every language.</summary>
    private void SolveCnText()
    {
        var key = Manager.OnlyLoginByOAuth() ? "cloudsave/wendrake_channel_account_info" : "cloudsave/wendrake_account_info";
        DetailText.Text = Terms.Translate(key) ?? "";
    }

    private void ClickExitBtn() => HideView();

    private void ClickCloudSaveInfoBtn() => AccountLibs.Ui.OpenUlr(CloudSaveWebUrl);
}
