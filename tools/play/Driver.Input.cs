using Daywage.Engine.Navigation;
using Daywage.Engine.Physics;

namespace Daywage.Tools;

internal sealed partial class Driver
{
    private const float Arrived = 0.35f;

    /// <summary>No step is this long, so a player who moved further in one frame went through a door.</summary>
    private const float TeleportDistance = 12;

    /// <summary>How long a player waits beside somebody on his goal for him to move off it.</summary>
    private const float LetBy = 0.5f;

    private readonly HashSet<Key> _held = [];

    public Node Player => field is { ActiveInTree: true } ? field : field = Stage.FindTagged("Player") ?? throw new PlayFailure("no player");

    // A point beside one who stands that the player is kept off, and he stands as near it as he may: at the edge of what
    // is kept off, a step towards it kept off too.
    private bool KeptOffShort(Vector3 position, Vector3 point)
    {
        if (Player.Get<CharacterMover>() is not { } mover || Vector2.Distance(position.XZ, point.XZ) > mover.KeepAcross + 2 * Arrived)
        {
            return false;
        }

        var step = position.XZ + (point.XZ - position.XZ).Normalized * Arrived;
        return mover.KeptOff(point.XZ.AtHeight(position.Y), position) && mover.KeptOff(step.AtHeight(position.Y), position);
    }

    public void Pointer(InputKind kind, Vector2 pixels)
    {
        Input.Post(new InputEvent(kind, pixels));
        Frames();
    }

    public void Tap(Vector2 pixels)
    {
        Pointer(InputKind.PointerMove, pixels);
        Pointer(InputKind.PointerDown, pixels);
        Pointer(InputKind.PointerUp, pixels);
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Pointer(InputKind.PointerMove, from);
        Pointer(InputKind.PointerDown, from);
        var frames = Math.Max(1, (int)(seconds / FrameTime));
        for (var i = 1; i <= frames; i++)
        {
            Pointer(InputKind.PointerMove, Vector2.Lerp(from, to, (float)i / frames));
        }

        Pointer(InputKind.PointerUp, to);
    }

    public void Wheel(Vector2 pixels, float notches)
    {
        Input.Post(new InputEvent(InputKind.PointerMove, pixels));
        Input.Post(new InputEvent(InputKind.Wheel, pixels, Wheel: notches));
        Frames();
    }

