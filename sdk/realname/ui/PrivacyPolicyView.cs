/*
 * Asks for consent to the legal documents and for the device permissions, and stores both answers
 * as preferences. ShowWindow builds the view from its template, and InitView wires the buttons and
 * makes one row per permission. The stored agreement decides the mode: before it, the switches can
 * be changed and the player may agree or refuse; after it, they are locked and the player may
 * close or withdraw. Agree, Refuse and Withdraw each store the new state before raising their
 * event, so a handler reads the current answer.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Ui;
using Daywage.Sdk.Accounts;
using Daywage.Sdk.Common;
using CommonViews = Daywage.Sdk.Common.Views.UiUtil;

namespace Daywage.Sdk.RealName;

/// <summary>
/// The user agreement, the privacy policy and the notes on children, with a switch for each device permission. Agreeing, refusing
/// and withdrawing are kept in the preferences and told to the host; every opening builds the view afresh from them.
/// </summary>
public sealed partial class PrivacyPolicyView : BaseUIView
{
    public const string TemplateName = "PrivacyPolicyView";
    private const string AgreementKey = "AgreeUserPrivacy";
    private const string Buttons = "content/BtnContent/";

    // The row that the template keeps hidden is this one, so each copy looks like it.
    private const string RowTemplate = "RealName/PermissionItem";

    /// <summary>
    /// Filled by SetPermission as the rows are made; MissingRequired and Withdraw work from it, so
    /// a row left out would be neither required nor reset.
    /// </summary>
    private readonly Dictionary<PermissionItem, Toggle> permissionItem2Tog = [];

    public static event Action? DisAgreePrivacyPolicy;
    public static event Action? AgreePrivacyPolicy;
    public static event Action? ReCallAgreePrivacyPolicy;

    /// <summary>
    /// Only a stored 1 counts as agreed. The value is read from the preferences at each use, so a
    /// change takes effect at the next DealAgreeBtnState without a copy to keep in step.
    /// </summary>
    public static bool HasAgreePrivacyPolicy
    {
        get => DataHelper.Instance.GetInt(AgreementKey) == 1;
        set => DataHelper.Instance.SetInt(AgreementKey, value ? 1 : 0);
    }

    /// <summary>The rows of this opening, by the permission they stand for.</summary>
    public IReadOnlyDictionary<PermissionItem, Toggle> PermissionToggles => permissionItem2Tog;

    private Button AgreeBtn => Node.Child<Button>(Buttons + "AgreeButton");
    private Button DisAgreeBtn => Node.Child<Button>(Buttons + "DisagreeButton");
    private Node ExitBtn => Node.Child(Buttons + "CloseBtn");
    private Toggle ReadPrivacyToggle => Node.Child<Toggle>("content/TogglePar/Toggle");
    /// <summary>The permission list, shown with the privacy policy only.</summary>
    private Node Permissions => Node.Child("content/Permissions");
    private Node permissionContent => Permissions.Child("Scroll View/Viewport/Content");
    private Node permissionItem => permissionContent.Child("Toggle");
    /// <summary>
    /// Toasts and dialogs go under the real-name canvas, whichever parent the host gave this view.
    /// </summary>
    private Node canvasTransform => KilnRealNameUiUtil.GetRealNameCanvas();

    private BoxStyle? ReadSprite { get; set; }
    private BoxStyle? UnReadSprite { get; set; }

    /// <summary>Opens the view under the parent; with <paramref name="forceShowPrivacy"/> on the privacy policy.</summary>
    /// <remarks>The host may open it before anything else of the real-name layer: the common library is started first, since the
    /// template is found through it.</remarks>
    public static PrivacyPolicyView? ShowWindow(Node? parent, bool forceShowPrivacy)
    {
        CommonAgent.Init("");
        // The group and the name are passed separately, so "RealName/" loses its slash and becomes
        // "RealName".
        var node = CommonViews.GetViewPrefab(KilnRealNameUiUtil.TemplateGroup.TrimEnd('/'), TemplateName)?.Instantiate(parent);
        if (node == null)
        {
            LogHelper.Instance.LogError("No template for " + TemplateName);
            return null;
        }

        node.Name = TemplateName;
        var view = node.Add<PrivacyPolicyView>();
        view.ShowView();
        if (forceShowPrivacy)
        {
            // InitView opens the user agreement, so the privacy policy is chosen only after the
            // view has been shown.
            view.ClickShowNotice(PrivacyNoticeTab);
        }

        return view;
    }

    public override void InitView()
    {
        CommonAgent.Init("");
        // Fetched only for its effect: while enabled, this agent answers the CommonUiUtil hooks
        // that the toast and the withdrawal dialog rely on.
        _ = KilnCommonUiAgent.Inst;
        // The pressable look is the agree button's own box in the template, so it must be read
        // before DealAgreeBtnState first replaces it.
        ReadSprite = Node.Child<Image>(Buttons + "AgreeButton").Box;
        UnReadSprite = Node.Child<Image>("content/hideImage").Box;
        TranslateTexts();
        UserAgreeBtn.Clicked += () => ClickShowNotice(UserAgreementTab);
        PrivacyNoticeBtn.Clicked += () => ClickShowNotice(PrivacyNoticeTab);
        ChildPrivacyBtn.Clicked += () => ClickShowNotice(ChildPrivacyTab);

        AgreeBtn.Clicked += Agree;
        DisAgreeBtn.Clicked += RefuseOrWithdraw;
        Node.Child<Button>(Buttons + "CloseBtn").Clicked += () => HideView();
        ClickShowNotice(UserAgreementTab);

        var agreed = HasAgreePrivacyPolicy;
        ReadPrivacyToggle.Node.Parent!.Active = !agreed;
        DealAgreeBtnState();
        ReadPrivacyToggle.Changed += _ => DealAgreeBtnState();
        ShowAgreement(agreed);

        permissionItem.Active = false;
        foreach (var item in PermissionItem.GetPermissionItems())
        {
            SetPermission(item);
        }

        // Needed again now that the rows exist: at the first call the dictionary was empty, so no
        // required permission could count as missing.
        DealAgreeBtnState();
        base.InitView();
    }

    /// <summary>
    /// The node is destroyed, so a hidden view cannot be shown again; the next opening goes through
    /// ShowWindow.
    /// </summary>
    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        Node.Destroy();
    }

    /// <summary>The agree button shows only before agreeing, and looks pressable once everything it needs is ticked.</summary>
    private void DealAgreeBtnState()
    {
        AgreeBtn.Node.Active = !HasAgreePrivacyPolicy;
        // Only the look changes. The button still takes clicks, and Agree then tells the player
        // what is missing.
        AgreeBtn.Node.Get<Image>()!.Box = ReadPrivacyToggle.IsOn && MissingRequired().Count == 0 ? ReadSprite : UnReadSprite;
    }

    private List<PermissionItem> MissingRequired() =>
        [.. permissionItem2Tog.Where(row => row.Key.isForce && !row.Value.IsOn).Select(row => row.Key)];

    /// <summary>
    /// Before agreement there is no close button, which leaves agreeing or refusing; afterwards the
    /// refuse button turns into the withdraw button.
    /// </summary>
    private void ShowAgreement(bool agreed)
    {
        DisAgreeBtn.Caption.Text = agreed
            ? RealNameTexts.Get("realname/privacy_withdraw", "撤回同意")
            : RealNameTexts.Get("realname/privacy_refuse", "拒绝");
        ExitBtn.Active = agreed;
    }

    private void SetPermission(PermissionItem item)
    {
        var row = Templates.Instantiate(RowTemplate, permissionContent);
        row.Name = permissionItem.Name;
        row.Child<Label>("Title").Text = item.ShownTitle + (item.isForce
            ? RealNameTexts.Get("realname/privacy_required", "(必须)")
            : RealNameTexts.Get("realname/privacy_optional", "(非必须)"));
        row.Child<Label>("Content").Text = item.ShownContent;

        var toggle = row.Require<Toggle>();
        var agreed = HasAgreePrivacyPolicy;
        if (agreed)
        {
            // After agreement the row shows the stored choice, on only for a 1.
            toggle.SetSilently(DataHelper.Instance.GetInt(item.Key) == 1);
        }
        else
        {
            toggle.SetSilently(item.isForce);
            if (item.isForce)
            {
                // Stored at once, because the handler below writes only when the switch changes
                // and the player may leave a required one as it is.
                DataHelper.Instance.SetInt(item.Key, 1);
            }
        }

        // Choices are locked while the agreement stands; Withdraw unlocks them.
        toggle.Interactable = !agreed;
        toggle.Changed += on =>
        {
            // Each flip is stored immediately, even before the player agrees. Only a required
            // switch can alter the agree button's look.
            DataHelper.Instance.SetInt(item.Key, on ? 1 : 0);
            if (item.isForce)
            {
                DealAgreeBtnState();
            }
        };
        permissionItem2Tog[item] = toggle;
        row.Active = true;
    }

    private void Agree()
    {
        var missing = MissingRequired();
        if (ReadPrivacyToggle.IsOn && missing.Count == 0)
        {
            HasAgreePrivacyPolicy = true;
            RealNameUiUtil.Guard(nameof(AgreePrivacyPolicy), () => AgreePrivacyPolicy?.Invoke());
            HideView();
            return;
        }

        // The permission rows show only on this tab, so the player lands where a missing switch
        // can be ticked.
        ClickShowNotice(PrivacyNoticeTab);
        // The unread tick is reported first. With it set and two required switches off, say A and
        // B, the message starts with "A,B".
        var message = !ReadPrivacyToggle.IsOn
            ? RealNameTexts.Get("realname/privacy_read_first", "请先阅读隐私协议，并勾选已同意按钮")
            : string.Join(",", missing.Select(item => item.ShownTitle))
                + RealNameTexts.Get("realname/privacy_required_off", "为必须权限，请先勾选才能正常提供游戏服务");
        CommonUiUtil.Instance.ShowMsg(canvasTransform, message, 2);
    }

    /// <summary>
    /// One button serves both cases, told apart by the stored agreement at the moment of the click.
    /// Nothing changes until the dialog is confirmed.
    /// </summary>
    private void RefuseOrWithdraw()
    {
        var title = RealNameTexts.Get("realname/tips", "提示");
        if (HasAgreePrivacyPolicy)
        {
            CommonUiUtil.Instance.ShowDialogWindow(canvasTransform, title,
                RealNameTexts.Get("realname/privacy_withdraw_confirm", "确定要撤回同意用户协议、隐私条款、儿童隐私保护说明吗?"), Withdraw, null);
        }
        else
        {
            Common.Views.UIWindowDialog.ShowDialog(canvasTransform, title,
                RealNameTexts.Get("realname/privacy_refuse_confirm", "确定要拒绝用户协议、隐私条款、儿童隐私保护说明吗?"), Refuse, null,
                CommonUiUtil.DialogOption.Both);
        }
    }

    /// <summary>Back to the state of a first opening; the view stays.</summary>
    private void Withdraw()
    {
        // Cleared first, since DealAgreeBtnState reads it to bring the agree button back.
        HasAgreePrivacyPolicy = false;
        DealAgreeBtnState();
        ReadPrivacyToggle.Node.Parent!.Active = true;
        ShowAgreement(false);
        foreach (var (item, toggle) in permissionItem2Tog)
        {
            toggle.Interactable = true;
            toggle.SetSilently(item.isForce);
            // Written here directly, as the switch is set silently: a required permission goes
            // back to 1, an optional one to 0.
            DataHelper.Instance.SetInt(item.Key, item.isForce ? 1 : 0);
        }

        // Repeated because the silent resets may have turned required switches back on, which
        // affects the agree button's look.
        DealAgreeBtnState();
        RealNameUiUtil.Guard(nameof(ReCallAgreePrivacyPolicy), () => ReCallAgreePrivacyPolicy?.Invoke());
    }

    private static void Refuse()
    {
        HasAgreePrivacyPolicy = false;
        // The host is told before the quit, while its handlers can still run.
        RealNameUiUtil.Guard(nameof(DisAgreePrivacyPolicy), () => DisAgreePrivacyPolicy?.Invoke());
        Log.Info("Quit");
        App.Quit();
    }
}
