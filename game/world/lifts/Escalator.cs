namespace Daywage.Game;

/// <summary>The boarding end of an escalator between two levels of one scene.</summary>
public sealed class Escalator : Component
{
    private const float SecondsPerUnit = 0.3f;

    // Seconds between two riders stepping on: at the flight's speed, more than a body's width apart.
    private const float Spacing = 0.5f;
    private const float BodyWidth = 1.1f;

    // Seconds before the end of the ride from which the place to set the rider down is looked at again, and after which it
    // no longer changes: a new place needs a few steps' time to be walked to.
    private const float LookAgain = 1.5f, LastTurn = 0.3f;

    private double _nextTurn = double.MinValue;

    // The flights of one scene cross in the picture, the down one in front of the up one, and both run the same way across it
    // at nearly one pace: one riding the other flight who steps on within a moment of the player keeps level with him across
    // the picture while they pass each other in height, drawn one inside the other. Who steps on waits until they pass a
    // figure's width apart (drawn 2.2 wide, the nearer a little wider), a shopper for as long as it takes, the player no more
    // than a moment.
    private const float FigureWidth = 2.6f, FigureHeight = 2.5f, ShopperHold = 3, PlayerHold = 1.5f, HoldStep = 0.05f;

    // Who rides this flight or is to step on: from where, to where, from when and for how long.
    private readonly List<(People Rider, double Start, Vector3 From, Vector3 To, float Seconds)> _rides = [];

    // Where those on the flight will be set down, and when.
    private readonly List<(Vector3 At, double Until, People Rider)> _landings = [];

    /// <summary>"上楼" for up, "下楼" for down.</summary>
    public string upDown = "";

    /// <summary>Where it sets people down, relative to itself: the top or foot of its flight, which runs straight there.</summary>
    public Vector3 targetPosView;

    public Vector3 targetPos => Pos() + targetPosView;

    public Vector3 Pos() => Node.Position;

    /// <summary>
    /// Straight to where it sets the rider down, at 0.3 s per unit of its own length from wherever the rider stepped on. One
    /// standing where it sets people down is not stood in: the rider is set down just past him, or beside him. The place is
    /// chosen as he steps on and looked at again as he nears it, since those below move on, or stop, while he rides; should
    /// somebody stand there by then, the flight's end bends to the next clear place.
    /// </summary>
    public Tween Carry(People rider)
    {
        var (landing, seconds) = (Landing(rider), Seconds);
        _landings.RemoveAll(one => one.Until < Time.Now || one.Rider == rider);
        _landings.Add((landing, Time.Now + seconds, rider));
        Plan(rider, Time.Now, rider.myPos, landing);
        return Tween.Custom(seconds, () =>
        {
            var (at, done) = (rider.Node.Position, 0f);
            return progress =>
            {
                var left = seconds * (1 - progress);
                if (left is <= LookAgain and >= LastTurn && !IsClear(at, landing, rider))
                {
                    landing = Landing(rider);
                    _landings.RemoveAll(one => one.Rider == rider);
                    _landings.Add((landing, Time.Now + left, rider));
                }

                // The rest of the way each frame, so that a place chosen anew bends the way rather than jumps to it.
                at = progress >= 1 ? landing : at + (landing - at) * ((progress - done) / (1 - done));
                (done, rider.Node.Position) = (progress, at);
            };
        }).WithEase(Ease.Linear).For(rider.Node);
    }

    /// <summary>
    /// Takes the next turn to step on, a moment after whoever stepped on last, so that two riders never stand in one place on
    /// the flight, and late enough that the player and a shopper on the other flight pass each other apart in the picture: the
    /// seconds until that turn comes.
    /// </summary>
    public float TakeTurn(People rider)
    {
        var turn = Math.Max(Time.Now, _nextTurn);
        if (OtherFlight() is { } other)
        {
            var player = PlayerManager.Instance.myPlayer;
            var hold = rider == player ? PlayerHold : ShopperHold;
            for (var wait = 0f; wait <= hold; wait += HoldStep)
            {
                if (!other._rides.Exists(ride => (ride.Rider == player) != (rider == player) && ride.Start + ride.Seconds > Time.Now
                    && Meet((rider, turn + wait, rider.myPos, targetPos, Seconds), ride)))
                {
                    turn += wait;
                    break;
                }
            }
        }

        _nextTurn = turn + Spacing;
        Plan(rider, turn, rider.myPos, targetPos);
        return (float)(turn - Time.Now);
    }

    private float Seconds => targetPosView.Length() * SecondsPerUnit;

    private void Plan(People rider, double start, Vector3 from, Vector3 to)
    {
        _rides.RemoveAll(ride => ride.Rider == rider || ride.Start + ride.Seconds < Time.Now);
        _rides.Add((rider, start, from, to, Seconds));
    }

    // The scene's other flight, whose riders cross this one's in the picture.
    private Escalator? OtherFlight() => SceneManager.instance.sandboxScenes.Values
        .Select(scene => scene.upEscalator == this ? scene.downEscalator : scene.downEscalator == this ? scene.upEscalator : null)
        .FirstOrDefault(other => other != null && other != this);

