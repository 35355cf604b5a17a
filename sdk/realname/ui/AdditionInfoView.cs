/*
 * Shows the player's real-name status on a card and offers the way to verify or change it.
 * ShowInfo fetches the view, notes who called and shows it; RefleshData then fills the card from
 * StatusText, which reads the local records, and Step repeats that while the view runs. InitView
 * must come first, because it wires the buttons and keeps the template's sizes that RefleshData
 * calculates with. When data comes from our own server, two hidden gestures on the status text can
 * be enabled: one fetches the data again, the other clears it, and both ask for confirmation
 * first.
 */
using System.Globalization;
using Daywage.Engine.Ui;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>The status view: verification state, a minor's play time and spending today and this month, and a way to verify.</summary>
public sealed class AdditionInfoView : BaseUIView
{
    /// <summary>
    /// InitView sets the tap rule under this tag and RefreshGesture asks by it, so both must use
    /// the same one.
    /// </summary>
    public const string ForceFetchRealNameDataTag = "ForceFetchRealNameData";
    /// <summary>
    /// Measured against the sum of Time.Delta that Step keeps.
    /// </summary>
    public const ushort RefleshUIInterval = 30;

    private float time;
    /// <summary>
    /// Passed on to AskToVerify. ShowInfo sets it; a view shown by another path keeps the previous
    /// value, at first an empty one.
    /// </summary>
    private string calledFrom = "";

    // As the template lays the card out with its button, in canvas units.
    private float _panelHeight;
    private float _buttonBand;

    static AdditionInfoView() => Runtime.Stopped += () => IsShowing = false;

    /// <summary>
    /// Changes as the last step of ShowView and HideView, so on a first showing a handler of
    /// AfterShowView still reads false, and one of AfterHideView still reads true.
    /// </summary>
    public static bool IsShowing { get; private set; }

    /// <summary>
    /// Raised inside RealNameUiUtil.Guard, so a handler that throws is logged and the view finishes
    /// its own work.
    /// </summary>
    public static event Action? AfterShowView;
    public static event Action? AfterHideView;

    private Label DecribeText => Node.Child<Label>("panel/info/desc/text");

    /// <summary>The status text's background: a tap asks the server again, a long press clears the records, where allowed.</summary>
    private Button DescribeBgBtn => Node.Child<Button>("panel/info/desc");
    private Button ReVerifyRealNameBtn => Node.Child<Button>("panel/info/btn_group/btn");
    private Button ExitBtn => Node.Child<Button>("panel/title/btn");

    private static RealNameConfig Config => RealNameConfig.Config;

    /// <summary>
    /// Gives null when no view can be had, and then nothing is shown.
    /// </summary>
    public static AdditionInfoView? ShowInfo(string calledFrom)
    {
        var view = KilnRealNameUiUtil.GetView<AdditionInfoView>();
        if (view != null)
        {
            view.calledFrom = calledFrom;
            view.ShowView();
        }

        return view;
    }

    public static void HideInfo() => KilnRealNameUiUtil.GetView<AdditionInfoView>()?.HideView();

    /// <summary>What the view says of the player, from the local records.</summary>
    public static string StatusText()
    {
        // Tested before IsVerified, so a player whose check is still running reads the waiting
        // text and not the refusal.
        if (PlayerBirthNameData.IsPending)
        {
            return RealNameTexts.Get("realname/info_pending", "实名认证中，请耐心等待实名结果。");
        }

        if (!PlayerBirthNameData.IsVerified)
        {
            var text = RealNameTexts.Get("realname/info_not_verified", "限制内容：您尚未进行实名认证，不能进行游戏体验、充值和付费消费。");
            return Config.RealNameInfoFrom == RealNameInfoFrom.Channel
                ? text + "\n<color=#ec4646>" + RealNameTexts.Get("realname/go_channel_verify", "请前往渠道用户中心进行实名认证") + "</color>"
                : text;
        }

        var adult = PlayerBirthNameData.IsAdult;
        var lines = RealNameTexts.Get("realname/info_head", "实名信息：") + GetRealNameText() + "\n";
        // Play time needs the play-time limit switched on as well, while the month's spending
        // below is shown for every minor.
        if (!adult && Config.IsOpenPlayTimeAddition)
        {
            lines += RealNameTexts.Get("realname/info_today", "今日累计时间：")
                + RealNameTexts.Readable(PlayTimePurchaseData.GetDailyPlayTime()) + "\n";
        }

        if (!adult)
        {
            lines += RealNameTexts.Get("realname/info_month", "本月累计消费：")
                + PlayTimePurchaseData.GetMonthPay().ToString(CultureInfo.InvariantCulture) + RealNameTexts.Get("realname/yuan", "元") + "\n";
        }

        return lines + (adult
            ? RealNameTexts.Get("realname/info_normal", "正常")
            : RealNameTexts.Get("realname/info_minor", "未成年用户，只能在周五、周六、周日和法定节假日的20时至21时进行游戏"));
    }

