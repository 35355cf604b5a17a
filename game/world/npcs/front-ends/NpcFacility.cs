using static Daywage.Game.FacilityConfigData;
using static Daywage.Game.MoodConfigData;

namespace Daywage.Game;

/// <summary>A machine or amenity that is its own facility, for the player and for passers-by: a treadmill, a fountain.</summary>
public sealed class NpcFacility : NpcTimedUse
{
    /// <summary>Where the user stands while using it.</summary>
    private Node _usePos = null!;

    /// <summary>Where the user leaves it, and where passers-by walk to.</summary>
    private Node _exitPos = null!;

    public Facilitytype facilitytype;
    public MoodType moodType;

    /// <summary>The user is mirrored, and so faces right.</summary>
    public bool isRight;
    public List<string> useAnimation = [];
    public int useSoundId = SoundId.None;
    public bool isBusy;

    public override void OnInit()
    {
        base.OnInit();
        EventSystem.Register(EventDefine.USE_FACILITY, OnUse);
    }

    public override void OnSelectedOrnoEvent(bool value) => AnswerIf(value, EventDefine.USE_FACILITY, OnUse);

    public void OnUse(object? msg)
    {
        int price = GameDataManager.Instance.OnGetFacilityConfig(facilitytype).spendMoney;
        if (IsFree(!isBusy, UiText.FacilityTaken) && (price == 0 || TryPay(price, GameController.Instance.transactionSprite)))
        {
            Use(facilitytype, moodType, useSoundId, analyticsName: null);
        }
    }

    public Vector3 OnGetUsePos(out bool isRight)
    {
        isRight = this.isRight;
        return _usePos.Position;
    }

    public Vector3 OnGetExitPos() => _exitPos.Position;

    public void OnResetState() => isBusy = false;

    /// <summary>Gives a new facility the points that it needs, for a designer to move.</summary>
    public void OnAddSomeObject()
    {
        Markers.Add(Node, "usePos");
        Markers.Add(Node, "exitPos");
    }

    // Passers-by may make for it before its object has first come into play.
    protected override void OnCreated()
    {
        base.OnCreated();
        (_usePos, _exitPos) = (Node.Child("usePos"), Node.Child("exitPos"));
    }

    protected override void Occupy()
    {
        isBusy = true;
        Player.TakePlace(OnGetUsePos(out bool faceRight), faceRight, useAnimation);
    }

    protected override void Release()
    {
        isBusy = false;
        StandPlayerAt(OnGetExitPos());
    }
}
