using Daywage.Engine.Rendering;
using Daywage.Engine.Text;
using Daywage.Engine.Ui;
using static Daywage.Sdk.Common.CommonUiUtil;

namespace Daywage.Sdk.Common.Views;

/// <summary>The common library's question: a title, a text and up to two buttons, either of which closes and destroys it.</summary>
public sealed class UIWindowDialog : BaseUIView
{
    private const string CommonGroup = "Common";
    private const string BigDialog = "UIWindowBigDialog";
    private const int LeftAlignedFromLength = 29;

    private static readonly Align[] Anchors =
        [Align.TopLeft, Align.Top, Align.TopRight, Align.Left, Align.Center, Align.Right, Align.BottomLeft, Align.Bottom, Align.BottomRight];

    public Image titleImage { get; private set; } = null!;

    public Label titleText { get; private set; } = null!;

    public Label contentText { get; private set; } = null!;

    public Action? onConfirm { get; set; }

    public Action? onCancel { get; set; }

    public Button AgreeBtn { get; private set; } = null!;

    public Button DisAgreeBtn { get; private set; } = null!;

    public Image Background { get; private set; } = null!;

    /// <summary>The plain form: the buttons keep their template's look. None when the template is missing.</summary>
    public static UIWindowDialog? ShowDialog(
        Node? parent, string? title, string? content, Action? onConfirm, Action? onCancel, DialogOption hideConfirmOrCancel)
    {
        var dialog = UiUtil.InstantiateCommonView<UIWindowDialog>(parent);
        if (dialog == null)
        {
            return null;
        }

        dialog.Fill(title, content, onConfirm, onCancel);
        dialog.SetContentAnchor(dialog.contentText.Text.Length < LeftAlignedFromLength ? 4 : 3);
        dialog.AgreeBtn.Node.Active = hideConfirmOrCancel != DialogOption.OnlyDisAgreeBtn;
        dialog.DisAgreeBtn.Node.Active = hideConfirmOrCancel != DialogOption.OnlyAgreeBtn;
        return dialog;
    }

    /// <summary>The labelled form: each shown button takes its label, when it has one. None when the template is missing.</summary>
    public static UIWindowDialog? ShowNewDialog(
        Node? parent,
        string? title,
        string? content,
        (string? text, Action? action) onConfirm,
        (string? text, Action? action) onCancel,
        DialogOption hideConfirmOrCancel)
    {
        if (UiUtil.GetViewPrefab(CommonGroup, BigDialog) is not { } template)
        {
            return null;
        }

        var node = template.Instantiate(parent);
        node.Name = nameof(UIWindowDialog);
        var dialog = UiUtil.GetOrAddComponent<UIWindowDialog>(node);
        dialog.Fill(title, content, onConfirm.action, onCancel.action);
        dialog.SetContentAnchor(4);
        dialog.AgreeBtn.Node.Active = hideConfirmOrCancel != DialogOption.OnlyDisAgreeBtn;
        dialog.DisAgreeBtn.Node.Active = hideConfirmOrCancel != DialogOption.OnlyAgreeBtn;
        if (hideConfirmOrCancel != DialogOption.OnlyDisAgreeBtn)
        {
            DealBtnImageText(dialog.AgreeBtn, onConfirm.text);
        }

        if (hideConfirmOrCancel != DialogOption.OnlyAgreeBtn)
        {
            DealBtnImageText(dialog.DisAgreeBtn, onCancel.text);
        }

        return dialog;
    }

    /// <summary>Nine places, from the upper left to the lower right by rows; any other number centres.</summary>
    public static Align GetTextAlignment(int anchor) => anchor is >= 0 and < 9 ? Anchors[anchor] : Align.Center;

    /// <summary>A label in place of the button's picture; an empty one leaves the button as its template draws it.</summary>
    public static void DealBtnImageText(Button button, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        button.Node.Child("Image").Active = false;
        var label = button.Node.Child<Label>("Text");
        label.Text = text;
        label.Node.Active = true;
    }

    public override void InitView()
    {
        Background = Node.Child<Image>("DialogContent");
        titleText = Node.Child<Label>("DialogContent/Title");
        titleImage = titleText.Node.Child<Image>("Image");
        contentText = Node.Child<Label>("DialogContent/Content");
        AgreeBtn = Node.Child<Button>("DialogContent/Btns/AgreeBtn");
        DisAgreeBtn = Node.Child<Button>("DialogContent/Btns/DisAgreeBtn");
        AgreeBtn.Clicked += OnClickConfirm;
        DisAgreeBtn.Clicked += OnClickCancel;
        base.InitView();
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        Node.Destroy();
    }

    public UIWindowDialog SetTitleImage(Picture? sprite, bool imageActive)
    {
        (titleImage.Picture, titleImage.Node.Active) = (sprite, imageActive);
        return this;
    }

    public UIWindowDialog SetBackground(Picture? sprite)
    {
        Background.Picture = sprite;
        return this;
    }

    public UIWindowDialog SetTitleActive(bool imageActive)
    {
        titleText.Node.Active = imageActive;
        return this;
    }

    public UIWindowDialog SetTitleText(string text, float lineSpace = 1)
    {
        (titleText.Text, titleText.LineSpacing) = (text, lineSpace);
        return this;
    }

    public UIWindowDialog SetContentText(string text, float lineSpace = 1)
    {
        (contentText.Text, contentText.LineSpacing) = (text, lineSpace);
        return this;
    }

    public UIWindowDialog SetContentAnchor(int anchor)
    {
        contentText.Align = GetTextAlignment(anchor);
        return this;
    }

    public UIWindowDialog SetBgWidth(float width)
    {
        Background.Node.Rect.Width = width;
        return this;
    }

    private void Fill(string? title, string? content, Action? confirm, Action? cancel)
    {
        SetTitleText((title ?? "").Replace(@"\n", "\n"));
        SetContentText((content ?? "").Replace(@"\n", "\n"));
        (onConfirm, onCancel) = (confirm, cancel);
        Node.Rect.Offset = Vector2.Zero;
        Node.LocalScale = Vector3.One;
    }

    private void OnClickConfirm()
    {
        Log.Guard(onConfirm);
        HideView();
    }

    private void OnClickCancel()
    {
        Log.Guard(onCancel);
        HideView();
    }
}
