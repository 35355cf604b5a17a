using Daywage.Engine.Navigation;
using Daywage.Engine.Rendering;

namespace Daywage.Game;

/// <summary>
/// Moves a close-up's camera along until the picture shows the player whole, beside whom he talks to rather than inside
/// him, and clear of the question that stands in the middle of the screen. The nearer of the two stands further off the
/// middle than the farther, so sliding the camera sideways also draws apart two who stand one behind the other.
/// </summary>
internal static class CloseUpFraming
{
    /// <summary>World units of a person's body about his feet: narrower than his figure's bounds, which hold his swing.</summary>
    public const float BodyHalfWidth = 1.1f;

    public const float BodyHeight = 5.3f;

    /// <summary>The share of the screen's width, about its middle, that the question's window takes, with a margin.</summary>
    public const float QuestionShare = 0.44f;

    /// <summary>The share of the screen's width kept free at each side, so that nobody is drawn against its edge.</summary>
    public const float EdgeShare = 0.02f;

    /// <summary>The share of the narrower body that two may have in common on screen and still stand beside each other.</summary>
    public const float SharedShare = 0.2f;

    private const float Step = 0.25f;
    private const float Reach = 40;

    /// <summary>How far to one side of whom he talks to the player steps when no place of the camera draws them apart.</summary>
    public const float Beside = 3f;

    /// <summary>True while the player walks to the side of whom he talks to, for the close-up to frame him there.</summary>
    public static bool IsStepping { get; private set; }

    /// <summary>
    /// Keeps the camera where it is when that picture is good; else takes the nearest place within the scene's camera span
    /// that gives a good one. When there is none because the player stands right before or behind a person, so that only the
    /// camera's crossing the room would part them, the player steps to that person's side, the side he stands on first,
    /// and the camera is placed for him there; else it is left where it was.
    /// </summary>
    public static void Improve(VirtualCamera camera, float left, float right, Player player, Node? subject)
    {
        IsStepping = false;
        // Better whom he talks to half under the question than the player cut, hidden or inside him.
        foreach (var strict in (ReadOnlySpan<bool>)[true, false])
        {
            if (Improve(camera, left, right, player, subject, strict))
            {
                return;
            }
        }
    }

    private static bool Improve(VirtualCamera camera, float left, float right, Player player, Node? subject, bool strict)
    {
        var at = player.Node.Position;
        if (Place(camera, left, right, at, subject, strict))
        {
            return true;
        }

        if (subject is null || Math.Abs(at.X - subject.Position.X) >= Beside)
        {
            return false;
        }

        var first = at.X >= subject.Position.X ? 1 : -1;
        foreach (var side in (ReadOnlySpan<int>)[first, -first])
        {
            var spot = at with { X = subject.Position.X + side * Beside };
            if (Floors.At(spot) is not null && Place(camera, left, right, spot, subject, strict))
            {
                var faceRight = subject.Position.X > spot.X;
                // The walk ends within a step of the spot; the rest is made up where he stops.
                IsStepping = true;
                player.OnBeginAutoMove(spot, () =>
                {
                    IsStepping = false;
                    player.Node.Position = spot;
                    player.Face(faceRight);
                    player.PlayIdle();
                });
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the camera to the nearest good place, or leaves it where it was and says so.</summary>
    private static bool Place(VirtualCamera camera, float left, float right, Vector3 player, Node? subject, bool strict)
    {
        var start = camera.Node.Position;
        var half = HalfWidthAtSubject(camera, subject?.Position ?? player);
        for (var step = 0; step <= Reach / Step; step++)
        {
            foreach (var side in (ReadOnlySpan<float>)[1, -1])
            {
                var x = start.X + side * step * Step;
                if (step == 0 && side < 0)
                {
                    continue;
                }

                // The span holds the picture at the subject's depth, as the framing within it does.
                if (right - left > 2 * half && (x - half < left || x + half > right))
                {
                    continue;
                }

                camera.Node.Position = start with { X = x };
                if (IsGood(camera.View, player, subject?.Position, strict))
                {
                    return true;
                }
            }
        }

        camera.Node.Position = start;
        return false;
    }

    /// <summary>
    /// Whether the player shows whole, off the question, and beside a subject who is a person; and, when <paramref name="strict"/>,
    /// whether the subject shows as well, no more than half of him under the question or beyond the screen's side.
    /// </summary>
    public static bool IsGood(in CameraView view, Vector3 player, Vector3? subject, bool strict = true)
    {
        var width = Screen.Size.X;
        var (myLeft, myRight, myTop, myBottom) = Body(view, player);
        if (myLeft < width * EdgeShare || myRight > width * (1 - EdgeShare) || myTop < 0 || myBottom > Screen.Size.Y)
        {
            return false;
        }

        var (questionLeft, questionRight) = (width * (1 - QuestionShare) / 2, width * (1 + QuestionShare) / 2);
        if (myRight > questionLeft && myLeft < questionRight)
        {
            return false;
        }

        if (subject is not { } them)
        {
            return true;
        }

        var (theirLeft, theirRight, _, _) = Body(view, them);
        var theirWidth = theirRight - theirLeft;
        var underQuestion = Math.Min(theirRight, questionRight) - Math.Max(theirLeft, questionLeft);
        var beyond = Math.Max(0, -theirLeft) + Math.Max(0, theirRight - width);
        if (strict && (underQuestion > theirWidth / 2 || beyond > theirWidth / 2))
        {
            return false;
        }

        var shared = Math.Min(myRight, theirRight) - Math.Max(myLeft, theirLeft);
        return shared <= SharedShare * Math.Min(myRight - myLeft, theirWidth);
    }

    /// <summary>A person's body on screen, in pixels from the top left.</summary>
    private static (float Left, float Right, float Top, float Bottom) Body(in CameraView view, Vector3 feet)
    {
        var screen = Screen.Size;
        var corners = (ReadOnlySpan<Vector3>)
        [
            new(-BodyHalfWidth, 0, 0), new(BodyHalfWidth, 0, 0), new(-BodyHalfWidth, BodyHeight, 0), new(BodyHalfWidth, BodyHeight, 0),
        ];
        var (left, right, low, high) = (float.PositiveInfinity, float.NegativeInfinity, float.PositiveInfinity, float.NegativeInfinity);
        foreach (var corner in corners)
        {
            var at = view.WorldToScreen(feet + corner, screen);
            (left, right, low, high) = (Math.Min(left, at.X), Math.Max(right, at.X), Math.Min(low, at.Y), Math.Max(high, at.Y));
        }

        return (left, right, screen.Y - high, screen.Y - low);
    }

    private static float HalfWidthAtSubject(VirtualCamera camera, Vector3 subject)
    {
        var view = camera.View;
        var level = Vector3.Normalize(camera.Node.Forward with { Y = 0 });
        return view.HalfExtent(Screen.Size).X * Math.Max(0, Vector3.Dot(subject - view.Position, level));
    }
}
