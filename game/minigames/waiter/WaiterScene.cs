/*
 * Runs the dining room's rounds on a chain of delays. Init collects the nodes once, and SetUp
 * clears the room for each game and gives the panel the call that leads to OnNewRound. That method
 * either finishes the game or deals dishes by WaiterRules, sends in guests, pops up the plates,
 * starts the panel's countdown and at last covers the plates and opens taps. From there the
 * serving methods take over until six plates are delivered and OnNewRound comes again. Plates,
 * covers and tables are matched by index throughout.
 */
namespace Daywage.Game;

/// <summary>The restaurant's dining room: guests order, the plates are covered, and the waiter must remember who ordered what.</summary>
public sealed partial class WaiterScene : MinigameScene<WaiterPanel>
{
    private const float RoundDelay = 2;
    private const float PlatesAfter = 1.5f;
    private const float PlateStagger = 0.2f;
    /// <summary>
    /// The sixth plate pops up at 1.5 + 5 × 0.2 = 2.5 seconds, so the countdown starts half a
    /// second after it.
    /// </summary>
    private const float CountdownAfter = 3;
    /// <summary>
    /// The panel's countdown lasts 8 seconds, so the covers start to appear 2 seconds after it.
    /// </summary>
    private const float CoversAfterCountdown = 10;
    /// <summary>
    /// The longest cover sequence takes three steps of 0.5 seconds; taps open 0.3 seconds after its
    /// 1.5.
    /// </summary>
    private const float TapsAfterCovers = 1.8f;
    private const float SecondsPerUnit = 0.1f;
    private const float Pulse = 1.1f;
    private const string GuestSuit = "Npc_首陀罗们";

    /// <summary>Where the waiter stands between deliveries.</summary>
    private readonly Vector3 _playerInitPos = new(-8.8f, 0, 0);

    private readonly List<TableData> _tableDatas = [];
    private readonly List<Node> _kitchenDishes = [];
    private readonly List<Node> _kitchenCover = [];
    /// <summary>
    /// The catalogue of dish pictures. WaiterRules.Assign draws six different ones, so it needs at
    /// least six entries.
    /// </summary>
    private readonly List<Picture?> _dishes = [];
    private readonly HashSet<int> _seeThrough = [];
    /// <summary>
    /// For each counter plate, the index of the table that ordered it.
    /// </summary>
    private int[] _correspondDish = [];
    private Node _player = null!;
    private Node _defultFace = null!;
    private Node _failFace = null!;
    private Node _takeDish = null!;
    private Node _takeCover = null!;
    private Node[] _moveDish = [];
    private ObjectPool<WaiterSceneCustomer> _customerPool = null!;
    private Vector3 _initPos, _upAPos, _downAPos;
    /// <summary>
    /// The plate in the waiter's hand, or −1 for none.
    /// </summary>
    private int _selectedKitchenIndex = -1;
    private int _seletedTableIndex;
    private int _remainingCount;
    private bool _isAllowTap;
    /// <summary>
    /// Whether the current delivery has already been to a wrong table, which costs its tip.
    /// </summary>
    private bool _isWrongDish;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        _player = myTransform.Child("Player");
        (_defultFace, _failFace) = (_player.Child("Faces/1"), _player.Child("Faces/2"));
        (_takeDish, _takeCover) = (_player.Child("takeDish/0"), _player.Child("takeDish/Cover"));
        _dishes.AddRange(myTransform.Child("Dishes").AllInChildren<Sprite>(includeInactive: true).Select(sprite => sprite.Picture));
        foreach (var plate in myTransform.Child("KitchenDishPosition").Children)
        {
            _kitchenDishes.Add(plate);
            // The cover has to be the plate's first child, and the two lists must stay parallel
            // because one index serves both.
            _kitchenCover.Add(plate.Children[0]);
        }

