using Daywage.Engine.Figures;
using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;

namespace Daywage.Tools;

/// <summary>
/// What of a person the picture shows, worked out from the frame as it is drawn: the parts of his figure, as drawn, and the
/// opaque faces of the set and their inked edges, which the renderer draws with depth and so hide whatever lies behind them.
/// A face faded to let the player show, glass and the set's flat pictures hide nothing here.
/// </summary>
internal sealed class DrawnSight
{
    /// <summary>A face this close before a point, in world units, is the wall he stands against, not one in front of him.</summary>
    private const float Touching = 0.15f;

    /// <summary>Where each point is looked at across a drawn part, as fractions of its sides: the middle and four inside its corners.</summary>
    private static readonly Vector2[] Across = [new(0.5f, 0.5f), new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f)];

    private static readonly DrawList List = new();
    private static DrawnSight? _last;
    private static long _lastFrame = -1;

    private readonly List<(WorldQuad Quad, Vector2 Low, Vector2 High, bool Whole)> _faces = [];
    private readonly Dictionary<Vector3, List<WorldQuad>> _flats = [];
    private readonly CameraView _view;

    private DrawnSight()
    {
        _view = Camera.View;
        Frame.BuildWorld(List, _view, Screen.Size);
        var quads = List.WorldQuads;
        foreach (var group in List.Groups)
        {
            for (var i = group.First; i < group.First + group.Count; i++)
            {
                var quad = quads[i];
                if (group.Pass == WorldPass.Solid || (group.Pass == WorldPass.Ink && quad.Color.A >= 1))
                {
                    Vector3[] corners = [_view.WorldToScreen(quad.A, Screen.Size), _view.WorldToScreen(quad.B, Screen.Size),
                        _view.WorldToScreen(quad.C, Screen.Size), _view.WorldToScreen(quad.D, Screen.Size)];
                    // A face that reaches behind the lens projects mirrored: it is tried against every point.
                    var whole = corners.Any(corner => corner.Z <= CameraView.Near);
                    _faces.Add((quad, corners.Select(c => c.XY).Aggregate(Vector2.Min), corners.Select(c => c.XY).Aggregate(Vector2.Max), whole));
                }
                else if (group.Pass == WorldPass.Flat)
                {
                    if (!_flats.TryGetValue(group.Anchor, out var flats))
                    {
                        _flats[group.Anchor] = flats = [];
                    }

                    flats.Add(quad);
                }
            }
        }
    }

    /// <summary>The picture as drawn now, made once a frame however often it is asked.</summary>
    public static DrawnSight Now()
    {
        if (_last is null || _lastFrame != Time.FrameCount || _last._view != Camera.View)
        {
            (_last, _lastFrame) = (new DrawnSight(), Time.FrameCount);
        }

        return _last;
    }

    /// <summary>
    /// Whether any of a figure's drawn parts falls within the picture, and the points of them that the picture shows, in
    /// pixels from the bottom left, each with the share of his drawn area that it stands for; none when the set hides all of
    /// him or he is out of the picture. Also the share of his drawn area that falls within the picture, shown or not.
    /// </summary>
    public Sight Shown(Figure figure)
    {
        List<(Vector2 At, float Weight)> shown = [];
        if (_view.Orthographic || !_flats.TryGetValue(figure.Node.Position, out var parts))
        {
            return new Sight(false, shown, 0);
        }

        var (total, framed, inPicture) = (0f, 0f, false);
        var screen = Screen.Size;
        foreach (var part in parts)
        {
            var (a, b, d) = (_view.WorldToScreen(part.A, screen), _view.WorldToScreen(part.B, screen), _view.WorldToScreen(part.D, screen));
            if (a.Z <= CameraView.Near || b.Z <= CameraView.Near || d.Z <= CameraView.Near)
            {
                continue;
            }

            var area = MathF.Abs((b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X)) / Across.Length;
            foreach (var share in Across)
            {
                var point = part.A + (part.B - part.A) * share.X + (part.D - part.A) * share.Y;
                var at = _view.WorldToScreen(point, screen);
                total += area;
                if (at.X >= 0 && at.X <= screen.X && at.Y >= 0 && at.Y <= screen.Y)
                {
                    inPicture = true;
                    framed += area;
                    if (!Hidden(point, at.XY))
                    {
                        shown.Add((at.XY, area));
                    }
                }
            }
        }

        return total <= 0 ? new Sight(inPicture, [], 0) : new Sight(inPicture, [.. shown.Select(point => (point.At, point.Weight / total))], framed / total);
    }

    /// <summary>What of a figure the picture shows.</summary>
    public readonly record struct Sight(bool InPicture, List<(Vector2 At, float Weight)> Points, float Framed)
    {
        /// <summary>How much of his drawn area shows, 0 to 1.</summary>
        public float Share => Points.Sum(point => point.Weight);
    }

    /// <summary>Whether an opaque face of the set lies between the eye and a point of the world that shows at these pixels.</summary>
    private bool Hidden(Vector3 point, Vector2 at)
    {
        var eye = _view.Position;
        var ray = point - eye;
        var before = 1 - Touching / ray.Length();
        foreach (var (quad, low, high, whole) in _faces)
        {
            if ((whole || (at.X >= low.X && at.X <= high.X && at.Y >= low.Y && at.Y <= high.Y)) && Crosses(eye, ray, before, quad))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Crosses(Vector3 eye, Vector3 ray, float before, in WorldQuad quad)
    {
        var normal = Vector3.Cross(quad.B - quad.A, quad.D - quad.A);
        var facing = Vector3.Dot(ray, normal);
        if (MathF.Abs(facing) < 1e-9f)
        {
            return false;
        }

        var along = Vector3.Dot(quad.A - eye, normal) / facing;
        if (along <= 0 || along >= before)
        {
            return false;
        }

        var hit = eye + ray * along;
        return InTriangle(hit, quad.A, quad.B, quad.C, normal) || InTriangle(hit, quad.A, quad.C, quad.D, normal);
    }

    private static bool InTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(b - a, point - a), normal) >= 0 == Vector3.Dot(Vector3.Cross(c - b, point - b), normal) >= 0
        && Vector3.Dot(Vector3.Cross(c - b, point - b), normal) >= 0 == Vector3.Dot(Vector3.Cross(a - c, point - c), normal) >= 0;
}
