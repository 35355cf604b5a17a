using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>The form in which a player enters a name and an identity-card number, or a birthday, and submits them.</summary>
/// <remarks>The rules are paused while it shows, so the time spent here does not count as play.</remarks>
public sealed class VerifyRealNameView : BaseUIView
{
    private const string Content = "panel/content/";

    private IdentifyType _identifyType = IdentifyType.IdCard;

    public static event Action? AfterShowView;
    public static event Action? AfterHideView;
    public static event Func<string, string>? FixVerifyRealNameViewTextEvent;

    /// <summary>The kinds offered, in order, under their display names.</summary>
    public Dictionary<string, IdentifyType> IdentifyNameDic { get; } = new()
    {
        ["身份证"] = IdentifyType.IdCard,
        ["港澳台"] = IdentifyType.BirthDay,
        ["海外"] = IdentifyType.Outseas,
    };

    public string CalledFrom { get; private set; } = "";

    /// <summary>The description of this showing; a player abroad reads why the form cannot serve him instead.</summary>
    private string showStr = "";

    public IdentifyType IdentifyType
    {
        get => _identifyType;
        set
        {
            _identifyType = value;
            if (IdentifyNameDic.Values.ToList().IndexOf(value) is >= 0 and var offered)
            {
                IdentifyTypeDropdown.Value = offered;
            }

            RefleshIndentify();
        }
    }

    private Label DecribeText => Node.Child<Label>(Content + "desc/Text");
    private TextField NameInputField => Node.Child<TextField>(Content + "name/InputField");
    private TextField IdCardNumberInputField => Node.Child<TextField>(Content + "id/InputField");
    private TextField YearInputField => Node.Child<TextField>(Content + "birthday/YearInputField");
    private TextField MonthInputField => Node.Child<TextField>(Content + "birthday/MonthInputField");
    private TextField DayInputField => Node.Child<TextField>(Content + "birthday/DayInputField");
    private Dropdown IdentifyTypeDropdown => Node.Child<Dropdown>(Content + "idType/Dropdown");
    private Node NameGa => Node.Child(Content + "name");
    private Node idGa => Node.Child(Content + "id");
    private Node birthGa => Node.Child(Content + "birthday");
    private Button VerifyRealNameBtn => Button("btn_confirm");
    private Button VisitorBtn => Button("btn_guest");
    private Button CustomerServiceBtn => Button("btn_customerService");
    private Button QuitBtn => Button("btn_quit");
    private Button KnowBtn => Button("btn_know");
    private Button ExitBtn => Node.Child<Button>("panel/title/btn");

    /// <summary>The view under the parent, made from its template on first use.</summary>
    public static VerifyRealNameView? Get(Node parent) => KilnRealNameUiUtil.GetRealNameView<VerifyRealNameView>(parent);

    /// <summary>Shows the form under the real-name canvas for the caller named by the tag.</summary>
    public static VerifyRealNameView? ShowRealNameView(string calledFrom)
    {
        var view = KilnRealNameUiUtil.GetView<VerifyRealNameView>();
        if (view != null)
        {
            view.CalledFrom = calledFrom;
            view.ShowView();
        }

        return view;
    }

    public static void HideRealNameView() => KilnRealNameUiUtil.GetView<VerifyRealNameView>()?.HideView();