    /// <summary>The age class; a development build also shows the masked name and the age.</summary>
    public static string GetRealNameText()
    {
        if (!PlayerBirthNameData.IsVerified)
        {
            return RealNameTexts.Get("realname/unregistered", "未登记");
        }

        var word = PlayerBirthNameData.IsAdult ? RealNameTexts.Get("realname/adult_word", "成年") : RealNameTexts.Get("realname/minor_word", "未成年");
        var name = PlayerBirthNameData.Data.Name;
        // The empty-name test also protects the slice below, which needs at least one character.
        if (!SdkSettings.Current.DevelopmentBuild || string.IsNullOrEmpty(name))
        {
            return word;
        }

        // Keeps the first character and stars the rest: 张三 becomes 张*.
        var masked = name[..1] + new string('*', name.Length - 1);
        return $"内网：{masked}({PlayerBirthNameData.RealAge}周岁)  外网：{word}";
    }

    /// <summary>
    /// Must run once and before the first ShowView. The sizes are read while the template is
    /// untouched; read after a refresh without the button, the shrunken card would count as the
    /// full one. A second run would attach the click handlers twice.
    /// </summary>
    public override void InitView()
    {
        Node.Child<Label>("panel/title").Text = RealNameTexts.Get("realname/info_title", "实名信息");
        (_panelHeight, _buttonBand) = (Node.Child("panel").Rect.Height ?? 0, Node.Child("panel/info/desc").Rect.Inset.Bottom);
        ExitBtn.Clicked += () => HideView();
        ReVerifyRealNameBtn.Clicked += VerifyOrReverify;
        if (Config.RealNameInfoFrom == RealNameInfoFrom.Wendrake)
        {
            if (Config.CanRefreshRealNameByInfoView)
            {
                FrequentCheckUtil.Instance.FreshFreezeTime(ForceFetchRealNameDataTag, 2, 0.1f, 5000, 10, 20);
                DescribeBgBtn.Clicked += () => _ = RefreshGesture();
            }

            // Without a LongTouch component on the status background there is no clearing gesture,
            // even where the setting allows it.
            if (Config.CanClearCacheByInfoView && DescribeBgBtn.Node.Get<Common.Views.LongTouch>() is { } press)
            {
                press.touchSeconds = 10;
                press.onLongTouch = done =>
                {
                    if (done)
                    {
                        ClearGesture();
                    }
                };
            }
        }

        base.InitView();
    }

    public override void ShowView(params object?[] objects)
    {
        // Filled before the base shows the view, so the card does not appear with old text or an
        // old size.
        RefleshData();
        base.ShowView(objects);
        RealNameUiUtil.Guard(nameof(AfterShowView), () => AfterShowView?.Invoke());
        ViewManager.Shared.PushView(this);
        IsShowing = true;
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        RealNameUiUtil.Guard(nameof(AfterHideView), () => AfterHideView?.Invoke());
        ViewManager.Shared.RemoveView(this);
        IsShowing = false;
    }

    protected override void Step()
    {
        time += Time.Delta;
        // The counter restarts from zero and drops any excess, so refreshes come slightly more
        // than one interval apart. Play time and spending can thus change on an open card.
        if (time > RefleshUIInterval)
        {
            time = 0;
            RefleshData();
        }
    }

