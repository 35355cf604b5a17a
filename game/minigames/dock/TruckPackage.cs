/*
 * Keeps one truck's fill and its drives. Init notes the parked place and the parts, and must come
 * before OnResetAndMove, which starts a job with the truck empty and driving in. The loader's
 * contacts switch the outline and bring loads to OnAddPackage; once full, the truck drives out and
 * stays there until the next reset.
 */
using Daywage.Engine.Physics;

namespace Daywage.Game;

/// <summary>A truck on the quay. It drives in, fills up stage by stage as loads are handed to it, and drives off when full.</summary>
public sealed class TruckPackage : Component
{
    private const float DriveSeconds = 5;
    private const float FarOut = 30;
    private const float DepartDelay = 1;

    /// <summary>The fill stages, each a fifth of the load.</summary>
    private readonly int _packageStateCount = 5;
    private readonly List<Node> _packages = [];
    /// <summary>
    /// The parked place. The sign of its X also gives the side on which the truck leaves.
    /// </summary>
    private Vector3 _initVector3;
    private BoxCollider _boxCollider = null!;
    private Highlight _outline = null!;
    private Node[] _wheels = [];

    private int _maxPackageCount = 20;
    private int _atPackageCount;

    private bool IsFull => _atPackageCount >= _maxPackageCount;

    public void Init()
    {
        _initVector3 = Node.LocalPosition;
        // The tag is the one the loader's trigger callbacks look for, so this box is what lets him
        // unload.
        _boxCollider = Node.AllInChildren<BoxCollider>(includeInactive: true).First(box => box.Node.Tag == "pieTruck");
        _outline = Node.Require<Highlight>();
        _wheels = [Node.Child("WheelL_01"), Node.Child("WheelL_02")];
        for (int stage = 1; stage <= _packageStateCount; stage++)
        {
            _packages.Add(Node.Child($"Frame/Packages0{stage}"));
        }
    }

    /// <summary>Empties the truck and drives it in from further out on its side.</summary>
    public void OnResetAndMove(float delayMove, int maxPackageCount)
    {
        (_maxPackageCount, _atPackageCount, _boxCollider.Enabled) = (maxPackageCount, 0, true);
        OnSetOutline(false);
        // Also stops the pending sound of a departure, which is tied to this node. The wheels have
        // tweens of their own.
        Node.KillTweens();
        Array.ForEach(_wheels, wheel => wheel.KillTweens());
        _packages.ForEach(stage => stage.Active = false);
        // A truck parked at X -12 starts from -42.
        float outside = _initVector3.X + (Node.LocalPosition.X > 0 ? FarOut : -FarOut);
        Node.LocalPosition = _initVector3 with { X = outside };
        Drive(_initVector3.X, 360, delayMove, Ease.OutQuad);
    }

    public void OnSetOutline(bool isOn) => _outline.Enabled = isOn && !IsFull;

    /// <summary>Takes what fits of a load; when full, it leaves.</summary>
    public void OnAddPackage(int count)
    {
        // With room for 20 and 18 aboard, a load of 5 gives 20; the other 3 are not kept.
        _atPackageCount = Math.Min(_maxPackageCount, _atPackageCount + count);
        int shown = DockRules.StagesShown(_atPackageCount, _maxPackageCount, _packageStateCount);
        // Stages already shown are passed over, so only the new ones pop.
        for (int stage = 0; stage < shown; stage++)
        {
            if (!_packages[stage].Active)
            {
                _packages[stage].Active = true;
                _packages[stage].Pop();
            }
        }

        // With its collider off, the loader cannot walk into the truck and unload again while it
        // leaves.
        if (IsFull)
        {
            (_outline.Enabled, _boxCollider.Enabled) = (false, false);
            float outside = _initVector3.X + (_initVector3.X > 0 ? FarOut : -FarOut);
            Drive(outside, -360, DepartDelay, Ease.InQuad);
            Tween.Delay(DepartDelay, () => SoundManager.instance.Play(SoundId.CarPass)).For(Node);
        }
    }

    /// <summary>
    /// Truck and wheels share duration, delay and ease, so that they start and stop together. The x
    /// is a local target, and wheelTurn is the whole turn in degrees.
    /// </summary>
    private void Drive(float x, float wheelTurn, float delay, Ease ease)
    {
        Node.MoveLocalTo(Axis.X, x, DriveSeconds).WithEase(ease).WithDelay(delay);
        foreach (var wheel in _wheels)
        {
            wheel.RotateLocalBy(new Vector3(0, 0, wheelTurn), DriveSeconds).WithEase(ease).WithDelay(delay);
        }
    }
}
