namespace Daywage.Game;

/// <summary>A shop door that opens for anyone in its trigger during business hours.</summary>
public sealed class DoorCollider : Component, IWayIn
{
    private Collide _myCollide = null!;

    /// <summary>Walkers in the trigger.</summary>
    private int _insideCount;

    public Node? doorL;
    public Node? doorR;
    public Node? oneDoor;
    public DoorType myDoorType;
    public float doorOffest;
    public Vector3 doorRotate;
    public Ease openEase = Ease.OutBack;
    public Ease closeEase = Ease.OutCubic;
    public bool isFlip;
    public float tweenTime = 0.5f;
    public int openSoundId = SoundId.None;
    public int closeSoundId = SoundId.None;

    /// <summary>Open for business.</summary>
    private bool _isStartUp = true;

    /// <summary>What the player is told when he walks in while it is shut for the night.</summary>
    public string closeTip = "";

    /// <summary>The door's movements, made once and played forward to open and backward to shut.</summary>
    private Tween[] _allTweeners = [];

    /// <summary>Active only outside business hours: what keeps the player from the teleport point behind the door.</summary>
    public Node? barrier;

    public enum DoorType
    {
        左右双开, // two sliding leaves
        单开, // one sliding leaf
        上开, // a shutter
        单旋转, // one swinging leaf
        双旋转, // two swinging leaves
    }

    public bool IsOpenForBusiness => _isStartUp;

    /// <summary>Opens or closes for business. Closing shuts the door even on people in the doorway.</summary>
    public void OnSetState(bool value)
    {
        _isStartUp = value;
        barrier?.Active = !value;
        if (!value)
        {
            Shut();
        }
    }

    protected override void OnStarted()
    {
        _myCollide = Node.Add<Collide>();
        _myCollide.EnterCallback = OnEnter;
        _myCollide.ExitCallback = OnExit;
        _allTweeners = [.. Movements().Select(movement => movement.Kept().Pause())];
        if (_allTweeners.Length == 0)
        {
            Log.Error($"{Node.Parent?.Name}下的门缺少引用");
        }
    }

    private static void PlayFor(Collider walker, int sound)
    {
        if (walker.IsPlayer() && sound != SoundId.None)
        {
            SoundManager.instance.Play(sound);
        }
    }

    private Tween[] Movements()
    {
        float sign = isFlip ? -1 : 1;
        var slide = Vector3.UnitX * doorOffest * sign;
        var swing = doorRotate * sign;
        return (myDoorType, doorL, doorR, oneDoor) switch
        {
            (DoorType.左右双开, { } left, { } right, _) => [left.MoveLocalBy(slide, tweenTime), right.MoveLocalBy(-slide, tweenTime)],
            (DoorType.单开, _, _, { } leaf) => [leaf.MoveLocalBy(slide, tweenTime)],
            (DoorType.上开, _, _, { } leaf) => [leaf.MoveLocalBy(Vector3.UnitY * doorOffest, tweenTime)],
            (DoorType.单旋转, _, _, { } leaf) => [leaf.RotateLocalBy(swing, tweenTime)],
            (DoorType.双旋转, { } left, { } right, _) => [left.RotateLocalBy(swing, tweenTime), right.RotateLocalBy(-swing, tweenTime)],
            _ when Enum.IsDefined(myDoorType) => [],
            _ => throw new ArgumentOutOfRangeException(nameof(myDoorType)),
        };
    }

    private void OnEnter(Collider other)
    {
        if (!other.IsWalker())
        {
            return;
        }

        _insideCount++;
        if (_isStartUp)
        {
            PlayFor(other, _insideCount == 1 ? openSoundId : SoundId.None);
            foreach (var movement in _allTweeners)
            {
                movement.WithEase(openEase).PlayForward();
            }
        }
        else if (other.IsPlayer())
        {
            UiManager.instance.OnShowNotification(closeTip, 1);
        }
    }

    private void OnExit(Collider other)
    {
        if (other.IsWalker() && --_insideCount == 0 && _isStartUp)
        {
            PlayFor(other, closeSoundId);
            Shut();
        }
    }

    private void Shut()
    {
        foreach (var movement in _allTweeners)
        {
            movement.WithEase(closeEase).PlayBackward();
        }
    }
}
