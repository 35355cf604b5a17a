using Daywage.Engine.Content;

namespace Daywage.Engine.Rendering;

/// <summary>A flat drawing that stands in the set, or lies on its floor.</summary>
public sealed class Sprite : Visual
{
    private const float FloorClearance = 0.015f;

    [Primary]
    public Picture? Picture
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    /// <summary>Drawn over the picture at full brightness once the lights are on: a lit pane, a burning bulb.</summary>
    public Picture? Night { get; set; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>A window cut into the drawing, through which what stands behind it shows; none for a whole drawing.</summary>
    public SeeThroughWindow? SeeThrough { get; set; }

    /// <summary>In world units. A side left at 0 keeps the picture's proportions, or its own size when it tiles.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    /// <summary>Replaces the picture's pivot, as a fraction from its bottom left; [0.5, 0] stands an icon on its foot.</summary>
    public Vector2? Pivot { get; set; }

    /// <summary>Repeats the picture over <see cref="Size"/> instead of stretching it.</summary>
    public bool Tile { get; set; }

    /// <summary>The width of the contact shadow; 0 for none.</summary>
    public float Shadow { get; set; }

    /// <summary>Lies on the floor with its top towards +z, under everything that stands.</summary>
    public bool Lying { get; set; }

    public bool FacesCamera { get; set; }

    /// <summary>Degrees that a picture facing the camera is turned about its own upright, as a card turns in the hand. The node's
    /// own turn does not show on such a picture.</summary>
    public float Turn { get; set; }

    /// <summary>Shows through walls.</summary>
    public bool OnTop { get; set; }

    /// <summary>Whether it hides what stands close behind it, as a cart does. A pole with a sign, whose box is mostly empty,
    /// does not, or whoever passed behind its box would count as hidden.</summary>
    public bool Hides { get; set; } = true;

    public bool Flip { get; set; }

    public Hours Shows { get; set; }

    /// <summary>Degrees that it leans to and fro in the wind.</summary>
    public float Sway { get; set; }

    /// <summary>With <see cref="TextureScale"/>, the part of the picture shown, from its bottom left. It wraps.</summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Pictures a second that the texture slides by: belts, water, clouds.</summary>
    public Vector2 Scroll { get; set; }

    public override Bounds LocalBounds
    {
        get
        {
            var area = Area.Expanded(Sway == 0 ? 0.2f : 1);
            var reach = Math.Max(Math.Max(-area.X, area.Max.X), Shadow / 2);
            return FacesCamera ? Bounds.Around(Vector3.Zero, new Vector3(2 * Math.Max(reach, Math.Max(-area.Y, area.Max.Y))))
                : Lying ? new Bounds(new Vector3(-reach, 0, area.Y), new Vector3(reach, 0.1f, area.Max.Y))
                : new Bounds(new Vector3(-reach, area.Y, -Shadow / 4), new Vector3(reach, area.Max.Y, Shadow / 4));
        }
    }

    /// <summary>
    /// Whether the picture, standing in the set, lies between the eye and a point of the world, so that it is drawn over the
    /// point. Its whole rectangle counts, clear corners too; a picture over everything, lying on the floor, turned to the
    /// camera or half faded does not. One that hides nothing by itself, as a sign on a post, counts only
    /// <paramref name="byBox"/>, as when whoever stands behind it must show whole.
    /// </summary>
    public bool StandsBetween(Vector3 eye, Vector3 point, bool byBox = false)
    {
        if (Picture is null || !(Hides || byBox) || OnTop || Lying || FacesCamera || Tint.A * Shows.Share < 0.5f || !IsRunning)
        {
            return false;
        }

        var pose = Node.WorldMatrix;
        var normal = new Vector3(pose.M31, pose.M32, pose.M33);
        var ray = point - eye;
        var facing = Vector3.Dot(ray, normal);
        var along = MathF.Abs(facing) < 1e-6f ? 0 : Vector3.Dot(pose.Translation - eye, normal) / facing;
        return along > 0 && along < 1 && Matrix4x4.Invert(pose, out var inverse)
            && Area.Contains(Vector3.Transform(eye + ray * along, inverse).XY);
    }

    /// <summary>
    /// Whether a point of the world, seen in a view, shows through the picture's see-through window: the picture is drawn at
    /// under half its strength over it there.
    /// </summary>
    public bool ShowsThrough(in CameraView view, Vector2 size, Vector3 point) =>
        SeeThrough is { } window && view.WorldToScreen(point, size) is var at && at.Z > CameraView.Near
        && window.StrengthAt(view, size, at.XY) < 0.5f;

    /// <summary>
    /// Where in the world the corners of what it draws lie: for a picture standing in the set, the four of its rectangle, as
    /// drawn, without the room that its bounds keep about it for its shadow on the floor; otherwise those of its bounds.
    /// </summary>
    public Vector3[] DrawnCorners()
    {
        if (FacesCamera || Lying || Sway != 0)
        {
            var bounds = WorldBounds;
            return [.. Enumerable.Range(0, 8).Select(i => new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z))];
        }

        var (pose, area) = (Node.WorldMatrix, Area);
        return [.. new[] { area.Min, new Vector2(area.Max.X, area.Min.Y), new Vector2(area.Min.X, area.Max.Y), area.Max }
            .Select(corner => Vector3.Transform(new Vector3(Flip ? -corner.X : corner.X, corner.Y, 0), pose))];
    }

