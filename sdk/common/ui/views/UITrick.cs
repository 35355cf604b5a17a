using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;

namespace Daywage.Sdk.Common.Views;

/// <summary>The button that shows or masks passwords. They are masked from the start and again whenever it is disabled.</summary>
public class UITrick : Component
{
    private State _state;

    /// <summary>Passwords are readable while it is clicked.</summary>
    public enum State { Unclick = 0, Clicked = 1 }

    public Picture? UnClickSprite { get; set; }

    public Picture? ClickSprite { get; set; }

    public Node? ShowOrHideGa { get; set; }

    public TextField[] ClearOrCipherInputField { get; set; } = [];

    public Button? button { get; set; }

    public Image? SpriteImage { get; set; }

    /// <summary>Setting it applies the state, then keeps it.</summary>
    public State MyState
    {
        get => _state;
        set
        {
            var readable = value == State.Clicked;
            SpriteImage?.Picture = readable ? ClickSprite : UnClickSprite;
            ShowOrHideGa?.Active = readable;
            foreach (var input in ClearOrCipherInputField)
            {
                SetInputField(input, readable);
            }

            _state = value;
        }
    }

    protected override void OnCreated()
    {
        button ??= Node.Get<Button>();
        SpriteImage ??= button?.Node.Get<Image>();
        button?.Clicked += () => MyState = MyState == State.Unclick ? State.Clicked : State.Unclick;
        MyState = State.Unclick;
    }

    protected override void OnDisabled() => MyState = State.Unclick;

    /// <summary>Makes a field readable or masks it.</summary>
    protected virtual void SetInputField(TextField field, bool readable)
    {
        if (readable)
        {
            UiUtil.SetInputFieldStandard(field);
        }
        else
        {
            UiUtil.SetInputFieldPassword(field);
        }
    }
}
