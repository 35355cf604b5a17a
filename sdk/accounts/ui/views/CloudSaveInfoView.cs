using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>What an account and its cloud saves are, and where to read more.</summary>
public sealed class CloudSaveInfoView : AccountPane
{
    private const string Detail = "Content/Scroll View/Viewport/Content/Text";

    public override void InitView()
    {
        Btn("Title/ExitBtn", () => HideView());
        var more = Btn("Content/Btns/CloudSaveInfoBtn", () => AccountLibs.Ui.OpenUlr(SdkSettings.Current.CloudSaveWebUrl));
        var channelOnly = Manager.OnlyLoginByOAuth();
        more.Node.Parent!.Active = channelOnly;
        Node.Child("Content/Scroll View").Rect.Inset = new(0, 0, 0, channelOnly ? 108 : 0);
        SolveCnText();
        Terms.LanguageChanged += SolveCnText;
        Bind("Title/Text", "cloudsave/account&cloudsave");
        Bind(more, "cloudsave/more_cloudsave_info");
        base.InitView();
    }

    public void CleanUp() => Terms.LanguageChanged -= SolveCnText;

    protected override void OnDestroyed()
    {
        CleanUp();
        base.OnDestroyed();
    }

    /// <summary>Channel players read the channel text in Chinese; everyone else reads the general one.</summary>
    private void SolveCnText()
    {
        var chinese = Terms.CurrentLanguage is "Chinese" or "ChineseTraditional";
        var key = Manager.OnlyLoginByOAuth() && chinese ? "cloudsave/wendrake_channel_account_info" : "cloudsave/wendrake_account_info";
        Node.Child<Label>(Detail).Text = Terms.Translate(key) ?? "";
    }
}
