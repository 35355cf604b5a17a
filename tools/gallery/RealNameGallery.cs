using Daywage.Sdk.Accounts;
using Daywage.Sdk.RealName;

namespace Daywage.Tools;

/// <summary>The real-name form and the limit tips, with their real texts.</summary>
internal sealed class RealNameGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Entry("verify", canvas => VerifyRealNameView.Get(canvas)?.ShowView("logic")),
        Entry("verify-birthday", canvas =>
        {
            var view = VerifyRealNameView.Get(canvas);
            view?.ShowView("Tips修改");
            view?.IdentifyType = IdentifyType.BirthDay;
        }),
        Entry("verify-overseas", canvas =>
        {
            var view = VerifyRealNameView.Get(canvas);
            view?.ShowView("logic");
            view?.IdentifyType = IdentifyType.Outseas;
        }),
        Entry("play-tip", _ => RealNameUiUtil.ShowPlayAdditionWindow(Children20210901Strategy.NewLimitText)),
        Entry("purchase-tip", _ =>
            RealNameUiUtil.ShowPurchaseAdditionWindow(RealNameTexts.Format("realname/once_purchase_no_more_than",
                "根据国家相关规定，{0}周岁以上未满{1}周岁的用户，单次充值金额不得超过{2}元人民币，每月充值金额累计不得超过{3}元人民币。请合理安排，适度消费。",
                8, 16, 50, 200))),
    ];

    private static GalleryEntry Entry(string name, Action<Node> show) => new("realname/" + name, studio =>
    {
        RealNameConfig.SetConfig(RealNameConfig.GetDefaultConfig(), force: true);
        RealNameUiProgram.Bind();
        show(AccountWindow.GetCloudSaveCanvas());
        studio.Play(1);
        studio.Shot();
    });
}