    private void RefleshData()
    {
        DecribeText.Text = StatusText();
        var canChange = PlayerBirthNameData.CanChangeRealName;
        ReVerifyRealNameBtn.Node.Active = canChange;
        // The line above may just have deactivated the button, so the search must include inactive
        // nodes or the label could be missed.
        ReVerifyRealNameBtn.Node.InChildren<Label>(includeInactive: true)!.Text = CommonAdditionTips.VerifyLabel;

        // Without the button the card closes up under the text instead of keeping an empty band.
        var band = canChange ? _buttonBand : 0;
        // Both sizes come from the stored template values, not the current ones, so repeated
        // refreshes do not shrink the card further. With a height of 600 and a band of 100, the
        // card is 500 high without the button and 600 with it.
        Node.Child("panel/info/desc").Rect.Inset = new(0, 0, 0, band);
        Node.Child("panel").Rect.Height = _panelHeight - _buttonBand + band;
    }

    private void VerifyOrReverify()
    {
        // The card closes only if a change is possible; AskToVerify is called either way.
        if (PlayerBirthNameData.CanChangeRealName)
        {
            HideView();
        }

        RealNameProgram.AskToVerify(calledFrom);
    }

    private async Task RefreshGesture()
    {
        // Here the lock is the trigger: a tap does nothing until CheckFrequent reports the tag as
        // locked.
        if (!FrequentCheckUtil.Instance.CheckFrequent(ForceFetchRealNameDataTag).Locked)
        {
            return;
        }

        // Cleared before the question is asked, so the taps that led here are not counted again,
        // whatever the answer.
        FrequentCheckUtil.Instance.GetDateCache(ForceFetchRealNameDataTag).Clear();
        // Turns the dialog's two callbacks into one awaitable answer. TrySetResult ignores a
        // second callback, where SetResult would throw.
        var confirmed = new TaskCompletionSource<bool>();
        CommonUiUtil.Instance.ShowDialogWindow(EasyRealNameAgent.ShowLoadingTransformParent, RealNameTexts.Get("realname/I_mul_tip6", "警告"),
            RealNameTexts.Get("realname/need_refresh_realname", "请问是否要刷新实名信息？"), () => confirmed.TrySetResult(true),
            () => confirmed.TrySetResult(false), CommonUiUtil.DialogOption.Both);
        if (!await confirmed.Task)
        {
            return;
        }

        var (ok, _) = await EasyRealNameAgent.GetRealNameInfo(null, true);
        // Read after the await, so that it describes the records as the request left them; the
        // message uses it only on success.
        var state = !PlayerBirthNameData.IsVerified ? RealNameTexts.Get("realname/not_verify", "未认证")
            : PlayerBirthNameData.IsAdult ? RealNameTexts.Get("realname/adult", "成年人") : RealNameTexts.Get("realname/children", "未成年");
        RefleshData();
        CommonUiUtil.Instance.ShowMsg(EasyRealNameAgent.ShowLoadingTransformParent, ok
            ? RealNameTexts.Get("realname/refresh_name_suc", "刷新实名成功") + "：" + state
            : RealNameTexts.Get("realname/refresh_name_fail", "刷新实名失败"), 4);
    }

    /// <summary>
    /// Nothing is cleared until the player confirms; cancelling has no callback.
    /// </summary>
    private void ClearGesture() => CommonUiUtil.Instance.ShowDialogWindow(EasyRealNameAgent.ShowLoadingTransformParent,
        RealNameTexts.Get("realname/I_mul_tip6", "警告"), RealNameTexts.Get("realname/clean_cache", "是否要清空本地实名数据？重启游戏后会再次尝试获取实名数据。"),
        () =>
        {
            PlayerBirthNameData.Clear();
            PlayerBirthNameData.Save();
            CommonUiUtil.Instance.ShowMsg(EasyRealNameAgent.ShowLoadingTransformParent, RealNameTexts.Get("realname/clean_cache_suc", "实名数据清空成功"), 4);
            // Redraws at once; otherwise the card would show the cleared data until the next
            // refresh.
            RefleshData();
        }, null, CommonUiUtil.DialogOption.Both);
}
