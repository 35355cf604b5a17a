namespace Daywage.Engine.Rendering;

/// <summary>A box: a building, a wall, a counter, a kerb. Tapered, it is a roof.</summary>
public sealed class Block : Solid
{
    private const int TopFace = 4;

    // Corner numbers hold x in bit 0, y in bit 1 and z in bit 2. Each face runs anticlockwise from its bottom left, seen from outside.
    private static readonly int[][] Faces = [[0, 1, 3, 2], [1, 5, 7, 3], [5, 4, 6, 7], [4, 0, 2, 6], [2, 3, 7, 6], [4, 5, 1, 0]];

    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    } = Vector3.One;

    /// <summary>Where the node lies in the box, as fractions; [0.5, 0, 0] is the foot of its front.</summary>
    public Vector3 Pivot { get; set; } = new(0.5f, 0, 0.5f);

    /// <summary>How much of its width and depth the top loses; [0, 1] makes a ridge along x.</summary>
    public Vector2 Taper { get; set; }

    public Color? TopColor { get; set; }

    public Picture? TopPicture { get; set; }

    /// <summary>Lays a contact shadow around its foot.</summary>
    public bool Shadow { get; set; }

    public override Bounds LocalBounds => new(-Size * Pivot - new Vector3(0.3f), Size * (Vector3.One - Pivot) + new Vector3(0.3f));

    /// <summary>World units before a point that the way to it must enter the block for the block to hide it: a point of
    /// somebody who leans on a wall, a hair into its box, is drawn in front of it.</summary>
    private const float Touching = 0.15f;

    /// <summary>
    /// Whether the block, drawn opaque, lies between the eye and a point of the world, so that it hides the point: by its own
    /// box, turned as it is. Glass, one faded to let someone show and a roof, whose top narrows, do not count.
    /// </summary>
    public bool StandsBetween(Vector3 eye, Vector3 point)
    {
        if (!IsRunning || Color.A < 1 || Taper != Vector2.Zero)
        {
            return false;
        }

        var (from, to) = (Node.ToLocal(eye), Node.ToLocal(point));
        var length = (to - from).Length();
        if (length <= Touching)
        {
            return false;
        }

        var (min, max) = (-Size * Pivot, Size * (Vector3.One - Pivot));
        var (near, far) = (0f, 1 - Touching / length);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, along) = (from[axis], to[axis] - from[axis]);
            if (MathF.Abs(along) < 1e-6f)
            {
                if (start < min[axis] || start > max[axis])
                {
                    return false;
                }

                continue;
            }

            var (a, b) = ((min[axis] - start) / along, (max[axis] - start) / along);
            (near, far) = (MathF.Max(near, MathF.Min(a, b)), MathF.Min(far, MathF.Max(a, b)));
            if (near > far)
            {
                return false;
            }
        }

        return true;
    }

    public override void Draw(DrawList list)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        var centre = Vector3.Zero;
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = new Vector3(i & 1, (i >> 1) & 1, i >> 2);
            corner += (new Vector3(0.5f) - corner) * Taper.AtHeight(0) * corner.Y;
            corners[i] = Node.ToWorld((corner - Pivot) * Size);
            centre += (corners[i] - corners[0]) / corners.Length;
        }

        if (Shadow)
        {
            list.Shadow(corners[0], corners[1] - corners[0], corners[4] - corners[0]);
        }

        var shown = DrawFaces(list, corners, corners[0] + centre);
        if (BeginEdges(list))
        {
            DrawEdges(list, corners, shown);
        }
    }

    /// <returns>One bit for each face that is turned to the eye.</returns>
    private int DrawFaces(DrawList list, ReadOnlySpan<Vector3> corners, Vector3 centre)
    {
        var shown = 0;
        BeginFaces(list);
        for (var i = 0; i < Faces.Length; i++)
        {
            var (a, b, c, d) = (corners[Faces[i][0]], corners[Faces[i][1]], corners[Faces[i][2]], corners[Faces[i][3]]);
            var normal = Vector3.Cross(d - b, c - a).Normalized;
            normal *= Vector3.Dot(normal, a - centre) < 0 ? -1 : 1;
            if (Vector3.Dot(normal, list.ToEye(a)) > 0)
            {
                // A drawing would be bent across a face that narrows.
                var narrows = (i % 2 == 0 ? Taper.X : Taper.Y) != 0;
                var picture = i == TopFace ? TopPicture : narrows ? null : Picture;
                Face(list, a, b, c, d, picture, Shaded(i == TopFace ? TopColor ?? Color : Color, normal));
                shown |= 1 << i;
            }
        }

        return shown;
    }

    private void DrawEdges(DrawList list, ReadOnlySpan<Vector3> corners, int shownFaces)
    {
        var drawn = 0ul;
        for (var i = 0; i < Faces.Length * 4; i++)
        {
            var (from, to) = (Faces[i / 4][i % 4], Faces[i / 4][(i + 1) % 4]);
            var edge = 1ul << (Math.Min(from, to) * 8 + Math.Max(from, to));
            if ((shownFaces >> (i / 4) & 1) == 1 && (drawn & edge) == 0)
            {
                Edge(list, corners[from], corners[to]);
                drawn |= edge;
            }
        }
    }
}
