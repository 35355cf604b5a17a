using System.Runtime.InteropServices;

namespace Daywage.Engine.Rendering;

/// <summary>Everything one frame shows, as plain data for a renderer. Its buffers are reused, so filling it allocates nothing.</summary>
public sealed partial class DrawList
{
    /// <summary>The whole of a picture, as texture coordinates from its bottom left.</summary>
    public static readonly Rect Whole = new(0, 0, 1, 1);

    private readonly List<WorldGroup> _groups = [];
    private readonly List<WorldQuad> _worldQuads = [];
    private readonly List<ScreenQuad> _screenQuads = [];
    private readonly List<Rect> _clips = [];
    private readonly List<Lamp> _lamps = [];
    private float _focalLength;

    /// <summary>The size of the target in pixels.</summary>
    public Vector2 Size { get; private set; }

    public ReadOnlySpan<WorldGroup> Groups => CollectionsMarshal.AsSpan(_groups);

    public ReadOnlySpan<WorldQuad> WorldQuads => CollectionsMarshal.AsSpan(_worldQuads);

    public ReadOnlySpan<ScreenQuad> ScreenQuads => CollectionsMarshal.AsSpan(_screenQuads);

    public ReadOnlySpan<Lamp> Lamps => CollectionsMarshal.AsSpan(_lamps);

    public CameraView View { get; private set; } = CameraView.Default;

    /// <summary>The grading and vignette laid over the world; none for a plain picture of it.</summary>
    public PostProfile? Look { get; set; }

    public Vector3 ViewForward { get; private set; }

    /// <summary>How many pixels one world unit covers at a point.</summary>
    public float PixelsPerUnit(Vector3 point) =>
        View.Orthographic ? _focalLength : _focalLength / Math.Max(CameraView.Near, Vector3.Dot(point - View.Position, ViewForward));

    /// <summary>
    /// Where a standing drawing falls in the back-to-front order of its pass, seen from a view: a larger value is drawn later,
    /// over what it overlaps. Drawings sort by distance along the floor, unless the camera looks steeply down on them.
    /// </summary>
    public static float DrawnOrder(Vector3 anchor, float bias, in CameraView view)
    {
        const float SteepestSine = 0.9f;
        var forward = view.Forward;
        var away = Math.Abs(forward.Y) < SteepestSine ? Vector3.Normalize(forward with { Y = 0 }) : forward;
        return bias - Vector3.Dot(anchor - view.Position, away);
    }

    /// <summary>The direction from a point to the eye.</summary>
    public Vector3 ToEye(Vector3 point) => View.Orthographic ? -ViewForward : Vector3.Normalize(View.Position - point);

    public void Clear(Vector2 size) => Clear(size, CameraView.Default);

    public void Clear(Vector2 size, in CameraView view)
    {
        Size = size;
        View = view;
        ViewForward = view.Forward;
        _focalLength = size.Y / 2 / view.HalfExtent(size).Y;
        _lamps.Clear();
        Look = null;
        Transform = Matrix3x2.Identity;
        _groups.Clear();
        _worldQuads.Clear();
        _screenQuads.Clear();
        _clips.Clear();
        _clips.Add(new Rect(0, 0, size.X, size.Y));
    }
}