    // Two rides straight along their flights come within a figure of each other, across and in height, at some moment.
    private static bool Meet((People Rider, double Start, Vector3 From, Vector3 To, float Seconds) one,
        (People Rider, double Start, Vector3 From, Vector3 To, float Seconds) other)
    {
        var (from, until) = (Math.Max(one.Start, other.Start), Math.Min(one.Start + one.Seconds, other.Start + other.Seconds));
        for (var at = from; at <= until; at += HoldStep)
        {
            var (a, b) = (Along(one, at), Along(other, at));
            if (Math.Abs(a.X - b.X) < FigureWidth && Math.Abs(a.Y - b.Y) < FigureHeight)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector3 Along((People Rider, double Start, Vector3 From, Vector3 To, float Seconds) ride, double at) =>
        ride.From + (ride.To - ride.From) * (float)Math.Clamp((at - ride.Start) / ride.Seconds, 0, 1);

    // Where the rider is set down: the end of the flight, or the first place beside it or past it that the way there keeps
    // clear of everybody standing or riding by.
    private Vector3 Landing(People rider)
    {
        var along = targetPosView.XZ.Normalized.AtHeight(0);
        var across = new Vector3(-along.Z, 0, along.X);
        ReadOnlySpan<Vector3> steps =
            [Vector3.Zero, across, -across, (along + across) * 0.8f, (along - across) * 0.8f, along * 2, (along + across) * 1.6f, (along - across) * 1.6f];
        foreach (var step in steps)
        {
            var place = targetPos + step * BodyWidth;
            if ((step == Vector3.Zero || Floors.At(place)?.IsWalkable(place) == true) && IsClear(rider.myPos, place, rider))
            {
                return place;
            }
        }

        // With none whose way is clear, the place farthest from everybody there and to come: better brushed past than stood in.
        var (best, room) = (targetPos, float.MinValue);
        foreach (var step in steps)
        {
            var place = targetPos + step * BodyWidth;
            if ((step == Vector3.Zero || Floors.At(place)?.IsWalkable(place) == true) && RoomAt(place, rider) is var here && here > room)
            {
                (best, room) = (place, here);
            }
        }

        return best;
    }

    private bool IsClear(Vector3 from, Vector3 to, People rider)
    {
        foreach (var (at, until, other) in _landings)
        {
            if (other != rider && until >= Time.Now && Passes(at, from, to))
            {
                return false;
            }
        }

        // One still on the flight counts where he will be set down, not where he rides now, ahead on the way.
        var player = PlayerManager.Instance.myPlayer;
        if (player != rider && !IsRiding(player) && Passes(player, from, to))
        {
            return false;
        }

        foreach (var one in PeopleManager.Instance.All)
        {
            if (one != rider && one.Node.ActiveInTree && !IsRiding(one) && Passes(one, from, to))
            {
                return false;
            }
        }

        return true;
    }

    // How far the nearest one standing or riding by, or to be set down, is from a place on the landing's level.
    private float RoomAt(Vector3 place, People rider)
    {
        var room = float.MaxValue;
        foreach (var (at, until, other) in _landings)
        {
            room = other != rider && until >= Time.Now && Math.Abs(at.Y - place.Y) < 2 ? Math.Min(room, Vector2.Distance(at.XZ, place.XZ)) : room;
        }

        foreach (var one in PeopleManager.Instance.All.Append<People>(PlayerManager.Instance.myPlayer))
        {
            if (one != rider && one.Node.ActiveInTree && !IsRiding(one) && Math.Abs(one.myPos.Y - place.Y) < 2)
            {
                room = Math.Min(room, Vector2.Distance(one.myPos.XZ, place.XZ));
            }
        }

        return room;
    }

    private bool IsRiding(People one) => _landings.Exists(landing => landing.Rider == one && landing.Until >= Time.Now);

    private static bool Passes(People one, Vector3 from, Vector3 to) => Passes(one.myPos, from, to);

    // The way comes within a body's width of one on the landing's level. The places tried lie a little further apart, so that
    // the way to the one beside him, which comes in at a slant, still keeps clear of him.
    private static bool Passes(Vector3 body, Vector3 from, Vector3 to)
    {
        if (Math.Abs(body.Y - to.Y) >= 2)
        {
            return false;
        }

        var (way, offset) = ((to - from).XZ, (body - from).XZ);
        var along = way.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(offset, way) / way.LengthSquared(), 0, 1) : 1;
        return Vector2.Distance(offset, way * along) < CrowdMember.Body;
    }
}

/// <summary>Keeps an escalator's steps running.</summary>
public sealed class EscalatorOffset : Component
{
    private const float LoopSeconds = 8;

    /// <summary>The steps, whose picture is scrolled.</summary>
    private Solid _myMeshRenderer = null!;

    public bool isDown;

    protected override void OnStarted()
    {
        _myMeshRenderer = Node.Require<Solid>();
        Tween.Value(0, isDown ? -1 : 1, LoopSeconds, value => _myMeshRenderer.TextureOffset = new Vector2(0, value))
            .WithEase(Ease.Linear)
            .WithLoops(-1)
            .For(Node);
    }
}
