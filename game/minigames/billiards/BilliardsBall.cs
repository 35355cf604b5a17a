namespace Daywage.Game;

/// <summary>An object ball: its body rolls, its shadow follows, and it may carry the special marker.</summary>
public class BilliardsBall : Component
{
    public Node ballTransform { get; private set; } = null!;
    public RollingBall ballRigidbody { get; private set; } = null!;
    public Node shadow { get; private set; } = null!;
    public Node special { get; private set; } = null!;
    public Collide collide { get; private set; } = null!;

    protected Action<Node>? holeCallBack { get; private set; }

    public bool IsSpecial => special.Active;

    public void Init(Action<Node> holeCallBack)
    {
        ballTransform = Node.Child("body");
        ballRigidbody = ballTransform.Require<RollingBall>();
        shadow = Node.Child("shadow");
        special = Node.Child("shadow/special");
        this.holeCallBack = holeCallBack;
        collide = ballTransform.Get<Collide>() ?? ballTransform.Add<Collide>();
        collide.EnterCallback = OnTriggerEnterByCollide;
        ballRigidbody.Struck -= OnStruck;
        ballRigidbody.Struck += OnStruck;
    }

    /// <summary>Drops into a pocket: the ball leaves the table, and pays.</summary>
    public virtual void OnHole(Node hole)
    {
        bool isSpecial = IsSpecial;
        DropOut(hole);
        var panel = BilliardsPanel.Instance;
        panel.OnHole(isSpecial);
        Callout.Pay(panel, hole.Position, BilliardsRules.Pay(isSpecial, GameController.Instance.partTimeConfigData));
    }

    /// <summary>Back on its spot, at rest, plain.</summary>
    public void OnReset()
    {
        ballRigidbody.Stop();
        ballTransform.LocalPosition = Vector3.Zero;
        ballTransform.Active = shadow.Active = true;
        OnUpdate();
        special.Active = false;
    }

    public void OnSetSpecial() => special.Active = true;

    public void OnUpdate() => shadow.Position = ballTransform.Position with { Y = shadow.Position.Y };

    public void OnForceStop() => ballRigidbody.Stop();

    public Vector3 OnGetPos() => ballTransform.Position;

    public RollingBall OnGetRigidbody() => ballRigidbody;

    public virtual void OnTriggerEnterByCollide(Collider other)
    {
        if (IsPocket(other))
        {
            OnHole(other.Node.Children[0]);
        }
    }

    public void OnCollisionEnterByCollide(Collider other)
    {
        if (other.Tag == "billiardsBallCollider" && other.Node.Get<RollingBall>() is { } struck
            && BilliardsRules.Click(ballRigidbody.Speed, struck.Speed) is { } sound)
        {
            SoundManager.instance.Play(sound);
        }
    }

    /// <summary>A pocket's trigger, met by a ball still on the table.</summary>
    protected bool IsPocket(Collider other) => other.Tag == "billiardsHole" && ballTransform.Active;

    protected void DropOut(Node hole)
    {
        ballRigidbody.Stop();
        ballTransform.Active = shadow.Active = false;
        SoundManager.instance.Play(SoundId.Pocket);
        holeCallBack?.Invoke(hole);
    }

    private void OnStruck(RollingBall other)
    {
        if (other.Node.Get<Collider>() is { } collider)
        {
            OnCollisionEnterByCollide(collider);
        }
    }
}

/// <summary>The cue ball: the one the stick strikes. It tells the scene, not the panel, when it drops.</summary>
public sealed class MainBilliardsBall : BilliardsBall
{
    public override void OnTriggerEnterByCollide(Collider other)
    {
        if (IsPocket(other))
        {
            DropOut(other.Node.Children[0]);
        }
    }

    /// <summary>Strikes the ball from rest with an impulse.</summary>
    public void OnAddForce(Vector3 force)
    {
        ballRigidbody.Stop();
        ballRigidbody.AddImpulse(force);
    }
}