    public override void InitView()
    {
        Node.Child<Label>("panel/title").Text = RealNameTexts.Get("realname/verify_title", "实名认证");
        Caption("idType/label", RealNameTexts.Get("realname/label_id_type", "证件类型"));
        Caption("name/label", RealNameTexts.Get("realname/label_name", "姓名"));
        Caption("id/label", RealNameTexts.Get("realname/label_id", "证件号码"));
        Caption("birthday/label", RealNameTexts.Get("realname/label_birthday", "出生日期"));
        Hint(NameInputField, RealNameTexts.Get("realname/hint_name", "请输入真实姓名"));
        Hint(IdCardNumberInputField, RealNameTexts.Get("realname/hint_id", "请输入身份证号码"));
        Hint(YearInputField, RealNameTexts.Get("realname/hint_year", "年"));
        Hint(MonthInputField, RealNameTexts.Get("realname/hint_month", "月"));
        Hint(DayInputField, RealNameTexts.Get("realname/hint_day", "日"));
        foreach (var (label, type) in IdentifyNameDic.Where(entry => !RealNameConfig.Config.SupportIdentifyType.HasFlag(entry.Value)).ToList())
        {
            IdentifyNameDic.Remove(label);
        }

        IdentifyTypeDropdown.Options = [.. IdentifyNameDic.Select(entry => RealNameTexts.Get("realname/type_" + entry.Value.ToString().ToLowerInvariant(), entry.Key))];
        IdentifyTypeDropdown.Changed += index => IdentifyType = IdentifyNameDic.Values.ElementAt(index);
        ButtonText(VerifyRealNameBtn, RealNameTexts.Get("realname/submit", "提交")).Clicked += () => ClickVerifyRealNameBtn().Forget();
        ButtonText(VisitorBtn, RealNameTexts.Get("realname/visitor_mode", "游客模式")).Clicked += ClickVisitorBtn;
        ButtonText(CustomerServiceBtn, RealNameTexts.Get("realname/customer_service", "联系客服")).Clicked += () =>
            CommonUiUtil.Instance.OpenUlr(SdkSettings.Current.SupportWebUrl);
        ButtonText(QuitBtn, RealNameTexts.Get("realname/exit_game", "退出游戏")).Clicked += ClickConfirm;
        ButtonText(KnowBtn, RealNameTexts.Get("realname/know", "我知道了")).Clicked += ClickConfirm;
        ExitBtn.Clicked += () => HideView();
        IdCardNumberInputField.Changed += IDCardValueChange;
        base.InitView();
    }

    public override void ShowView(params object?[] objects)
    {
        // The notice and the guest choice come first; the form waits until they are gone.
        if (KilnRealNameUiUtil.IsShowing(nameof(RealNameGuideView)) || KilnRealNameUiUtil.IsShowing(nameof(VisitorConfirmView)))
        {
            HideView();
            return;
        }

        var wasActive = Active;
        var allowed = EasyRealNameAgent.CanPlay().Allowed;
        var config = RealNameConfig.Config;
        var mustLeave = !allowed && config.IsAdditionForceQuit;
        _leave = (mustLeave && string.IsNullOrEmpty(config.AdditionGotoSceneName), mustLeave && !string.IsNullOrEmpty(config.AdditionGotoSceneName));
        ExitBtn.Node.Active = PlayerBirthNameData.IsVerified && allowed;
        var text = PlayerBirthNameData.IsVerified
            ? RealNameTexts.Get("realname/ui_desc_changed", "您只有一次修改实名信息的机会，请确保填写的是真实有效的身份信息。我们承诺将严格保护您的个人信息安全。")
            : RealNameTexts.Get("realname/verify_view_content", VerifyContent);
        showStr = FixVerifyRealNameViewTextEvent?.Invoke(text) ?? text;
        DecribeText.Text = showStr;
        base.ShowView(objects);
        if (!wasActive)
        {
            IdentifyType = IdentifyType.IdCard;
        }
        else
        {
            RefleshIndentify();
        }

        // The guest choice has a view of its own; the form never offers it.
        VisitorBtn.Node.Active = false;
        KnowBtn.Node.Active = _leave.Know;
        QuitBtn.Node.Active = _leave.Quit;
        RealNameUiUtil.Guard(nameof(AfterShowView), () => AfterShowView?.Invoke());
        if (!EasyRealNameAgent.IsInit)
        {
            LogHelper.Instance.Log("EasyRealNameAgent is not init, hide view");
            HideView();
        }
    }

    /// <summary>Only digits and the check letter, at most 18 of them.</summary>
    public static string FilterIdCard(string text)
    {
        var kept = new string([.. text.Where(c => char.IsAsciiDigit(c) || c is 'X' or 'x')]);
        return kept.Length > 18 ? kept[..18] : kept;
    }