    /// <summary>Puts a key down or lets it up for the next frame.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down ? _held.Add(key) : _held.Remove(key))
        {
            Input.Post(new InputEvent(down ? InputKind.KeyDown : InputKind.KeyUp, Key: key));
        }
    }

    public void Press(Key key, float seconds = FrameTime)
    {
        SetKey(key, true);
        Wait(seconds);
        SetKey(key, false);
        Frames();
    }

    public void Type(string text)
    {
        Input.Post(new InputEvent(InputKind.Text, Text: text));
        Frames();
    }

    /// <summary>
    /// Holds the walking keys that come nearest to a direction on the ground; zero lets them go. <paramref name="edging"/> holds
    /// both keys of any slant, as a player does who is held at the corner of a doorway's step and edges off it.
    /// </summary>
    public void Steer(Vector2 direction, bool edging = false)
    {
        var diagonal = edging ? 0.05f : 0.38f;
        direction = direction.Normalized;
        SetKey(Key.D, direction.X > diagonal);
        SetKey(Key.A, direction.X < -diagonal);
        SetKey(Key.W, direction.Y > diagonal);
        SetKey(Key.S, direction.Y < -diagonal);
    }

    /// <summary>Walks by the keys, round obstacles, until there or through a door. False when it gets no further for some seconds.</summary>
    public bool TryWalk(Vector2 goal, Func<bool>? stop = null, float patience = 3) => TryWalk(() => goal, stop, patience);

    /// <summary>Walks to a goal that may move, such as someone walking about, and finds the way afresh whenever it has.</summary>
    public bool TryWalk(Func<Vector2> goal, Func<bool>? stop = null, float patience = 3)
    {
        List<Vector3> corners = [];
        var (position, lastHeadway, stalled, heading, roundUntil, waited) = (Player.Position, Player.Position, 0f, goal(), -1, 0f);
        for (var frame = 0; stalled < patience && Vector3.Distance(position, Player.Position) < TeleportDistance; frame++)
        {
            position = Player.Position;
            var now = goal();
            if ((frame % 30 == 0 && frame > roundUntil) || Vector2.Distance(now, heading) > Arrived)
            {
                heading = now;
                corners = [heading.AtHeight(position.Y)];
                Floors.At(position)?.FindPath(position, corners[0], corners);
            }

            // A corner beside one who stands, which the player is kept off, he has passed once he comes as near it as he may.
            while (corners.Count > 0 && (Vector2.Distance(position.XZ, corners[0].XZ) < Arrived || KeptOffShort(position, corners[0])))
            {
                corners.RemoveAt(0);
            }

            // Somebody stands on the goal, or so near it that the player is kept off it: he is there once he stands beside him.
            // One who only crosses it, as one who comes out of a door beside its way in and walks off, he lets by and walks on.
            var goalAt = heading.AtHeight(position.Y);
            var taken = Floors.At(position) is { } floor
                && (!floor.HasRoomFor(goalAt, Player) && Vector2.Distance(position.XZ, heading) < CrowdMember.Body + 2 * Arrived
                    || KeptOffShort(position, goalAt));
            var crossing = taken && Game.PeopleManager.Instance.All.Any(one => one.Node.ActiveInTree
                && Math.Abs(one.myPos.Y - position.Y) < 2 && Vector2.Distance(one.myPos.XZ, heading) < CrowdMember.Body
                && one.myNavMeshAgent.Velocity.Length() > 0.1f);
            waited = crossing ? waited + FrameTime : 0;
            if (corners.Count == 0 || stop?.Invoke() == true || (taken && !crossing) || waited > LetBy)
            {
                break;
            }

            if (crossing)
            {
                Steer(Vector2.Zero);
                Frames();
                continue;
            }

            (lastHeadway, stalled) = Vector3.Distance(position, lastHeadway) > 1 ? (position, 0) : (lastHeadway, stalled + FrameTime);

            // Held up by somebody who stands in a narrow way, a player takes another way round him, as he would round a thing,
            // and from close beside him, as between him and the kerb, a way no nearer to him than he is; held up by nobody, as at the corner of a doorway's step, he edges off it.
            var beside = stalled > 0.5f
                ? Game.PeopleManager.Instance.All.Where(one => one.Node.ActiveInTree && Math.Abs(one.myPos.Y - position.Y) < 2)
                    .MinBy(one => Vector2.Distance(one.myPos.XZ, position.XZ)) is { } one
                    && Vector2.Distance(one.myPos.XZ, position.XZ) < CrowdMember.Body + 0.5f ? one : null
                : null;
            if (stalled is > 1 and < 1 + FrameTime * 1.5f && Floors.At(position) is { } here && beside != null
                && here.FindPathAround(position, corners[^1], beside.myPos,
                    Math.Min(CrowdMember.Body + Floor.Clearance, Vector2.Distance(beside.myPos.XZ, position.XZ) - 0.05f), corners))
            {
                roundUntil = frame + 90;
            }

            Steer((corners[0] - position).XZ, edging: stalled > 0.5f && beside == null);
            Frames();
        }

        Steer(Vector2.Zero);
        Frames(2);
        return stalled < patience;
    }

    public void Walk(Vector2 goal) => Walk(() => goal);

    public void Walk(Func<Vector2> goal)
    {
        if (!TryWalk(goal))
        {
            throw new PlayFailure($"the player is stuck at {Player.Position} on the way to {goal()}");
        }
    }
}
