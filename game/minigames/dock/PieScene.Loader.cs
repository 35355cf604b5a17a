/*
 * Runs the loader on the quay: steering, catching, unloading and dashing. Stick events set his
 * velocity and walk animation, while trigger contacts lead through OnEnterCallback to OnCatch for
 * a package or OnDischarge for a truck. Both change _stackPackageIndex, from which the colliders
 * and the worn packages are then renewed, and both raise _isStackingOrThrow so that the stick
 * cannot replace their animation. InitLoader has to run before the rest, and ResetLoader puts him
 * back for each job.
 */
using Daywage.Engine.Physics;

namespace Daywage.Game;

public sealed partial class PieScene
{
    private const string BaseIdle = "Player_BaseLayer_Idle";
    private const string WalkForward = "Player_BaseLayer_WalkForward";
    private const string WalkBack = "Player_BaseLayer_WalkBack";
    private const string RunForward = "Playe_BaseLayer_RunForward";
    private const string RunBack = "Playe_BaseLayer_RunBack";
    private const string HoldingUp = "Player_OverrideLayer_WithPackage";
    private const string HandsFree = "Player_OverrideLayer_WithoutPackage";
    private const string Throw = "Player_OverrideLayer_Throw";
    /// <summary>
    /// A prefix, like BaseIdle: a 1 or a 2 is appended, as Rand.Range leaves out its upper bound
    /// for whole numbers.
    /// </summary>
    private const string GetPackage = "Player_OverrideLayer_GetPackage0";
    private const string FootStep = "Player_BaseLayer_FootStep";
    private const string PackageTag = "piePackage";
    private const string TruckTag = "pieTruck";
    private const string PlayerSuit = "Player";
    private const string OtherPlayerSuit = "OtherPlayer";
    private const float DashX = 14.5f;
    private const float PhantomScale = 3.4f;
    private const float PhantomFade = 0.5f;
    private const float CatchHeight = 4;

    /// <summary>The loader's speed, walking and sprinting.</summary>
    private readonly float _moveSpeed = 10;
    private readonly float _moveSpeedUp = 15;

    /// <summary>
    /// Each change to this list is followed by OnUpdateCollider and OnSetHavePackage, or the
    /// catching height and the picture would no longer match the load.
    /// </summary>
    private readonly List<int> _stackPackageIndex = [];
    private People _loader = null!;
    private Rigidbody _rigidbody = null!;
    private BoxCollider _loaderBoxCollider = null!;
    private CapsuleCollider _loaderCapsuleCollider = null!;
    /// <summary>
    /// The truck last entered or left. Leaving does not clear it; OnDischarge can rely on it
    /// because OnEnterCallback sets it just before the call.
    /// </summary>
    private TruckPackage? _atTruckPackage;
    private bool _isLeft = true;
    private bool _isStackingOrThrow;

    /// <summary>The kinds of the load, bottom first.</summary>
    public IReadOnlyList<int> Load => _stackPackageIndex;

    /// <summary>Dresses a figure in its suit and the packages it holds, each a position from 1 at the bottom and a kind.</summary>
    public static void OnSetHavePackage(People figure, IEnumerable<(int Position, int Kind)>? packTypeList)
    {
        var suit = figure.Suit;
        // Kind 3 at position 2 becomes Package02/03. Names for which OnCheckSkinExit finds no skin
        // are dropped below.
        string?[] names = [suit.skinHat, suit.skinHair, suit.skinFace, suit.skinCoat, suit.skinTrousers, suit.skinHandLeft, suit.skinHandRight,
            .. (packTypeList ?? []).Select(pack => $"Package0{pack.Position}/0{pack.Kind}")];
        figure.mySkeletonAnimation.Wear(names.Select(name => figure.OnCheckSkinExit(name, out var skin) ? skin : null).OfType<Skin>());
    }

