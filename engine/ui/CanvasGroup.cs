using Daywage.Engine.Content;

namespace Daywage.Engine.Ui;

/// <summary>Fades a subtree and switches its input. A group that neither shows nor blocks costs nothing in a frame.</summary>
public sealed class CanvasGroup : Component
{
    [NodeKey("alpha")]
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>When off, the widgets below still catch the pointer but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through the subtree.</summary>
    public bool Blocks { get; set; } = true;

    /// <summary>Sets all three at once, as a window does to show and hide.</summary>
    [NodeKey("shown")]
    public bool Shown
    {
        get => Alpha > 0;
        set => (Alpha, Interactable, Blocks) = (value ? 1 : 0, value, value);
    }
}