    private Vector2 OwnSize => (Picture?.Size ?? Vector2.One) / Picture.UnitsPerWorldUnit;

    private Rect Area
    {
        get
        {
            var own = OwnSize * TextureScale;
            var factor = Tile || Size == Vector2.Zero ? 1 : Math.Max(Size.X / own.X, Size.Y / own.Y);
            var size = new Vector2(Size.X > 0 ? Size.X : own.X * factor, Size.Y > 0 ? Size.Y : own.Y * factor);
            var min = -size * (Pivot ?? Picture?.Pivot ?? Vector2.Zero);
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    public override void Draw(DrawList list)
    {
        var tint = Tint.WithAlpha(Tint.A * Shows.Share);
        if (Picture is null || tint.A <= 0)
        {
            return;
        }

        var (transform, area) = (Pose(list), Area);
        var offset = TextureOffset + new Vector2((float)(Scroll.X * Time.Now % 1), (float)(Scroll.Y * Time.Now % 1));
        var extent = Tile ? area.Size / OwnSize : TextureScale;
        var uv = new Rect(offset.X, offset.Y, extent.X, extent.Y);
        var pass = OnTop ? WorldPass.Overlay : Lying ? WorldPass.Ground : WorldPass.Flat;
        if (Shadow > 0)
        {
            list.Shadow(Node.Position, Shadow * Math.Abs(Node.WorldScale.X), tint.A);
        }

        list.Begin(transform.Translation, pass, CurrentEmission, Outline, Bias, SeeThrough);
        list.Flat(Picture, transform, area, uv, tint);
        if (Night is not null && LitShare > 0)
        {
            list.Begin(transform.Translation, pass, emission: 1, bias: Bias, window: SeeThrough);
            list.Flat(Night, transform, area, uv, tint.WithAlpha(tint.A * LitShare));
        }
    }

    private Matrix4x4 Pose(DrawList list)
    {
        var pose = Node.WorldMatrix;
        if (FacesCamera)
        {
            pose = Matrix4x4.CreateScale(Node.WorldScale) * Matrix4x4.CreateRotationY(float.DegreesToRadians(Turn))
                * Matrix4x4.CreateFromQuaternion(list.View.Rotation);
            pose.Translation = Node.Position;
        }
        else if (Lying)
        {
            pose.Y = pose.Z;
            pose.M42 += FloorClearance;
        }

        pose.X *= Flip ? -1 : 1;
        if (Sway != 0)
        {
            pose = Matrix4x4.CreateRotationZ(float.DegreesToRadians(Sway) * (float)Math.Sin(Time.Now * 1.3 + pose.M41)) * pose;
        }

        return pose;
    }
}