    /// <summary>Moves the catching box to the top of the load.</summary>
    public void OnUpdateCollider()
    {
        // With three packages the height is 7: the box is centred at 7, and the capsule is 7 tall
        // with its centre at 3.5, so it grows upwards from the feet.
        var height = _stackPackageIndex.Count + CatchHeight;
        _loaderBoxCollider.Center = new Vector3(0, height, 0);
        (_loaderCapsuleCollider.Height, _loaderCapsuleCollider.Center) = (height, new Vector3(0, height / 2, 0));
    }

    public void OnJoystickMoveEvent(Vector2 value)
    {
        if (!IsServing())
        {
            return;
        }

        bool isSpeed = Panel.isSpeed;
        float speed = isSpeed ? _moveSpeedUp : _moveSpeed;
        _rigidbody.Velocity = new Vector3(value.X * speed, 0, value.Y * speed);
        // Moving right while facing left gives true != true, so he steps backwards: the stick does
        // not turn him, only Face does. An X of exactly 0 counts as leftward.
        bool isForward = value.X > 0 != _isLeft;
        _loader.OnTryToChangeAnimation(isSpeed ? isForward ? RunForward : RunBack : isForward ? WalkForward : WalkBack, isLoop: true);
    }

    /// <summary>The stick is let go: he stands, though he still drifts to a stop.</summary>
    public void OnJoystickMoveEndEvent()
    {
        if (IsServing())
        {
            _loader.OnTryToChangeAnimation($"{BaseIdle}0{Rand.Range(1, 3)}", isLoop: true);
        }
    }

    /// <summary>
    /// False while another scene is current or a catch or unloading is being settled; stick events
    /// are then dropped.
    /// </summary>
    private bool IsServing() => SceneManager.instance.atSceneBase == this && !_isStackingOrThrow;

    private void InitLoader(Node loader)
    {
        _loader = loader.Require<People>();
        _loader.Init(false);
        _loader.mySkeletonAnimation.Signalled += OnAnimationEvent;
        _loader.myCollide.EnterCallback = OnEnterCallback;
        _loader.myCollide.ExitCallback = other =>
        {
            if (other.Tag == TruckTag && other.Node.InParents<TruckPackage>() is { } truck)
            {
                _atTruckPackage = truck;
                truck.OnSetOutline(false);
            }
        };
        _rigidbody = loader.Require<Rigidbody>();
        // The trigger box is the catching one that OnUpdateCollider lifts; First throws if the
        // loader has none.
        _loaderBoxCollider = loader.AllInChildren<BoxCollider>().First(box => box.IsTrigger);
        _loaderCapsuleCollider = loader.Require<CapsuleCollider>();
    }

    /// <summary>
    /// SetUp clears the load before this runs, so wearing no packages matches it. The facing is
    /// kept from the previous job and applied again.
    /// </summary>
    private void ResetLoader()
    {
        _isStackingOrThrow = false;
        (_rigidbody.Velocity, _loader.Node.LocalPosition) = (Vector3.Zero, Vector3.Zero);
        Dress(_loader, PlayerSuit);
        OnSetHavePackage(_loader, null);
        _loader.OnTryToChangeAnimation($"{BaseIdle}0{Rand.Range(1, 3)}", isLoop: true);
        _loader.OnTryToChangeAnimation(HandsFree, isLoop: true);
        Face(_isLeft);
    }

    /// <summary>
    /// ScaleX mirrors the figure, whose art faces left at 1.
    /// </summary>
    private void Face(bool isLeft)
    {
        _isLeft = isLeft;
        _loader.mySkeletonAnimation.ScaleX = isLeft ? 1 : -1;
    }

    private void OnEnterCallback(Collider other)
    {
        if (other.Tag == PackageTag && other.Node.InParents<PiePackage>() is { } package)
        {
            OnCatch(package);
        }
        else if (other.Tag == TruckTag && other.Node.InParents<TruckPackage>() is { } truck)
        {
            _atTruckPackage = truck;
            truck.OnSetOutline(true);
            OnDischarge();
        }
    }

