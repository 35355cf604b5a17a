/*
 * Turns the screen quads of a draw list into vertices and draws them in list order, in as few
 * batches as clips and textures allow. Prepare must run before Paint with the same list, since it
 * stores one texture slot per quad and Paint pairs them by index. Paint rebuilds the vertices and
 * batches, uploads once, then draws each batch under its own scissor rectangle.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Daywage.Desktop.Rendering;

/// <summary>Batches the screen half of a draw list. Boxes and pictures share one shader, so only clips and pages split a batch.</summary>
internal sealed class ScreenPainter(GL gl, TextureStore textures)
{
    /// <summary>
    /// The fragment shader tells these apart by thresholds at 0.5 and 1.5, so the values must
    /// change together with it.
    /// </summary>
    private const float PictureMode = 0, SilhouetteMode = 1, BoxMode = 2;

    /// <summary>
    /// The layout follows the fields of Vertex in order: 13 floats and two packed colours, 60 bytes
    /// in all.
    /// </summary>
    private readonly QuadBuffer<Vertex> _quads = new(gl, 2, 4, 4, 3, QuadBuffer<Vertex>.PackedColor, QuadBuffer<Vertex>.PackedColor);
    private readonly ShaderProgram _program = new(gl, Shaders.ScreenVertex, Shaders.ScreenFragment);
    private readonly List<TextureSlot> _slots = [];
    private readonly List<Batch> _batches = [];

    /// <summary>Asks for the textures that the list needs.</summary>
    public void Prepare(DrawList list)
    {
        _slots.Clear();
        foreach (ref readonly var quad in list.ScreenQuads)
        {
            // The size asked for is in pixels after the transform. A box has no picture and takes
            // the white one, which keeps slots and quads in step.
            _slots.Add(textures.Find(quad.Picture ?? Pictures.White, quad.Uv, quad.Area.Size * ScaleOf(quad.Transform)));
        }
    }

    /// <summary>Asks for the textures of a list that shows only in a later frame, to be made meanwhile.</summary>
    public void PrepareAhead(DrawList list)
    {
        foreach (ref readonly var quad in list.ScreenQuads)
        {
            textures.Find(quad.Picture ?? Pictures.White, quad.Uv, quad.Area.Size * ScaleOf(quad.Transform), ahead: true, apart: true);
        }
    }

    /// <returns>The number of draw calls.</returns>
    public int Paint(DrawList list)
    {
        _quads.Clear();
        _batches.Clear();
        for (var i = 0; i < _slots.Count; i++)
        {
            Add(list.ScreenQuads[i], _slots[i]);
        }

        _quads.Upload();
        _program.Use(Matrix4x4.CreateOrthographicOffCenter(0, list.Size.X, 0, list.Size.Y, -1, 1));
        gl.Enable(EnableCap.ScissorTest);
        foreach (var batch in _batches)
        {
            var (min, max) = (Vector2.Round(batch.Clip.Min), Vector2.Round(batch.Clip.Max));
            gl.Scissor((int)min.X, (int)min.Y, (uint)(max.X - min.X), (uint)(max.Y - min.Y));
            gl.BindTexture(TextureTarget.Texture2D, batch.Texture);
            _quads.Draw(batch.First, batch.Count);
        }

        gl.Disable(EnableCap.ScissorTest);
        return _batches.Count;
    }

    /// <summary>
    /// The lengths of the transformed axes, so rotation does not count: a quarter turn at double
    /// size gives (2, 2).
    /// </summary>
    private static Vector2 ScaleOf(in Matrix3x2 transform) =>
        new(new Vector2(transform.M11, transform.M12).Length(), new Vector2(transform.M21, transform.M22).Length());

    private void Add(in ScreenQuad quad, TextureSlot slot)
    {
        var scale = ScaleOf(quad.Transform);
        var unit = Math.Min(scale.X, scale.Y);
        // A quad squashed to almost nothing is skipped, as the corners below divide by the scale.
        if (unit < 1e-4f)
        {
            return;
        }

        var isBox = quad.Picture is null;
        // A box never samples its texture, so it can join a batch bound to any page; a picture
        // needs its own.
        if (_batches.Count == 0 || _batches[^1].Clip != quad.Clip || (_batches[^1].Texture != slot.Texture && !isBox))
        {
            _batches.Add(new Batch(quad.Clip, slot.Texture, _quads.Count));
        }

        // Batch is a struct, and the list's indexer would return a copy, so the count is raised
        // through a span.
        CollectionsMarshal.AsSpan(_batches)[^1].Count++;
        var half = quad.Area.Size * scale / 2;
        var softness = Math.Max(1, quad.Softness * unit);
        // The shader fades a box's edge over the softness, half of it outside the outline, so the
        // quad grows by that half.
        var reach = isBox ? half + new Vector2(softness / 2) : half;
        var shape = new Vector4(half, Math.Min(quad.Radius * unit, Math.Min(half.X, half.Y)), quad.Border * unit);
        var style = new Vector3(isBox ? BoxMode : quad.Silhouette ? SilhouetteMode : PictureMode, softness, quad.Sweep);
        var (color, borderColor) = (Premultiplied.Pack(quad.Color), Premultiplied.Pack(quad.BorderColor));
        var corners = _quads.Next();
        for (var i = 0; i < corners.Length; i++)
        {
            // Corners run (0,0), (1,0), (1,1), (0,1), the order in which the quad indices 0 1 2
            // and 0 2 3 expect them.
            var corner = new Vector2(i is 1 or 2 ? 1 : 0, i / 2);
            var local = (corner * 2 - Vector2.One) * reach;
            var uv = slot.Map(quad.Uv.X + corner.X * quad.Uv.Width, quad.Uv.Y + corner.Y * quad.Uv.Height);
            // The offset is in pixels, so it is divided by the scale before the transform applies
            // that scale again.
            var position = Vector2.Transform(quad.Area.Center + local / scale, quad.Transform);
            corners[i] = new Vertex(position, new Vector4(uv, local.X, local.Y), shape, style, color, borderColor);
        }
    }

    private record struct Batch(Rect Clip, uint Texture, int First, int Count = 0);

    private readonly record struct Vertex(Vector2 Position, Vector4 Place, Vector4 Shape, Vector3 Style, uint Color, uint BorderColor);
}
