namespace Daywage.Engine.Ui;

/// <summary>
/// The root of a UI tree; it covers the screen. All canvases share one space, in which their nodes have their world positions:
/// the origin in the middle of the screen, y up, and at least 1920 by 1080 units visible.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 Standard = new(1920, 1080);

    private Vector2 _laidOutFor;

    /// <summary>Pixels to a canvas unit.</summary>
    public static float Scale => Math.Max(0.01f, Math.Min(App.ScreenSize.X / Standard.X, App.ScreenSize.Y / Standard.Y));

    /// <summary>The screen in canvas units.</summary>
    public static Vector2 Size => App.ScreenSize / Scale;

    /// <summary>The screen size that this canvas's content is designed for.</summary>
    public Vector2 Reference { get; set; } = Standard;

    /// <summary>0 scales with the screen's width, 1 with its height. Null takes whichever keeps all of the reference visible.</summary>
    public float? Match { get; set; }

    public static Vector2 ToScreen(Vector2 point) => point * Scale + App.ScreenSize / 2;

    public static Vector2 ToScreen(Vector3 position) => ToScreen(position.XY);

    public static Vector3 FromScreen(Vector2 pixels) => new((pixels - App.ScreenSize / 2) / Scale, 0);

    /// <summary>Scales the node for the screen and returns the screen's size in the node's units.</summary>
    internal Vector2 FitToScreen()
    {
        var ratio = Size / Reference;
        var scale = Match is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : Math.Min(ratio.X, ratio.Y);
        Node.LocalScale = new Vector3(scale);
        return Size / scale;
    }

    /// <summary>Hidden windows are skipped in ordinary frames, so they are laid out here whenever the screen has changed.</summary>
    internal void Refresh()
    {
        Node.Rect.Settle();
        if (_laidOutFor != App.ScreenSize)
        {
            _laidOutFor = App.ScreenSize;
            Node.Rect.Rebuild();
        }
    }

    protected override void OnEnabled() => UiScene.Canvases.Add(this);

    protected override void OnDisabled() => UiScene.Canvases.Remove(this);
}
