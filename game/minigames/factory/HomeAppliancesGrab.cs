namespace Daywage.Game;

/// <summary>The appliance in the player's hand. It follows the pointer, then flies to the place where it is put down.</summary>
public sealed class HomeAppliancesGrab : Component
{
    private const float FollowRate = 20;
    private const float ReturnRate = 12;
    private const float Landed = 0.3f;

    /// <summary>It is held close to the camera, where its full size would hide the belts.</summary>
    private const float HeldScale = 0.5f;

    private const float TurnSeconds = 2; // one whole turn about the vertical while held
    private const float SettleSeconds = 0.1f;

    /// <summary>The appliance it carries, or flies back to, or the copy on the recycle line that it flies to.</summary>
    private FactoryItem? _selectedFactoryItem;

    /// <summary>Flying to the recycle line rather than back to the belt.</summary>
    private bool _isRecycleMove;

    public ObjectPool<HomeAppliancesGrab>? targetObjectPool { get; private set; }

    /// <summary>Following the pointer.</summary>
    public bool _isFollow { get; private set; }

    /// <summary>What it lifted, while it follows the pointer.</summary>
    public FactoryItem? Held => _isFollow ? _selectedFactoryItem : null;

    /// <summary>The picture of the appliance it holds.</summary>
    private Sprite _followTarget => Node.Require<Sprite>();

    public void Init(ObjectPool<HomeAppliancesGrab> pool) => targetObjectPool ??= pool;

    public void OnSelect(FactoryItem target)
    {
        SoundManager.instance.Play(SoundId.AppliancePicked);
        (Node.Position, Node.LocalScale) = (target.Node.Position, Vector3.One);
        _selectedFactoryItem = target;
        target.OnSelected(this);
        _followTarget.Picture = Appliances.PictureOf(target.myName);
        _isFollow = true;

        // The picture faces the camera, so the spin is its turn about its own upright.
        var picture = _followTarget;
        Tween.KillAll(picture);
        picture.Turn = target.Turn;
        Tween.To(() => picture.Turn, turn => picture.Turn = turn, picture.Turn + 360, TurnSeconds)
            .WithEase(Ease.Linear).WithLoops(-1).For(picture);
    }

    public void OnUpdate(Vector3 fingerPoint) => Approach(fingerPoint, HeldScale, FollowRate);

    /// <summary>Lets go: back to the appliance on its belt or, with the copy that takes its place on the recycle line, to that.</summary>
    public void OnUnSelect(FactoryItem? recycled)
    {
        _isRecycleMove = false;
        if (recycled != null)
        {
            _isRecycleMove = true;
            _selectedFactoryItem!.OnRemove();
            _selectedFactoryItem = recycled;
        }

        // The spin stops, and the picture turns to how the appliance where it goes is turned.
        var picture = _followTarget;
        Tween.KillAll(picture);
        var turned = _selectedFactoryItem!.Turn;
        var from = picture.Turn % 360;
        Tween.To(() => from, turn => picture.Turn = from = turn, turned + (from > 180 ? 360 : 0), SettleSeconds).For(picture);
        _isFollow = false;
    }

    protected override void Step()
    {
        if (_isFollow || _selectedFactoryItem is not { } target)
        {
            return;
        }

        Approach(target.Node.Position, 1, ReturnRate);
        if (Vector3.Distance(Node.Position, target.Node.Position) < Landed)
        {
            if (_isRecycleMove)
            {
                target.OnMove(isRecycle: true);
            }

            // An appliance that passed the belt's end while carried may have gone out again for someone else.
            else if (target._atHomeAppliancesGrab == this)
            {
                target.UnSelected();
            }

            _selectedFactoryItem = null;
            targetObjectPool?.Remove(this);
            SoundManager.instance.Play(SoundId.AppliancePut);
        }
    }

    private void Approach(Vector3 point, float scale, float rate)
    {
        float share = Math.Clamp(rate * Time.Delta, 0, 1);
        Node.Position = Vector3.Lerp(Node.Position, point, share);
        Node.LocalScale = Vector3.Lerp(Node.LocalScale, new Vector3(scale), share);
    }
}
