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

    private Node? _destination;
    private Action? _landed;

    /// <summary>What it lifted, while it follows the pointer.</summary>
    public FactoryItem? Held { get; private set; }

    public void OnSelect(FactoryItem target)
    {
        SoundManager.Instance.Play(SoundId.AppliancePicked);
        (Held, _destination, Node.Position, Node.LocalScale) = (target, null, target.Node.Position, Vector3.One);
        Node.Require<Sprite>().Picture = Appliances.PictureOf(target.myName);
        target.OnSelected(this);

        // The picture faces the camera, so the spin is its turn about its own upright.
        var picture = Node.Require<Sprite>();
        Tween.KillAll(picture);
        picture.Turn = target.Turn;
        Tween.To(() => picture.Turn, turn => picture.Turn = turn, picture.Turn + 360, TurnSeconds)
            .WithEase(Ease.Linear).WithLoops(-1).For(picture);
    }

    public void OnUpdate(Vector3 fingerPoint) => Approach(fingerPoint, HeldScale, FollowRate);

    /// <summary>Stops the spin and turns to how the appliance where it goes is turned.</summary>
    public void OnUnSelect(Node destination, Action landed)
    {
        (Held, _destination, _landed) = (null, destination, landed);
        var picture = Node.Require<Sprite>();
        Tween.KillAll(picture);
        var turned = destination.InParents<FactoryItem>()?.Turn ?? 0;
        var from = picture.Turn % 360;
        Tween.To(() => from, turn => picture.Turn = from = turn, turned + (from > 180 ? 360 : 0), SettleSeconds).For(picture);
    }

    protected override void Step()
    {
        if (_destination == null)
        {
            return;
        }

        Approach(_destination.Position, 1, ReturnRate);
        if (Vector3.Distance(Node.Position, _destination.Position) < Landed)
        {
            _destination = null;
            SoundManager.Instance.Play(SoundId.AppliancePut);
            _landed?.Invoke();
        }
    }

    private void Approach(Vector3 point, float scale, float rate)
    {
        float share = Math.Clamp(rate * Time.Delta, 0, 1);
        Node.Position = Vector3.Lerp(Node.Position, point, share);
        Node.LocalScale = Vector3.Lerp(Node.LocalScale, new Vector3(scale), share);
    }
}
