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

    /// <summary>Each opening starts at the top of the text.</summary>
    public override void ShowView(params object?[] objects)
    {
        Node.Child<ScrollView>("Content/Scroll View").ScrollToStart();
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
        Node.Child<Label>(Detail).Text = Terms.Translate(key) ?? "";
    }
}
