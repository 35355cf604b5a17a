/*
 * Turns a press into a delivery: take a plate from the counter, walk it to a table, lift the
 * cover, serve it and walk back. Each step starts the next from a tween's end or a delay, and
 * _isAllowTap stays false meanwhile, so no second press can change the selected plate or table
 * under a running delivery. A wrong guess sends the waiter on to the table that did order the
 * plate, so a delivery ends with a served table either way. Serve then opens taps again, or calls
 * OnNewRound after the last plate.
 */
namespace Daywage.Game;

public sealed partial class WaiterScene
{
    private const string Carry = "Npc_RestaurantWaiter/RestaurantWaiter_BaseLayer_Walk";
    private const string Stand = "Default/Default_BaseLayer_Stand01";
    private const float FlightSeconds = 0.3f;
    private const float LiftSeconds = 0.5f;
    /// <summary>
    /// Counted from the start of the lift, so it must outlast LiftSeconds: the faces change when
    /// the cover is gone at 0.5 s, and the dish moves on at 1 s.
    /// </summary>
    private const float RevealSeconds = 1;
    private const float NextRoundDelay = 1;
    private const float ServingDepth = 0.5f;

    private static readonly Vector3 Served = new(0, 1.2f, 0);

    private People Waiter => _player.Require<People>();

    /// <summary>Only the pointer's going down counts, on a counter plate or a table.</summary>
    private void OnTouchEvent()
    {
        if (Input.PointerPressed && Panel.AcceptsInput && !UiInput.IsPointerOverUi)
        {
            var (origin, direction) = Camera.ScreenRay(Input.PointerPosition);
            OnGo(Colliders.Raycast(origin, direction, 200));
        }
    }

    /// <summary>
    /// The hit node's name is used directly as an index into the plate or table list, so the names
    /// must be numbers that match the order in which Init collected the nodes. The parent's name
    /// tells the two kinds apart.
    /// </summary>
    private void OnGo(RayHit? hit)
    {
        if (!_isAllowTap || hit is not { Collider.Node: var node } || !int.TryParse(node.Name, out int index))
        {
            return;
        }

        string parent = node.Parent?.Name ?? "";
        if (parent.Contains("Kitchen", StringComparison.Ordinal))
        {
            TakePlate(index);
        }
        else if (parent.Contains("TableDish", StringComparison.Ordinal))
        {
            GoToTable(index);
        }
    }

    private void TakePlate(int index)
    {
        _isAllowTap = false;
        _tableDatas.ForEach(table => table.OnScale());
        // Pressing the plate already in hand keeps it there, and only restarts the pulse of the
        // open tables.
        if (index == _selectedKitchenIndex)
        {
            _isAllowTap = true;
            return;
        }

        SoundManager.instance.Play(SoundId.PlateTaken);
        if (_selectedKitchenIndex >= 0)
        {
            // Copied because _selectedKitchenIndex moves on to the new plate below, before this
            // flight lands and puts the old one back.
            int back = _selectedKitchenIndex;
            (_takeDish.Active, _takeCover.Active) = (false, false);
            Fly(_moveDish[1], _takeCover.Position, _kitchenDishes[back].Position, () =>
            {
                _kitchenDishes[back].Require<Sprite>().Enabled = true;
                _kitchenCover[back].Active = true;
            });
        }

        _selectedKitchenIndex = index;
        var plate = _kitchenDishes[index];
        // Only the sprite goes off, not the node: the plate can still be put back, and PulsePlates
        // goes by whether the node is active.
        plate.Require<Sprite>().Enabled = false;
        _kitchenCover[index].Active = false;
        Fly(_moveDish[0], plate.Position, _takeDish.Position, () =>
        {
            (_takeDish.Active, _takeCover.Active) = (true, true);
            _isAllowTap = true;
        });
    }