    private const string VerifyContent =
        "根据国家新闻出版署《关于防止未成年人沉迷网络游戏的通知》与《关于进一步严格管理切实防止未成年人沉迷网络游戏的通知》，游戏用户需使用真实有效的身份证信息进行实名认证。未成年人只能在<b>周五、周六、周日</b>和<b>法定节假日</b>的<b>20时至21时</b>进行游戏。";

    private (bool Quit, bool Know) _leave;

    private void IDCardValueChange(string text)
    {
        var filtered = FilterIdCard(text);
        if (filtered != text)
        {
            IdCardNumberInputField.Text = filtered;
        }
    }

    private void ClickConfirm()
    {
        HideView();
        if (!EasyRealNameAgent.CanPlay().Allowed && RealNameConfig.Config.IsAdditionForceQuit)
        {
            CommonAdditionTips.LeaveGame();
        }
    }

    /// <summary>Only a form that was showing reports that it closed, so a hide of one that never opened resumes no rules paused by another view.</summary>
    public override void HideView(params object?[] objects)
    {
        var wasShowing = Active;
        base.HideView(objects);
        foreach (var field in new[] { NameInputField, IdCardNumberInputField, YearInputField, MonthInputField, DayInputField })
        {
            field.Text = "";
        }

        if (wasShowing)
        {
            RealNameUiUtil.Guard(nameof(AfterHideView), () => AfterHideView?.Invoke());
        }
    }

    /// <summary>Back closes the form only for a player who may play. The form keeps off the view stack, so Back reaches it
    /// only from a host that pushes it.</summary>
    public override bool OnEvent(NavigationEvent navigationEvent)
    {
        if (navigationEvent == NavigationEvent.Back && EasyRealNameAgent.CanPlay().Allowed)
        {
            HideView();
        }

        return true;
    }

    private void ClickVisitorBtn()
    {
        HideView();
        VisitorConfirmView.ShowWindow();
    }

    /// <summary>The button stays enabled meanwhile, but the loading overlay and the questions cover it.</summary>
    private async Task ClickVerifyRealNameBtn()
    {
        var id = IdentifyType == IdentifyType.BirthDay
            ? $"{YearInputField.Text}/{MonthInputField.Text}/{DayInputField.Text}"
            : IdCardNumberInputField.Text;
        var (ok, _) = await EasyRealNameAgent.VerifyRealNameInfo(NameInputField.Text, id, IdentifyType);
        if (ok)
        {
            HideView();
        }
    }

    /// <summary>Lays the form out for the chosen kind; a kind the form does not offer leaves it as it is.</summary>
    private void RefleshIndentify()
    {
        if (IdentifyType is not (IdentifyType.IdCard or IdentifyType.BirthDay or IdentifyType.Outseas))
        {
            return;
        }

        var outseas = IdentifyType == IdentifyType.Outseas;
        DecribeText.Text = outseas ? RealNameTexts.Get("realname/outseas_notice", "由于海外玩家实名系统尚未完善，还请您联系客服进行人工处理") : showStr;
        NameGa.Active = !outseas;
        idGa.Active = IdentifyType == IdentifyType.IdCard;
        birthGa.Active = IdentifyType == IdentifyType.BirthDay;
        VerifyRealNameBtn.Node.Active = !outseas;
        CustomerServiceBtn.Node.Active = outseas;
    }

    private Button Button(string name) => Node.Child<Button>("panel/content/btn_group/" + name);

    private void Caption(string path, string text) => Node.Child<Label>(Content + path).Text = text;

    private static void Hint(TextField field, string text)
    {
        if (field.Placeholder is { } placeholder)
        {
            placeholder.Text = text;
        }
    }

    private static Button ButtonText(Button button, string text)
    {
        button.Node.InChildren<Label>(includeInactive: true)!.Text = text;
        return button;
    }
}
