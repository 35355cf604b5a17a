namespace Daywage.Game;

/// <summary>A place to sit. Whoever sits down sets <see cref="busy"/>, and whoever gets up clears it.</summary>
public class Chair : Component
{
    public Node myTransform = null!;

    // The names of the sit points and of the group of standing points among the seat's children.
    private readonly string _leftSit = "leftSit";
    private readonly string _rightSit = "rightSit";
    private readonly string _aroundPosName = "aroundPos";

    private readonly List<Node> _aroundPos = [];
    private Node? _leftSitPos;
    private Node? _rightSitPos;

    public bool busy;

    /// <summary>Passers-by leave it free while the tutorial runs.</summary>
    public bool OnlyUseByGuide;

    /// <summary>
    /// The player has it lit as the thing he is about to use, as he comes up to it or picks what to do with it, or sits on it:
    /// passers-by leave it to him, so that nobody takes it from under him.
    /// </summary>
    public bool IsPlayersChoice => FrontEnd is { } seat && (PlayerManager.Instance.atSeat == seat || MainPanel.Instance.OnCheckNpc(seat));

    private NpcSeat? FrontEnd
    {
        get
        {
            if (!_frontEndFound)
            {
                (_frontEnd, _frontEndFound) = ((Node.Parent ?? Node).AllInChildren<NpcSeat>(true).FirstOrDefault(seat => seat.IsFor(this)), true);
            }

            return _frontEnd;
        }
    }

    private NpcSeat? _frontEnd;
    private bool _frontEndFound;

    /// <summary>Gives a new seat the points that it needs, for a designer to move.</summary>
    public virtual void OnAddSomeObject()
    {
        Markers.Add(myTransform, _leftSit);
        Markers.Add(myTransform, _rightSit);
        Markers.Add(new Node(_aroundPosName, myTransform), "0").LocalScale = new Vector3(0.5f);
    }

    public virtual void Init()
    {
        myTransform ??= Node;
        _aroundPos.Clear();
        _aroundPos.AddRange(myTransform.Child(_aroundPosName).Children);
        (_leftSitPos, _rightSitPos) = (myTransform.Find(_leftSit), myTransform.Find(_rightSit));
        if (_aroundPos.Count == 0 || (_leftSitPos ?? _rightSitPos) == null)
        {
            throw Node.Fault("needs a point under aroundPos, and leftSit or rightSit");
        }
    }

    public virtual void OnResetState() => busy = false;

    /// <summary>Where one stands before sitting down and after getting up.</summary>
    public Vector3 OnGetAroundPos() => Rand.Pick(_aroundPos).Position;

    /// <param name="isRight">The sitter is mirrored, and so faces right.</param>
    public Vector3 OnGetSitPos(out bool isRight)
    {
        var point = Rand.Range(0, 2) == 1 ? _leftSitPos ?? _rightSitPos : _rightSitPos ?? _leftSitPos;
        isRight = point == _rightSitPos;
        return point!.Position;
    }

    protected override void OnCreated() => Init();
}

/// <summary>A chair or bench to rest on.</summary>
public sealed class RestChair : Chair;

/// <summary>A place on a sauna bench.</summary>
public sealed class SaunaChair : Chair;

/// <summary>The post of one townsperson, whose routine names it by its path.</summary>
public sealed class DedicatedNpcChair : Chair;
