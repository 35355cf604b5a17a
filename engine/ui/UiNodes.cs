namespace Daywage.Engine.Ui;

/// <summary>The UI's view of nodes and rectangles.</summary>
public static class UiNodes
{
    extension(Node node)
    {
        /// <summary>The node's rectangle; one that was given none fills its parent.</summary>
        public UiRect Rect => node.GetOrAdd<UiRect>();

        public CanvasGroup Group => node.GetOrAdd<CanvasGroup>();

        /// <summary>Active, and not faded out by a group on it or above it.</summary>
        public bool IsShown =>
            node.ActiveInTree && node.Get<CanvasGroup>() is not { Enabled: true, Alpha: 0 } && (node.Parent?.IsShown ?? true);

        /// <summary>No group on it or above it has switched input off.</summary>
        public bool IsInteractable =>
            node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && (node.Parent?.IsInteractable ?? true);
    }

    /// <summary>The upright box around the transformed rectangle.</summary>
    public static Rect Transformed(this Rect area, in Matrix3x2 transform)
    {
        var size = Vector2.Abs(new Vector2(transform.M11, transform.M12)) * area.Width
            + Vector2.Abs(new Vector2(transform.M21, transform.M22)) * area.Height;
        return Rect.Around(Vector2.Transform(area.Center, transform), size);
    }
}
