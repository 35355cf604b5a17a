using System.Globalization;
using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>The first-run notice of the rules for minors; confirmed once per device.</summary>
/// <remarks>It raises no show or hide events: the rules keep running while it is read.</remarks>
public sealed class RealNameGuideView : BaseUIView
{
    private const string PreferenceKey = "ConfirmRealNameGuide";

    // The ages the notice names when the configuration lacks a band: under 8 no payment, 8 to 16 and 16 to 18 capped.
    private static readonly int[] DefaultAges = [8, 8, 16, 16];

    public static bool NeedAlwaysGuide { get; set; }

    /// <summary>A host's own rewrite of the notice text, if it has one.</summary>
    public static Func<string, string>? FixRealNameGuideViewTextEvent { get; set; }

    public static bool ConfirmRealNameGuide
    {
        get => DataHelper.Instance.GetInt(PreferenceKey) == 1;
        set => DataHelper.Instance.SetInt(PreferenceKey, value ? 1 : 0);
    }

    private Button ConfirmBtn => Node.Child<Button>("panel/info/btn_group/btn_confirm");
    private Label ContentText => Node.Child<Label>("panel/info/desc/Text");

    /// <summary>Nothing once confirmed, unless the notice must always show.</summary>
    public static RealNameGuideView? ShowGuideView()
    {
        if (ConfirmRealNameGuide && !NeedAlwaysGuide)
        {
            return null;
        }

        var view = KilnRealNameUiUtil.GetView<RealNameGuideView>();
        view?.ShowView();
        return view;
    }

    /// <summary>The notice for the configured bands; fewer than three bands name the usual ages instead.</summary>
    public static string NoticeText(RealNameConfig config)
    {
        var bands = config.ChildrenPurchaseLimit;
        int[] ages = bands.Count >= 3
            ? [bands[0].toAge, bands[1].fromAge, bands[1].toAge, bands[2].fromAge]
            : DefaultAges;
        var lines = config.CanChildrenPay
            ? new[]
            {
                "实名限制：", Rules, "游戏时长：", "一、" + Hours, "", "游戏充值：", "一、未满{0}周岁的用户不得提供游戏充值服务。",
                "二、{1}周岁以上未满{2}周岁的用户，单次充值金额不得超过50元人民币，每月充值金额累计不得超过200元人民币。",
                "三、{3}周岁以上未满18周岁的用户，单次充值金额不得超过100元人民币，每月充值金额累计不得超过400元人民币。",
            }
            : ["实名限制：", Rules, "游戏时长：", "1、" + Hours, "", "游戏充值：", "1、不可提供游戏充值服务。"];
        var text = RealNameTexts.Get(config.CanChildrenPay ? "realname/guide_content" : "realname/guide_content_cannot_pay",
            string.Join("\r\n", lines) + "\r\n");
        return string.Format(CultureInfo.InvariantCulture, text, ages.Cast<object>().ToArray());
    }

    public override void InitView()
    {
        Node.Child<Label>("panel/title").Text = RealNameTexts.Get("realname/guide_title", "健康游戏公告");
        ConfirmBtn.Node.InChildren<Label>(includeInactive: true)!.Text = RealNameTexts.Get("realname/guide_confirm", "我已知晓");
        ConfirmBtn.Clicked += Confirm;
        base.InitView();
    }

    public override void ShowView(params object?[] objects)
    {
        var text = NoticeText(RealNameConfig.Config);
        ContentText.Text = FixRealNameGuideViewTextEvent?.Invoke(text) ?? text;
        base.ShowView(objects);

        // The card closes up under the text, whose length differs with the language and the bands.
        var panel = Node.Child("panel").Rect;
        panel.Rebuild();
        var spare = ContentText.Node.Rect.Size.Y - ContentText.Node.Rect.PreferredHeight;
        if (spare > 0 && panel.Height is { } height)
        {
            panel.Height = height - spare;
        }
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        Node.Destroy();
    }

    private const string Rules =
        "如果您是未成年人，请在家长监督下填写自己真实的身份证信息，根据国家新闻出版署《关于防止未成年人沉迷网络游戏的通知》与《关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》，对您有以下限制：";

    private const string Hours = "只能在<b>周五、周六、周日</b>和<b>法定节假日</b>的<b>20时至21时</b>进行游戏。";

    private void Confirm()
    {
        ConfirmRealNameGuide = true;
        HideView();
        if (RealNameConfig.Config.IsOpenRealNameTotalFunction && !PlayerBirthNameData.IsVerified && EasyRealNameAgent.IsInit)
        {
            RealNameUiUtil.ShowRealNameWindow("logic");
        }
    }
}
