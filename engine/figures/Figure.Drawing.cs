using Daywage.Engine.Rendering;

namespace Daywage.Engine.Figures;

public sealed partial class Figure
{
    /// <summary>Sets neighbours apart in their ambient loop, so that a crowd does not blink as one.</summary>
    private float _ambientSeconds = Rand.Cosmetic.NextSingle() * 10;
    private bool _wasVisible;

    /// <summary>1 faces -x and -1 faces +x.</summary>
    public float ScaleX { get; set; } = 1;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether a contact shadow lies under the figure.</summary>
    public bool Shadow { get; set; } = true;

    /// <summary>Sets <see cref="Suspended"/> when the figure leaves the view, and clears it while the figure is seen.</summary>
    public bool SuspendsWhenUnseen { get; set; }

    /// <summary>Wide enough for someone lying down.</summary>
    public override Bounds LocalBounds => new(new Vector3(-3.5f, 0, -0.5f), new Vector3(3.5f, 6.5f, 0.5f));

    public override void Draw(DrawList list)
    {
        const float Unit = 1 / Picture.UnitsPerWorldUnit;
        var pose = Skeleton.Pose;
        pose.Strike(Outfit, _tracks, _ambientSeconds);
        if (Shadow && Skeleton.ShadowWidth > 0)
        {
            var stretch = Skeleton.ShadowBone < 0 ? 1 : pose.Bones[Skeleton.ShadowBone].M11;
            list.Shadow(Node.Position, Skeleton.ShadowWidth * stretch * Math.Abs(Node.WorldScale.X), Tint.A);
        }

        list.Begin(Node.Position, WorldPass.Flat, CurrentEmission, Outline, Bias);
        var fromWorld = Matrix3x2.CreateScale(Picture.UnitsPerWorldUnit, -Picture.UnitsPerWorldUnit);
        var toWorld = Matrix3x2.CreateScale(Unit * ScaleX, -Unit);
        for (var i = 0; i < pose.Slots.Length; i++)
        {
            if (pose.Slots[i] is { IsBlank: false } attachment)
            {
                var slot = Skeleton.Slots[i];
                var flip = Matrix3x2.CreateScale(slot.Unflipped && ScaleX < 0 ? -1 : 1, 1);
                var placed = fromWorld * flip * attachment.Placement * pose.Bones[slot.Bone] * toWorld;
                list.Flat(Outfit.PictureOf(attachment), new Matrix4x4(placed) * Node.WorldMatrix, Tint);
            }
        }
    }

    /// <summary>How high what the named slots show reaches as the figure stands now, in world units, such as the top of a
    /// hat; every slot counts when none is named.</summary>
    public float DrawnTop(params string[] slots)
    {
        var pose = Skeleton.Pose;
        pose.Strike(Outfit, _tracks, _ambientSeconds);
        var fromWorld = Matrix3x2.CreateScale(Picture.UnitsPerWorldUnit, -Picture.UnitsPerWorldUnit);
        var toWorld = Matrix3x2.CreateScale(ScaleX / Picture.UnitsPerWorldUnit, -1 / Picture.UnitsPerWorldUnit);
        var top = float.NegativeInfinity;
        for (var i = 0; i < pose.Slots.Length; i++)
        {
            if (pose.Slots[i] is { IsBlank: false } attachment && (slots.Length == 0 || slots.Contains(Skeleton.Slots[i].Name)))
            {
                var slot = Skeleton.Slots[i];
                var flip = Matrix3x2.CreateScale(slot.Unflipped && ScaleX < 0 ? -1 : 1, 1);
                var placed = new Matrix4x4(fromWorld * flip * attachment.Placement * pose.Bones[slot.Bone] * toWorld) * Node.WorldMatrix;
                var picture = Outfit.PictureOf(attachment);
                var (min, max) = (picture.Bounds.Min / Picture.UnitsPerWorldUnit, picture.Bounds.Max / Picture.UnitsPerWorldUnit);
                foreach (var corner in (ReadOnlySpan<Vector2>)[min, max, new(min.X, max.Y), new(max.X, min.Y)])
                {
                    top = MathF.Max(top, Vector3.Transform(new Vector3(corner, 0), placed).Y);
                }
            }
        }

        return top;
    }

    private void NoticeVisibility()
    {
        var visible = SuspendsWhenUnseen && IsVisible;
        if (visible || _wasVisible)
        {
            Suspended = !visible;
        }

        _wasVisible = visible;
    }
}
