/*
 * Shows a question built from the "window_dialog" template and passes the answer to a callback.
 * ShowDialog and ShowNewDialog both go through Create, which instantiates the template, stores the
 * two callbacks and writes the texts; they then align the content by its length and settle which
 * buttons show. A click on either button ends in Answer, which runs the matching callback and
 * destroys the node, so a dialog gives one answer and is not reused. The Set methods return the
 * dialog, so a caller can chain further changes onto the one just shown.
 */
using Daywage.Engine.Rendering;
using Daywage.Engine.Text;
using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>A question with one or two buttons, destroyed by its answer. It is no view: the back key does not close it.</summary>
public sealed class UIWindowDialog : Component
{
    /// <summary>
    /// Counted in UTF-16 units after line breaks are converted: 28 is still centred, 29 goes left.
    /// </summary>
    private const int LeftAlignedFromLength = 29;

    private Action? onConfirm;
    private Action? onCancel;

    public Picture? ErrSprite { get; set; }

    public Picture? NormalSprite { get; set; }

    /// <summary>
    /// Like the other parts below, it is looked up by path at each access, so renaming a node in
    /// the template breaks the property that names it.
    /// </summary>
    public Image Background => Node.Child<Image>("DialogContent");

    public Label titleText => Node.Child<Label>("DialogContent/Title");

    public Image titleImage => Node.Child<Image>("DialogContent/Title/Image");

    public Label contentText => Node.Child<Label>("DialogContent/Content");

    public Button AgreeBtn => Node.Child<Button>("DialogContent/Btns/AgreeBtn");

    public Button DisAgreeBtn => Node.Child<Button>("DialogContent/Btns/DisAgreeBtn");

    /// <summary>
    /// The option names the button that stays: OnlyAgreeBtn switches the disagree button off, and
    /// the reverse.
    /// </summary>
    public static UIWindowDialog ShowDialog(
        Node? parent,
        string title,
        string content,
        Action? onConfirm,
        Action? onCancel,
        DialogOption hideConfirmOrCancel = DialogOption.Both)
    {
        var dialog = Create(parent, title, content, onConfirm, onCancel).AlignByLength();
        dialog.AgreeBtn.Node.Active = hideConfirmOrCancel != DialogOption.OnlyDisAgreeBtn;
        dialog.DisAgreeBtn.Node.Active = hideConfirmOrCancel != DialogOption.OnlyAgreeBtn;
        return dialog;
    }

    /// <summary>The account toolkit's labelled dialog: a button without a label is left out.</summary>
    public static UIWindowDialog ShowNewDialog(
        Node? parent, string title, string content, (string? Text, Action? Action) agree, (string? Text, Action? Action) disagree)
    {
        var dialog = Create(parent, title, content, agree.Action, disagree.Action).AlignByLength();
        Caption(dialog.AgreeBtn, agree.Text);
        Caption(dialog.DisAgreeBtn, disagree.Text);
        return dialog;

        static void Caption(Button button, string? text)
        {
            button.Caption.Text = text ?? "";
            // A button hidden here can no longer be clicked, so an action passed along with an
            // empty label does not run.
            button.Node.Active = !string.IsNullOrEmpty(text);
        }
    }

    public UIWindowDialog SetTitleImage(Picture? sprite, bool active)
    {
        (titleImage.Picture, titleImage.Node.Active) = (sprite, active);
        return this;
    }

    public UIWindowDialog SetBackground(Picture? sprite)
    {
        Background.Picture = sprite;
        return this;
    }

    public UIWindowDialog SetTitleActive(bool active)
    {
        titleText.Node.Active = active;
        return this;
    }

    public UIWindowDialog SetTitleText(string text, float lineSpacing = 1)
    {
        (titleText.Text, titleText.LineSpacing) = (text, lineSpacing);
        return this;
    }

    /// <summary>
    /// Does not realign: the alignment was chosen from the text given at creation, so a much longer
    /// or shorter replacement may need SetContentAnchor as well.
    /// </summary>
    public UIWindowDialog SetContentText(string text, float lineSpacing = 1)
    {
        (contentText.Text, contentText.LineSpacing) = (text, lineSpacing);
        return this;
    }

    public UIWindowDialog SetContentAnchor(Align alignment)
    {
        contentText.Align = alignment;
        return this;
    }

    public UIWindowDialog SetBgWidth(float width)
    {
        Background.Node.Rect.Width = width;
        return this;
    }

    /// <summary>
    /// These are the default captions; ShowNewDialog replaces them with its own labels.
    /// </summary>
    protected override void OnCreated()
    {
        AgreeBtn.Caption.Text = AccountText.Confirm;
        DisAgreeBtn.Caption.Text = AccountText.Cancel;
        AgreeBtn.Clicked += OnClickConfirm;
        DisAgreeBtn.Clicked += OnClickCancel;
    }

    // A long question reads better from the left.
    private UIWindowDialog AlignByLength() => SetContentAnchor(contentText.Text.Length < LeftAlignedFromLength ? Align.Center : Align.Left);

    private static UIWindowDialog Create(Node? parent, string title, string content, Action? onConfirm, Action? onCancel)
    {
        var dialog = AccountTemplates.Instantiate("window_dialog", parent).Require<UIWindowDialog>();
        (dialog.onConfirm, dialog.onCancel) = (onConfirm, onCancel);
        dialog.Node.Rect.Offset = Vector2.Zero;
        dialog.Node.LocalScale = Vector3.One;
        // Texts may hold a backslash followed by an n as two characters, which become one line
        // break here. This precedes AlignByLength, so "a\nb" written that way counts as 3, not 4.
        return dialog.SetTitleText(title.Replace(@"\n", "\n")).SetContentText(content.Replace(@"\n", "\n"));
    }

    private void OnClickConfirm() => Answer(onConfirm);

    private void OnClickCancel() => Answer(onCancel);

    private void Answer(Action? action)
    {
        // The callback runs before the node goes, so it can still read the dialog, and anything it
        // opens appears while this one stands.
        Log.Guard(action);
        Node.Destroy();
    }
}
