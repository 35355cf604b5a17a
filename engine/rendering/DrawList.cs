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

    /// <summary>The size of the target in pixels.</summary>
    public Vector2 Size { get; private set; }

    public ReadOnlySpan<WorldGroup> Groups => CollectionsMarshal.AsSpan(_groups);

    public ReadOnlySpan<WorldQuad> WorldQuads => CollectionsMarshal.AsSpan(_worldQuads);

    public ReadOnlySpan<ScreenQuad> ScreenQuads => CollectionsMarshal.AsSpan(_screenQuads);

    public void Clear(Vector2 size)
    {
        Size = size;
        Transform = Matrix3x2.Identity;
        _groups.Clear();
        _worldQuads.Clear();
        _screenQuads.Clear();
        _clips.Clear();
        _clips.Add(new Rect(0, 0, size.X, size.Y));
    }
}