    private void GoToTable(int index)
    {
        _isAllowTap = false;
        if (_selectedKitchenIndex < 0)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.TakeAPlateFirst));
            _isAllowTap = true;
            return;
        }

        StopPlates();
        _takeDish.Require<Sprite>().Picture = _kitchenDishes[_selectedKitchenIndex].Require<Sprite>().Picture;
        _seletedTableIndex = index;
        WalkTo(index, OnCheckDish);
    }

    /// <summary>
    /// Runs once for a right guess and twice for a wrong one. The second run finds the same plate
    /// still selected and the table set to its owner, so it always takes the serving branch.
    /// </summary>
    private void OnCheckDish()
    {
        SoundManager.instance.OnStop(SoundId.WaiterWalking);
        StandStill();
        // The plate now leaves the counter for the rest of the round, and PulsePlates passes over
        // it.
        _kitchenDishes[_selectedKitchenIndex].Active = false;
        var target = _tableDatas[_seletedTableIndex];
        int owner = _correspondDish[_selectedKitchenIndex];
        var cover = _takeCover.Require<Sprite>();
        _takeCover.KillTweens();
        _takeCover.MoveLocalTo(Axis.Y, _takeCover.LocalPosition.Y + 1, LiftSeconds).For(_takeCover);
        var fade = Tween.To(() => cover.Tint.A, a => cover.Tint = Color.White.WithAlpha(a), 0, LiftSeconds).WithEase(Ease.Linear).For(_takeCover);
        if (owner == _seletedTableIndex)
        {
            _selectedKitchenIndex = -1;
            bool isFirstTry = !_isWrongDish;
            fade.OnComplete(() =>
            {
                // A plate that reaches its guest after the game has ended earns no tip; before that, clocked off or not, it does.
                if (isFirstTry && Panel.isShow)
                {
                    SetWaiterFace(dismayed: false);
                    Panel.OnAddPay();
                    Callout.Pay(Panel, target.pos + 3 * Vector3.UnitY, Panel.LastTip);
                }

                target.OnSetFace(WaiterSceneCustomer.Pleased);
                SoundManager.instance.Play(SoundId.GuestPleased);
            });
            After(RevealSeconds, () => Serve(target));
            return;
        }

        // Outlasts the second check, so the plate is served there without a tip. Serve clears it
        // once the waiter is back.
        _isWrongDish = true;
        _seletedTableIndex = owner;
        fade.OnComplete(() =>
        {
            SetWaiterFace(dismayed: true);
            target.OnSetFace(WaiterSceneCustomer.Angry);
            SoundManager.instance.Play(SoundId.GuestAngry);
        });
        After(RevealSeconds, () =>
        {
            // Undoes the lift, so that the second check raises the cover from the same height
            // again. He sets off only when the cover is opaque.
            _takeCover.MoveLocalTo(Axis.Y, _takeCover.LocalPosition.Y - 1, LiftSeconds).For(_takeCover);
            Tween.To(() => cover.Tint.A, a => cover.Tint = Color.White.WithAlpha(a), 1, LiftSeconds).WithEase(Ease.Linear).For(_takeCover)
                .OnComplete(() => WalkTo(owner, OnCheckDish));
        });
    }

    private void Serve(TableData table)
    {
        // The dish hangs under the player but flies to a world position, so its local place in his
        // hand is kept here and restored before he walks back.
        var start = _takeDish.LocalPosition;
        _takeDish.MoveTo(table.pos + Served, FlightSeconds).For(_player).OnComplete(() =>
        {
            SoundManager.instance.Play(SoundId.RestaurantServe);
            table.OnCompleteDeal();
            _takeDish.LocalPosition = start;
            // The cover was left one unit up by the lift; the dish's own height brings it down
            // again for the next plate.
            _takeCover.LocalPosition = _takeCover.LocalPosition with { Y = start.Y };
            _takeCover.Require<Sprite>().Tint = Color.White;
            (_takeDish.Active, _takeCover.Active) = (false, false);
            Walk(_playerInitPos, () =>
            {
                SoundManager.instance.OnStop(SoundId.WaiterWalking);
                StandStill();
                _player.LocalScale = Vector3.One;
                SetWaiterFace(dismayed: false);
                PulsePlates();
                _isWrongDish = false;
                // Counts down from six, once for each plate served. At the sixth, taps stay closed
                // and the next round follows after a second.
                if (--_remainingCount <= 0)
                {
                    After(NextRoundDelay, OnNewRound);
                }
                else
                {
                    _isAllowTap = true;
                }
            });
        });
    }

    /// <summary>Walks to where a table is served from: beside it, on the aisle.</summary>
    private void WalkTo(int table, Action arrived)
    {
        // A table at local (3, 0, 2) is served from (2, 0, 0.5), and one at (3, 0, -2) from (2, 0,
        // -0.5).
        var at = myTransform.ToLocal(_tableDatas[table].pos);
        Walk(new Vector3(at.X - 1, 0, at.Z > 0 ? ServingDepth : -ServingDepth), arrived);
    }

    /// <summary>
    /// The duration grows with the distance, so his speed is the same on every walk: 10 units take
    /// 1 second. The walking sound and animation run on after arrival until the callback stops
    /// them.
    /// </summary>
    private void Walk(Vector3 local, Action arrived)
    {
        SoundManager.instance.Play(SoundId.WaiterWalking);
        // The node turns, not just the figure, so that the plate stays in his hand.
        _player.LocalScale = new Vector3(local.X > _player.LocalPosition.X ? -1 : 1, 1, 1);
        Waiter.OnTryToChangeAnimation(Carry, isLoop: true);
        _player.MoveLocalTo(local, Vector3.Distance(_player.LocalPosition, local) * SecondsPerUnit).WithEase(Ease.Linear).For(_player).OnComplete(arrived);
    }

    private void StandStill() => Waiter.OnTryToChangeAnimation(Stand, isLoop: true);

    private void SetWaiterFace(bool dismayed)
    {
        _defultFace.Active = !dismayed;
        _failFace.Active = dismayed;
    }

    /// <summary>
    /// Moves a separate plate node between two world positions. It is hidden before the callback
    /// runs, so the callback can show the real plate in its place.
    /// </summary>
    private static void Fly(Node plate, Vector3 from, Vector3 to, Action landed)
    {
        plate.KillTweens();
        (plate.Position, plate.Active) = (from, true);
        plate.MoveTo(to, FlightSeconds).WithEase(Ease.OutQuad).For(plate).OnComplete(() =>
        {
            plate.Active = false;
            landed();
        });
    }
}
