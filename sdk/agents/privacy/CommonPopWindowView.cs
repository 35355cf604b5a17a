/*
 * Shows a question built from a template and passes the player's choice to a callback. Create
 * instantiates the template, OnCreated finds its widgets and wires the buttons, and Init then
 * fills in the texts, callbacks and type. OnStarted reads that type once to settle how many
 * buttons are visible, so Init has to come between the two.
 */
using Daywage.Engine.Ui;
using Daywage.Sdk.Accounts;

namespace Daywage.Sdk.Agents;

/// <summary>Whether the privacy module's dialog offers one button or two.</summary>
public enum PopWindowType
{
    SingleOption = 0,
    DoubleOption = 1,
}

/// <summary>The privacy module's dialog: a title, a text and one or two buttons; either button closes it.</summary>
public sealed class CommonPopWindowView : Component
{
    internal const string Template = "CommonPopWindow";

    /// <summary>
    /// The widget fields are null until OnCreated has run, so the setters cannot be used earlier.
    /// </summary>
    public Label m_titletext = null!;
    public Label m_content = null!;
    public Button m_confirmBtn = null!;
    public Label m_confirmText = null!;
    public Button m_cancelBtn = null!;
    public Label m_cancelText = null!;
    private Action? m_oncConfirmClick;
    private Action? m_onCancelClick;
    private PopWindowType type = PopWindowType.SingleOption;

    /// <summary>A new dialog above everything else; its template is loaded once.</summary>
    internal static CommonPopWindowView Create() => AccountTemplates.Instantiate(Template, null).Require<CommonPopWindowView>();

    /// <summary>
    /// Calling it again replaces texts and callbacks, but a type given after OnStarted no longer
    /// changes the buttons.
    /// </summary>
    public void Init(
        string title, string content, string confirmText, string cancelText, PopWindowType type, Action? confirmCallbcak, Action? cancelCallback)
    {
        SetTitle(title);
        SetContent(content);
        (m_confirmText.Text, m_cancelText.Text) = (confirmText, cancelText);
        (m_oncConfirmClick, m_onCancelClick, this.type) = (confirmCallbcak, cancelCallback, type);
    }

    public void SetTitle(string title) => m_titletext.Text = title;

    public void SetContent(string content) => m_content.Text = content;

    protected override void OnCreated()
    {
        // These paths must match the node names in the template.
        m_titletext = Node.Child<Label>("view/title");
        m_content = Node.Child<Label>("view/content");
        m_confirmBtn = Node.Child<Button>("view/Panel/btn_confirm");
        m_confirmText = Node.Child<Label>("view/Panel/btn_confirm/Text");
        m_cancelBtn = Node.Child<Button>("view/Panel/btn_cancel");
        m_cancelText = Node.Child<Label>("view/Panel/btn_cancel/Text");
        // The lambdas read the callback field at the click, not now, which is why Init can set it
        // after the wiring.
        m_confirmBtn.Clicked += () => Answer(m_oncConfirmClick);
        m_cancelBtn.Clicked += () => Answer(m_onCancelClick);
    }

    protected override void OnStarted()
    {
        if (type == PopWindowType.SingleOption)
        {
            m_cancelBtn.Node.Active = false;
        }
    }

    private void Answer(Action? action)
    {
        // The guard keeps a throwing callback from leaving the dialog open. The callback runs
        // first, while the dialog still exists.
        Log.Guard(action);
        Node.Destroy();
    }
}
