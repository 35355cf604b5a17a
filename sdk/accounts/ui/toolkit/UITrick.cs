using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>The button that shows or masks passwords. They are masked again whenever it is hidden.</summary>
public sealed class UITrick : Component
{
    /// <summary>Passwords are readable while it is clicked.</summary>
    public enum State { Unclick, Clicked }

    public Picture? UnClickSprite { get; set; }
    public Picture? ClickSprite { get; set; }
    public Node? ShowOrHideGa { get; set; }
    public TextField[] ClearOrCipherInputField { get; set; } = [];
    public Button? button { get; set; }
    public Image? SpriteImage { get; set; }

    public State MyState
    {
        get;
        set
        {
            var readable = value == State.Clicked;
            SpriteImage?.Picture = readable ? ClickSprite : UnClickSprite;
            ShowOrHideGa?.Active = readable;
            Array.ForEach(ClearOrCipherInputField, readable ? UiUtil.SetInputFieldVisible : UiUtil.SetInputFieldInvisible);
            field = value;
        }
    }

    protected override void OnCreated()
    {
        button ??= Node.Require<Button>();
        SpriteImage ??= button.Node.Get<Image>();
        button.Clicked += () => MyState = MyState == State.Unclick ? State.Clicked : State.Unclick;
        MyState = State.Unclick;
    }

    protected override void OnDisabled() => MyState = State.Unclick;
}