        _tableDatas.AddRange(myTransform.Child("TableDishPosition").Children.Select(dish => new TableData(dish)));
        _moveDish = [.. myTransform.Child("moveDish").Children];
        (_initPos, _upAPos, _downAPos) = (myTransform.Child("initPos").Position, myTransform.Child("upAPos").Position, myTransform.Child("downAPos").Position);
        _customerPool = NodePool.Of<WaiterSceneCustomer>("WaiterScene/Customer", myTransform.Child("CustomerContainer"));
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        OnTouchEvent();
    }

    public override void OnHide()
    {
        base.OnHide();
        SoundManager.instance.OnStop(SoundId.WaiterWalking);
        StopEverything();
    }

    protected override void SetUp()
    {
        FitCamera();
        SoundManager.instance.Play(SoundId.DiningRoom);
        StopEverything();
        _isAllowTap = false;
        _player.LocalPosition = _playerInitPos;
        _player.LocalScale = Vector3.One;
        StandStill();
        SetWaiterFace(dismayed: false);
        (_takeDish.Active, _takeCover.Active) = (false, false);
        _tableDatas.ForEach(table => table.OnReset());
        Array.ForEach(_moveDish, plate => plate.Active = false);
        for (int i = 0; i < _kitchenDishes.Count; i++)
        {
            (_kitchenDishes[i].Active, _kitchenCover[i].Active) = (false, false);
        }

        // The panel calls this at the start and also when the game is ended early. In the second
        // case OnNewRound finds IsOver true and finishes.
        Panel.tutorialCall = () => After(RoundDelay, OnNewRound);
    }

    private void StopEverything()
    {
        _player.KillTweens();
        _kitchenDishes.ForEach(plate => plate.KillTweens());
        _kitchenCover.ForEach(cover => cover.KillTweens());
        _takeCover.KillTweens();
        Array.ForEach(_moveDish, plate => plate.KillTweens());
        // Walks are stopped before the guests return to the pool; one left running would still end
        // by showing its table's order.
        foreach (var customer in _customerPool.GetAll())
        {
            customer.Node.KillTweens();
        }

        _customerPool.Clear(destroy: false);
        (_selectedKitchenIndex, _isWrongDish) = (-1, false);
    }

    private void OnNewRound()
    {
        // The round number rises only when the countdown begins, so this check sees the previous
        // round: −1 to 2 let another one start, and 3 ends the game.
        if (Panel.IsOver(out _))
        {
            Panel.Finish();
            return;
        }

        _isAllowTap = _isWrongDish = false;
        UiManager.instance.OnShowNotification(Texts.Ui(UiText.GuestsArrive));
        _remainingCount = WaiterRules.DeliveriesPerRound;
        _kitchenDishes.ForEach(plate =>
        {
            plate.KillTweens();
            plate.LocalScale = Vector3.One;
        });
        _selectedKitchenIndex = -1;
        // May come before the tables are reset below, since OnReset leaves their pictures alone.
        OnSetKTDishData();

        float stagger = 0;
        foreach (var customer in _customerPool.GetAll())
        {
            customer.Node.KillTweens();
        }

        _customerPool.Clear(destroy: false);
        foreach (var (index, table) in _tableDatas.Index())
        {
            table.OnReset();
            // One or two guests, as the upper bound is left out; a table has two seats. The
            // growing stagger lets them in one by one, 0.1 to 0.3 seconds apart, and its final
            // value puts the plates after the last of them.
            for (int n = Rand.Range(1, 3); n > 0; n--)
            {
                After(stagger, () => Arrive(index, table));
                stagger += Rand.Range(0.1f, 0.3f);
            }
        }

        _seeThrough.Clear();
        _seeThrough.UnionWith(WaiterRules.SeeThrough(Panel.effectData != null, Panel.curLevel));
        for (int i = 0; i < _kitchenDishes.Count; i++)
        {
            var plate = _kitchenDishes[i];
            After(stagger + PlatesAfter + i * PlateStagger, () =>
            {
                // TakePlate switched this sprite off in the round before.
                plate.Require<Sprite>().Enabled = true;
                plate.Child<Sprite>("Cover").Tint = Color.White.WithAlpha(0);
                plate.Pop();
                SoundManager.instance.Play(SoundId.PlateTaken);
            });
        }

        After(stagger + CountdownAfter, () =>
        {
            Panel.OnBeginTimer();
            After(CoversAfterCountdown, CoverPlates);
        });
    }

    /// <summary>Each counter plate gets a dish of its own, and each table orders one of them.</summary>
    private void OnSetKTDishData()
    {
        // With dishes[0] = 7 and owners[0] = 3, plate 0 and the order of table 3 both show picture
        // 7. The arrays have WaiterRules.Tables entries, so the counter must not have more plates
        // than that.
        var (dishes, owners) = WaiterRules.Assign(_dishes.Count);
        _correspondDish = owners;
        for (int plate = 0; plate < _kitchenDishes.Count; plate++)
        {
            _kitchenDishes[plate].Require<Sprite>().Picture = _dishes[dishes[plate]];
            _tableDatas[owners[plate]].OnSetDish(_dishes[dishes[plate]]);
        }
    }

    private void Arrive(int index, TableData table)
    {
        var customer = _customerPool.Get();
        customer.Node.Require<People>().OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin(GuestSuit));
        var seat = table.OnAddCustomer(customer);
        // Tables 0 to 2 are reached by the upper point, 3 to 5 by the lower one.
        var aisle = index < WaiterRules.Tables / 2 ? _upAPos : _downAPos;
        // A guest seated left of the table faces right, towards it. Whoever sits down first brings
        // up the order; OnShowDish ignores the second.
        customer.OnMove(facesRight: seat.X < table.pos.X, table.OnShowDish, _initPos, aisle, seat, SecondsPerUnit);
    }

    private void CoverPlates()
    {
        foreach (var (index, cover) in _kitchenCover.Index())
        {
            var sprite = cover.Require<Sprite>();
            cover.Active = true;
            // The cover fades in one unit above the plate, then drops onto it. A see-through one
            // goes on to fade back to half.
            cover.LocalPosition = new Vector3(0, 1, cover.LocalPosition.Z);
            sprite.Tint = Color.White.WithAlpha(0);
            var seq = Tween.Sequence();
            seq.Append(Tween.To(() => sprite.Tint.A, a => sprite.Tint = Color.White.WithAlpha(a), 1, 0.5f).WithEase(Ease.Linear));
            seq.Append(cover.MoveLocalTo(Axis.Y, 0, 0.5f));
            if (_seeThrough.Contains(index))
            {
                seq.Append(Tween.To(() => sprite.Tint.A, a => sprite.Tint = Color.White.WithAlpha(a), 0.5f, 0.5f).WithEase(Ease.Linear));
            }

            seq.For(cover);
        }

        After(TapsAfterCovers, () =>
        {
            _isAllowTap = true;
            PulsePlates();
        });
    }

    private void PulsePlates()
    {
        foreach (var plate in _kitchenDishes.Where(plate => plate.Active))
        {
            // The old pulse is stopped and the size restored first, because this runs again after
            // each delivery and would otherwise start from a half-grown plate.
            plate.KillTweens();
            plate.LocalScale = Vector3.One;
            plate.ScaleTo(Pulse, 0.25f).WithEase(Ease.InOutQuad).WithLoops(-1, LoopKind.Yoyo).For(plate);
        }
    }

    private void StopPlates()
    {
        foreach (var plate in _kitchenDishes)
        {
            plate.KillTweens();
            plate.LocalScale = Vector3.One;
        }
    }
}
