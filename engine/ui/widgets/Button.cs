namespace Daywage.Engine.Ui;

/// <summary>Raises <see cref="Clicked"/> when pressed and released. A change of listeners counts from the next click.</summary>
public class Button : Pressable
{
    public event Action? Clicked;

    /// <summary>Replaces every listener.</summary>
    public void SetListener(Action? listener) => Clicked = listener;

    protected internal override void OnClick(PointerEvent pointer) => Clicked?.Invoke();
}