    private void OnCatch(PiePackage package)
    {
        // The rules see the load as it is before this package. A refused package is not removed,
        // and the load, the animation and the dash buttons stay as they were.
        if (DockRules.Refusal(_stackPackageIndex, package._atIndex) is { } refusal)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(refusal));
            Callout.Show(Panel, package.Node.Position, "<size=80><icon=ui/cross></size>", "rose");
            return;
        }

        SoundManager.instance.Play(SoundId.PackageCaught);
        Panel.OnSetEffectBtnState(true);
        _isStackingOrThrow = true;
        // The flag is already up, so no stick event can bring the walk back until After clears it.
        _loader.OnTryToChangeAnimation($"{BaseIdle}0{Rand.Range(1, 3)}", isLoop: true);
        _loader.mySkeletonAnimation.Play(People.OverrideTrack, $"{GetPackage}{Rand.Range(1, 3)}", loop: false);
        _loader.OnAddAnimation(HoldingUp, isLoop: true, 0);
        // The kind is read before OnRemove gives the package up, and added before
        // OnUpdateCollider, which counts the list.
        _stackPackageIndex.Add(package._atIndex);
        OnUpdateCollider();
        package.OnRemove();
        OnSetHavePackage(_loader, _stackPackageIndex.Select((kind, index) => (index + 1, kind)));
        After(0, () => _isStackingOrThrow = false);
    }

    /// <summary>Hands the whole load to the truck that the loader walked into.</summary>
    private void OnDischarge()
    {
        if (_stackPackageIndex.Count == 0)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.NothingToLoad));
            return;
        }

        var truck = _atTruckPackage!;
        int count = _stackPackageIndex.Count;
        SoundManager.instance.Play(SoundId.Unloaded);
        _isStackingOrThrow = true;
        Face(truck.Node.Position.X < _loader.Node.Position.X);
        // The panel is credited with the whole load, while the truck caps its own count at its
        // capacity.
        Panel.OnSetSuccessPackage(count);
        truck.OnAddPackage(count);
        Callout.Show(Panel, truck.Node.Position + new Vector3(0, 7, 0), $"+{count}");
        _stackPackageIndex.Clear();
        Panel.OnSetEffectBtnState(false);
        OnSetHavePackage(_loader, null);
        _loader.mySkeletonAnimation.Play(People.OverrideTrack, Throw, loop: false);
        _loader.OnAddAnimation(HandsFree, isLoop: true, 0);
        _loader.OnTryToChangeAnimation($"{BaseIdle}0{Rand.Range(1, 3)}", isLoop: true);
        OnUpdateCollider();
        After(0, () => _isStackingOrThrow = false);
    }

    /// <summary>A dash of the gift effect: the loader is at once at one end of the quay, leaving an after-image.</summary>
    private void OnEffectDeal(object? isLeft)
    {
        // The payload is the bool that the panel's OnEffectClick broadcasts; null or another type
        // would throw here.
        bool left = (bool)isLeft!;
        SoundManager.instance.Play(SoundId.Dash);
        Face(left);
        // Stops the fade of an earlier dash, which would otherwise go on dimming the new
        // after-image.
        _phantom.Node.KillTweens();
        _phantom.Enabled = true;
        _phantom.Tint = Color.White;
        // Copied before the loader jumps below, so the image stays where he was.
        _phantom.Node.LocalPosition = _loader.Node.LocalPosition;
        _phantom.Node.LocalScale = new Vector3(left ? PhantomScale : -PhantomScale, PhantomScale, PhantomScale);
        // Full for 0.5 s, then fading for 0.5 s, so it is gone 1 s after the dash.
        Tween.Value(1, 0, PhantomFade, alpha => _phantom.Tint = Color.White.WithAlpha(alpha)).WithDelay(PhantomFade).For(_phantom.Node);
        _loader.Node.LocalPosition = new Vector3(left ? -DashX : DashX, 0, 0);
    }

    private void OnAnimationEvent(string name)
    {
        if (name == FootStep)
        {
            SoundManager.instance.Play(SoundId.Footstep);
        }
    }
}
