using Daywage.Engine.Rendering;

namespace Daywage.Game;

/// <summary>
/// Fades the part of the HUD that it is on while the player, or a name over a head, stands under it, so that the town
/// shows through; it comes back once they have moved on. Its node needs a <see cref="CanvasGroup"/> of its own.
/// </summary>
public sealed class SeeThrough : Component
{
    private const float Faded = 0.3f;

    /// <summary>Of the whole change, per second.</summary>
    private const float Speed = 5;

    /// <summary>World units: half a body's width, a body's height, and half a name's width and height.</summary>
    private static readonly Vector3 HalfBody = new(1, 0, 0), Head = new(0, 4.5f, 0), HalfName = new(1.6f, 0.4f, 0);

    private CanvasGroup _group = null!;

    protected override void OnCreated() => _group = Node.Require<CanvasGroup>();

    protected override void LateStep()
    {
        var goal = Covers() ? Faded : 1;
        var step = Speed * (1 - Faded) * Time.UnscaledDelta;
        _group.Alpha = goal < _group.Alpha ? Math.Max(goal, _group.Alpha - step) : Math.Min(goal, _group.Alpha + step);
    }

    private bool Covers()
    {
        if (!Frame.ShowsWorld || PlayerManager.Instance.myPlayer is not { IsDestroyed: false } player)
        {
            return false;
        }

        var area = Node.Rect.Bounds;
        var feet = player.Node.Position;
        if (Overlaps(area, feet - HalfBody, feet + HalfBody + Head))
        {
            return true;
        }

        foreach (var plate in NamePlate.Showing)
        {
            var at = plate.Node.Position;
            if (Overlaps(area, at - HalfName, at + HalfName))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the box between two world corners, as the camera sees it, meets a box of the canvas.</summary>
    private static bool Overlaps(Rect area, Vector3 low, Vector3 high)
    {
        var (a, b) = (Camera.WorldToScreen(low), Camera.WorldToScreen(high));
        if (a.Z <= CameraView.Near || b.Z <= CameraView.Near || a.Z > CameraView.Far)
        {
            return false;
        }

        return area.Overlaps(Rect.FromCorners(Canvas.FromScreen(a.XY).XY, Canvas.FromScreen(b.XY).XY));
    }
}
