/*
 * Turns the world quads of a draw list into one vertex buffer and draws it with OpenGL in a fixed
 * order of passes. Prepare has to run first for the same list, and the store's LoadMissing after
 * it, because Paint reads the texture of the slot found for each quad. Paint then sorts the groups
 * by packed keys, joins neighbouring quads into batches, uploads them at once and draws solids,
 * sky, blended batches and vignette. Positions are made relative to the camera as they are added,
 * which the matrix for the batches expects.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Daywage.Desktop.Rendering;

/// <summary>Sorts, lights and batches the world half of a draw list.</summary>
internal sealed class WorldPainter(GL gl, TextureStore textures)
{
    /// <summary>
    /// The mode travels in each vertex rather than in a uniform, so pictures, silhouettes and lines
    /// can share a batch.
    /// </summary>
    private const float PictureMode = 0, SilhouetteMode = 1, LineMode = 2;
    /// <summary>
    /// In world units, as it is added to positions before projection, so an outline shrinks with
    /// distance like its figure.
    /// </summary>
    private const float OutlineWidth = 0.11f;
    private const int OutlineCopies = 8;

    /// <summary>The power of a figure's strength that its outline is drawn at.</summary>
    private const float OutlineFade = 4;
    /// <summary>
    /// The low bits of a sort key that hold the group's index. With 32 bits of rank above them, 8
    /// are left for the pass; an index of 16,777,216 or more would spill into the rank.
    /// </summary>
    private const int IndexBits = 24;

    private readonly QuadBuffer<Vertex> _quads = new(gl, 3, 2, QuadBuffer<Vertex>.PackedColor, 1);
    private readonly ShaderProgram _sky = new(gl, Shaders.WorldVertex, Shaders.SkyFragment);
    private readonly ShaderProgram _solid = new(gl, Shaders.WorldVertex, Shaders.SolidFragment);
    private readonly ShaderProgram _flat = new(gl, Shaders.WorldVertex, Shaders.FlatFragment);
    private readonly ShaderProgram _vignette = new(gl, Shaders.WorldVertex, Shaders.VignetteFragment);
    /// <summary>
    /// Runs parallel to the list's world quads: the slot at an index belongs to the quad at that
    /// index. Slots do not outlast the store's next BeginFrame.
    /// </summary>
    private readonly List<TextureSlot> _slots = [];
    private readonly List<ulong> _order = [];
    private readonly List<Batch> _batches = [];

    /// <summary>
    /// The order matters: AddGroup compares with Test to leave outlines off whatever writes depth.
    /// </summary>
    private enum Depth { Solid, Write, Test, Ignore }

    /// <summary>Asks for the textures that the list needs.</summary>
    public void Prepare(DrawList list)
    {
        _slots.Clear();
        foreach (ref readonly var quad in list.WorldQuads)
        {
            _slots.Add(textures.Find(quad.Picture, quad.Uv, PixelsOf(list, quad)));
        }
    }

    /// <summary>
    /// Asks for the textures of a list that shows only in a later frame, to be made meanwhile. They share the pages of what
    /// the world shows now, since they will show with it.
    /// </summary>
    public void PrepareAhead(DrawList list)
    {
        foreach (ref readonly var quad in list.WorldQuads)
        {
            // The slot is dropped on purpose. Adding it to the field would break the match between
            // slots and quads of the list that is painted now.
            textures.Find(quad.Picture, quad.Uv, PixelsOf(list, quad), ahead: true);
        }
    }

    /// <returns>The number of draw calls.</returns>
    public int Paint(DrawList list)
    {
        _quads.Clear();
        _batches.Clear();
        // The sky must become quad 0 and the screen quad 1, since both are drawn by those fixed
        // positions.
        AddSky(list);
        AddScreenQuad();
        Sort(list);
        foreach (var key in _order)
        {
            AddGroup(list, list.Groups[(int)(key & ((1 << IndexBits) - 1))]);
        }

        _quads.Upload();
        // Clearing depth obeys the depth mask, and the previous call left the mask off, so it has
        // to be on before the clear.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Blend);

        // Solids give way a little, so that what is drawn flat against them shows.
        var toClip = list.View.RelativeToClip(list.Size);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1, 8);
        // Uniforms belong to a program, so the same grade is set again on each one that uses it.
        var grade = Grade(list.Look);
        _solid.Use(toClip);
        _solid.Set("grade", grade);
        DrawBatches(Depth.Solid, list);
        gl.Disable(EnableCap.PolygonOffsetFill);

        // The sky comes second and fills only what the solids have left.
        _sky.Use(Matrix4x4.Identity);
        _sky.Set("grade", grade);
        _quads.Draw(0, 1);

        // The blend factors are not set here: the premultiplied ones that DrawVignette puts back
        // must be in force on entry.
        gl.Enable(EnableCap.Blend);
        _flat.Use(toClip);
        _flat.Set("grade", grade);
        // The remembered window is reset together with the two uniforms below, or SetWindow would
        // skip a change that is needed.
        _windowSet = NoWindow;
        _flat.Set("window", NoWindow.Place);
        _flat.Set("windowShape", NoWindow.Shape);
        DrawBatches(Depth.Write, list);
        // From here on quads are still hidden by what is nearer, but no longer hide each other, so
        // their sorted order decides what lies on top.
        gl.DepthMask(false);
        DrawBatches(Depth.Test, list);
        gl.Disable(EnableCap.DepthTest);
        DrawBatches(Depth.Ignore, list);
        // One for each batch, one for the sky and one for a vignette if drawn: 5 batches with a
        // vignette give 7.
        return _batches.Count + 1 + (DrawVignette(list) ? 1 : 0);
    }

    /// <summary>White balance times exposure, and the contrast factor; the identity for a list without a look.</summary>
    private static Vector4 Grade(PostProfile? look) =>
        look is null ? Vector4.One : new Vector4(look.ColorGrading.Balance * look.AutoExposure.KeyValue, look.ColorGrading.ContrastFactor);

    /// <summary>
    /// Darkens the finished picture by multiplying it. It relies on Paint having enabled blending
    /// and switched the depth test off, as the screen quad has a depth of its own.
    /// </summary>
    private bool DrawVignette(DrawList list)
    {
        if (list.Look?.Vignette is not { Mode: VignetteMode.Classic, Intensity: > 0 } vignette || !Screen.Shows(ScreenEffects.Vignette))
        {
            return false;
        }

        // The size really drawn into, at least one pixel each way so that the reciprocals below
        // stay finite.
        var size = Vector2.Max(Vector2.Round(list.Size * Screen.RenderScale), Vector2.One);
        var roundness = Math.Clamp(vignette.Roundness, 0, 1);
        _vignette.Use(Matrix4x4.Identity);
        _vignette.Set("tint", new Vector4(vignette.Color.R, vignette.Color.G, vignette.Color.B, 1));
        _vignette.Set("area", new Vector4(vignette.Center, 1 / size.X, 1 / size.Y));
        // Roundness 0 gives a third number of 6 and roundness 1 gives 1. The last is the aspect
        // ratio for a rounded vignette, such as 1.78 at 1920x1080.
        _vignette.Set("shape", new Vector4(
            Math.Clamp(vignette.Intensity, 0, 1) * 3, Math.Clamp(vignette.Smoothness, 0.01f, 1) * 5, (1 - roundness) * 6 + roundness,
            vignette.Rounded ? size.X / size.Y : 1));
        // The result is the shader's colour times what is already there. The usual factors must
        // come back afterwards, as later blending counts on them.
        gl.BlendFunc(BlendingFactor.DstColor, BlendingFactor.Zero);
        _quads.Draw(1, 1);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        return true;
    }

    /// <summary>
    /// Takes the lengths of two edges in the world, scaled at the quad's centre: 2 by 1 units at
    /// 100 pixels per unit ask for 200x100. Tilt is ignored, so a slanted quad gets the size it
    /// would have facing the camera.
    /// </summary>
    private static Vector2 PixelsOf(DrawList list, in WorldQuad quad) =>
        new Vector2(Vector3.Distance(quad.A, quad.B), Vector3.Distance(quad.A, quad.D)) * list.PixelsPerUnit((quad.A + quad.C) / 2);

    /// <summary>
    /// One light for the whole group, measured at its anchor. Lamps count only for the flat pass,
    /// and are skipped at full emission, where the result is white anyway.
    /// </summary>
    private static Color LightOn(DrawList list, in WorldGroup group)
    {
        var light = new Vector3(Lighting.Ambient.R, Lighting.Ambient.G, Lighting.Ambient.B) * Lighting.Sun;
        if (group.Pass == WorldPass.Flat && group.Emission < 1)
        {
            foreach (ref readonly var lamp in list.Lamps)
            {
                // Falls smoothly to zero at the radius: at half of it 1 - 0.25 = 0.75, which
                // squared below gives 0.5625.
                var strength = Math.Max(0, 1 - Vector3.DistanceSquared(lamp.Position, group.Anchor) / (lamp.Radius * lamp.Radius));
                light += new Vector3(lamp.Color.R, lamp.Color.G, lamp.Color.B) * (lamp.Color.A * strength * strength);
            }
        }

        // Light is capped at one before emission lifts it towards white: light of 0.4 with
        // emission 0.5 becomes 0.7.
        light = Vector3.Lerp(Vector3.Min(light, Vector3.One), Vector3.One, Math.Clamp(group.Emission, 0, 1));
        return new Color(light.X, light.Y, light.Z);
    }

    /// <summary>A float's bits, changed so that they sort as the numbers do.</summary>
    private static uint Sortable(float value)
    {
        // Adding zero turns negative zero into positive zero, so both get the same rank.
        var bits = BitConverter.SingleToUInt32Bits(value + 0f);
        // Positive numbers get the top bit and so rank above negative ones, whose bits are flipped
        // because a larger magnitude must sort lower: -2 gives 3FFFFFFF, -1 gives 407FFFFF and 1
        // gives BF800000.
        return (bits & 0x8000_0000) == 0 ? bits | 0x8000_0000 : ~bits;
    }

    private void Sort(DrawList list)
    {
        _order.Clear();
        for (var i = 0; i < list.Groups.Length; i++)
        {
            ref readonly var group = ref list.Groups[i];
            if (group.Count > 0)
            {
                // Solids may come in any order, as the depth test sorts them out, so they are
                // grouped by texture to save batches. Passes with rank 0 keep the order of the
                // list.
                var rank = group.Pass switch
                {
                    WorldPass.Solid => _slots[group.First].Texture,
                    WorldPass.Ground => Sortable(group.Anchor.Y + group.Bias),
                    WorldPass.Flat or WorldPass.Overlay => Sortable(DrawList.DrawnOrder(group.Anchor, group.Bias, list.View)),
                    _ => 0u,
                };
                // Pass first, then rank, then index. The index makes each key unique, so groups of
                // equal rank keep their list order although the sort itself is not stable.
                _order.Add((ulong)group.Pass << (32 + IndexBits) | (ulong)rank << IndexBits | (uint)i);
            }
        }

        CollectionsMarshal.AsSpan(_order).Sort();
    }

    private void AddSky(DrawList list)
    {
        var corners = _quads.Next();
        var (bottom, top) = (SkyAt(list, 0), SkyAt(list, list.Size.Y));
        // Already in clip space, and just short of the far plane, so that it passes the depth test
        // only where no solid was drawn.
        corners[0] = new Vertex(new Vector3(-1, -1, 0.999999f), default, bottom, 0);
        corners[1] = new Vertex(new Vector3(1, -1, 0.999999f), default, bottom, 0);
        corners[2] = new Vertex(new Vector3(1, 1, 0.999999f), default, top, 0);
        corners[3] = new Vertex(new Vector3(-1, 1, 0.999999f), default, top, 0);
    }

    private void AddScreenQuad()
    {
        var corners = _quads.Next();
        corners[0] = new Vertex(new Vector3(-1, -1, 0), default, uint.MaxValue, 0);
        corners[1] = new Vertex(new Vector3(1, -1, 0), default, uint.MaxValue, 0);
        corners[2] = new Vertex(new Vector3(1, 1, 0), default, uint.MaxValue, 0);
        corners[3] = new Vertex(new Vector3(-1, 1, 0), default, uint.MaxValue, 0);
    }

    private static uint SkyAt(DrawList list, float row)
    {
        // The set hides the true horizon, so the gradient is spread over the band that shows above the roofs.
        var direction = -list.ToEye(list.View.ScreenToWorld(new Vector2(list.Size.X / 2, row), 1, list.Size));
        // A level direction gives 0.55; the factor reaches its upper limit at a Y of 0.25 and its
        // lower one at about -0.43.
        return Premultiplied.Pack(Color.Lerp(Lighting.Horizon, Lighting.Zenith, Math.Clamp(0.55f + direction.Y * 2.2f, -0.4f, 1.1f)));
    }

    private void AddGroup(DrawList list, in WorldGroup group)
    {
        var depth = group.Pass switch
        {
            WorldPass.Solid => Depth.Solid,
            WorldPass.Ink => Depth.Write,
            WorldPass.Overlay => Depth.Ignore,
            _ => Depth.Test,
        };
        var quads = list.WorldQuads.Slice(group.First, group.Count);
        // All outline copies of the group are added before its first body quad, so no part's
        // outline covers a neighbouring part.
        if (group.Outline.A > 0 && depth >= Depth.Test)
        {
            for (var copy = 0; copy < OutlineCopies; copy++)
            {
                var (sin, cos) = MathF.SinCos(copy * MathF.Tau / OutlineCopies);
                // The ring of eight shifts, 45 degrees apart, is turned with the camera so that it
                // is even on the screen, then made relative to the camera like the body.
                var offset = Vector3.Transform(new Vector3(cos, sin, 0) * OutlineWidth, list.View.Rotation) - list.View.Position;
                for (var i = 0; i < quads.Length; i++)
                {
                    // The copies lie under the figure and overlap one another: drawn at the figure's own strength they would
                    // show through a see-through body as a solid silhouette, so they fade out well before the body does.
                    var color = Premultiplied.Pack(group.Outline.WithAlpha(group.Outline.A * MathF.Pow(quads[i].Color.A, OutlineFade)));
                    AddQuad(quads[i], _slots[group.First + i], depth, offset, color, SilhouetteMode, group.Window);
                }
            }
        }

        var additive = group.Pass is WorldPass.GroundLight or WorldPass.Light;
        // What gives light is not dimmed by the surrounding light itself.
        var light = additive ? Color.White : LightOn(list, group);
        for (var i = 0; i < quads.Length; i++)
        {
            var color = Premultiplied.Pack(quads[i].Color * light, additive);
            AddQuad(quads[i], _slots[group.First + i], depth, -list.View.Position, color, PictureMode, group.Window);
        }
    }

    private void AddQuad(in WorldQuad quad, TextureSlot slot, Depth depth, Vector3 offset, uint color, float mode,
        SeeThroughWindow? window)
    {
        var isLine = quad.Picture == Pictures.Stroke;
        // A line samples no picture, so it joins the open batch whatever its texture. Depth and
        // window must still match, as they are set for a whole batch.
        if (_batches.Count == 0 || _batches[^1].Depth != depth || (_batches[^1].Texture != slot.Texture && !isLine)
            || _batches[^1].Window != window)
        {
            // The count is the index of the quad about to be added, so this has to come before the
            // call to Next.
            _batches.Add(new Batch(depth, slot.Texture, _quads.Count, Window: window));
        }

        // A batch is a struct and the list's indexer returns a copy, so the count is raised in
        // place through a span.
        CollectionsMarshal.AsSpan(_batches)[^1].Count++;
        var (min, max) = isLine ? (-Vector2.One, Vector2.One) : (slot.Map(quad.Uv.X, quad.Uv.Y), slot.Map(quad.Uv.Max.X, quad.Uv.Max.Y));
        mode = isLine ? LineMode : mode;
        var corners = _quads.Next();
        corners[0] = new Vertex(quad.A + offset, min, color, mode);
        corners[1] = new Vertex(quad.B + offset, new Vector2(max.X, min.Y), color, mode);
        corners[2] = new Vertex(quad.C + offset, max, color, mode);
        corners[3] = new Vertex(quad.D + offset, new Vector2(min.X, max.Y), color, mode);
    }

    /// <summary>
    /// Goes through all batches for each depth, which keeps the sorted order within it.
    /// </summary>
    private void DrawBatches(Depth depth, DrawList list)
    {
        foreach (var batch in _batches)
        {
            if (batch.Depth == depth)
            {
                // The window belongs to the flat program, which is not yet in use while solids are
                // drawn.
                if (depth != Depth.Solid)
                {
                    SetWindow(list, batch.Window);
                }

                gl.BindTexture(TextureTarget.Texture2D, batch.Texture);
                _quads.Draw(batch.First, batch.Count);
            }
        }
    }

    /// <summary>The flat program's window as last set: a strength of 1 draws whole.</summary>
    private (Vector4 Place, Vector4 Shape) _windowSet = NoWindow;

    private static readonly (Vector4 Place, Vector4 Shape) NoWindow = (Vector4.Zero, new Vector4(0, 1, 1, 0));

    /// <summary>Gives the flat program the see-through window that a batch is cut by, in the pixels of what is drawn into.</summary>
    private void SetWindow(DrawList list, SeeThroughWindow? window)
    {
        var wanted = NoWindow;
        if (window is { } cut && cut.Strength < 1 && cut.OnScreen(list.View, list.Size) is var (centre, half, radius, feather))
        {
            // The world may be drawn at another scale than the list's size and stretched over it.
            var scale = Vector2.Max(Vector2.Round(list.Size * Screen.RenderScale), Vector2.One) / list.Size;
            // Radius and feather are single lengths and follow the vertical scale: at half scale a
            // radius of 40 becomes 20.
            wanted = (new Vector4(centre * scale, half.X * scale.X, half.Y * scale.Y),
                new Vector4(radius * scale.Y, feather * scale.Y, cut.Strength, 0));
        }

        // Neighbouring batches often share a window, so the uniforms are set only on a change.
        if (wanted != _windowSet)
        {
            _flat.Set("window", wanted.Place);
            _flat.Set("windowShape", wanted.Shape);
            _windowSet = wanted;
        }
    }

    private record struct Batch(Depth Depth, uint Texture, int First, int Count = 0, SeeThroughWindow? Window = null);

    /// <summary>
    /// The fields must keep the order and sizes given to the quad buffer: three floats, two floats,
    /// a packed colour, one float.
    /// </summary>
    private readonly record struct Vertex(Vector3 Position, Vector2 Uv, uint Color, float Mode);
}
