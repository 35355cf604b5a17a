/*
 * Photographs the views of the real-name module, with a fresh setup for each. Entry resets the
 * clock and the configuration, binds the module, puts in an HTTP agent that fails at once, and
 * plays frames while the module's agent starts. Only then does it run the entry's action on the
 * account canvas and take the shot. An action can therefore override the clock, the rules or the
 * player's records without the setup undoing it.
 */
using Daywage.Engine.Content;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Common;
using Daywage.Sdk.Net.Framed;
using Daywage.Sdk.RealName;

namespace Daywage.Tools;

/// <summary>The real-name form, the guest choice, the status view, the limit tips, the notice, the button, the privacy policy and the debug panel.</summary>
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
        Entry("verify-minor-warning", canvas =>
        {
            VerifyRealNameView.Get(canvas)?.ShowView("logic");
            // The task is dropped, not waited for: blocking here would hold up the frames that
            // Entry plays next, in which the result can appear.
            _ = EasyRealNameAgent.VerifyRealNameInfo("李四", "110105201205010020", IdentifyType.IdCard);
        }),
        Entry("verify-pending-question", canvas =>
        {
            VerifyRealNameView.Get(canvas)?.ShowView("logic");
            var now = TimeUtil.Unix(RealNameSundry.Now);
            // The pending record must be there before the call below, so that verification starts
            // with one already waiting.
            PlayerBirthNameData.Data.PendingData = (true, now, now);
            _ = EasyRealNameAgent.VerifyRealNameInfo("张三", "11010519491231002X", IdentifyType.IdCard);
        }),
        Entry("visitor", _ => VisitorConfirmView.ShowWindow()),
        Entry("info-guest", _ => AdditionInfoView.ShowInfo("UI")),
        Entry("info-minor", _ =>
        {
            // Age, play time and payment are all recorded before the view opens, so that it has
            // them to show.
            Minor();
            PlayTimePurchaseData.SetPlayTime(1800);
            PlayTimePurchaseData.AddPay(12.5f);
            AdditionInfoView.ShowInfo("UI");
        }),
        Entry("play-tip", _ => RealNameUiUtil.ShowPlayAdditionWindow(Children20210901Strategy.NewLimitText)),
        Entry("purchase-tip", _ =>
            RealNameUiUtil.ShowPurchaseAdditionWindow(RealNameTexts.Format("realname/once_purchase_no_more_than",
                "根据国家相关规定，{0}周岁以上未满{1}周岁的用户，单次充值金额不得超过{2}元人民币，每月充值金额累计不得超过{3}元人民币。请合理安排，适度消费。",
                8, 16, 50, 200))),
        Entry("guide", _ => RealNameGuideView.ShowGuideView()),
        Entry("info-button", canvas =>
        {
            // A Friday evening, inside a minor's play window, so that there is time left to count down.
            RealNameSundry.Now = new DateTime(2026, 3, 6, 20, 30, 0);
            // The window from 20 to 21 o'clock holds the 20:30 set above, which leaves half an
            // hour to count down.
            RealNameConfig.Config.ChildrenPlayDayLimit = [(0, 18, DayOfWeek.Friday, 20, 21, true)];
            Minor();
            RealNameConfig.Config.IsShowCountDown = true;
            Templates.Instantiate("RealName/RealNameInfoBtn", canvas);
        }),
        Entry("privacy", canvas => PrivacyPolicyView.ShowWindow(canvas, false)),
        Entry("privacy-permissions", canvas => PrivacyPolicyView.ShowWindow(canvas, true)),
        Entry("privacy-agreed", canvas =>
        {
            PrivacyPolicyView.HasAgreePrivacyPolicy = true;
            foreach (var kept in new[] { "PermissionStorage", "PermissionNetwork" })
            {
                DataHelper.Instance.SetInt(kept, 1);
            }

            PrivacyPolicyView.ShowWindow(canvas, true);
        }),
        Entry("debug", _ =>
        {
            var panel = RealNameDebug.Create();
            panel?.Node.Child("area").Active = true;
        }),
    ];

    /// <summary>
    /// Makes the player fourteen by counting back from the module's own clock, so a caller that
    /// changes the clock must do so first: a clock in 2026 gives a birth in 2012.
    /// </summary>
    private static void Minor()
    {
        PlayerBirthNameData.Data.BirthUnix = TimeUtil.Unix(RealNameSundry.Now.Date.AddYears(-14));
        PlayerBirthNameData.Save();
    }

    private static GalleryEntry Entry(string name, Action<Node> show) => new("realname/" + name, studio =>
    {
        // The game hands its language to the account tables when it starts; without that the views would speak the default.
        Terms.Select(studio.Language.ToString());
        // Set for each entry because the clock is static, and "info-button" leaves its own time in
        // it.
        RealNameSundry.Now = DateTime.MaxValue;
        CommonAgent.Init("");
        var config = RealNameConfig.GetDefaultConfig();
        (config.IsOpenRealNameTotalFunction, config.IsOpenPlayTimeAddition) = (true, true);
        config.SupportIdentifyType = IdentifyType.IdCard | IdentifyType.BirthDay | IdentifyType.Outseas;
        RealNameConfig.SetConfig(config, force: true);
        _ = KilnCommonUiAgent.Inst;
        RealNameProgram.Bind();

        // The views want a started agent; with no server and the rules off it starts quietly on the device's records.
        HttpRpcClientFactory.Instance.Inject(typeof(OfflineRpcAgent));
        config.IsOpenRealNameTotalFunction = false;
        var init = EasyRealNameAgent.Init();
        // Starting may need engine frames, so the loop plays them instead of blocking on the task.
        // It gives up after 500 turns, which is 50 seconds of game time and at least 5 real ones,
        // and the entry then goes on regardless.
        for (var i = 0; i < 500 && !init.IsCompleted; i++)
        {
            studio.Play(0.1f);
            Thread.Sleep(10);
        }

        // The rules were off only for the start; the views are shown with them on.
        config.IsOpenRealNameTotalFunction = true;
        show(AccountSdkUIFacade.GetCloudSaveCanvas());
        studio.Play(1);
        studio.Shot();
    });
}
