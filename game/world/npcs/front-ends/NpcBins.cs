namespace Daywage.Game;

/// <summary>A bin that can be searched for junk.</summary>
public sealed class NpcGarbageCan : Npc
{
    /// <summary>Its position in the junk configuration's list of cans.</summary>
    public int index;

    /// <summary>Where the player stands while he searches, and where he steps back out to.</summary>
    public Vector3 inPos;
    public Vector3 outPos;
    public Node cover = null!;

    public override void OnInit()
    {
        base.OnInit();
        (inPos, outPos) = (Node.Child("../inPos").Position, Node.Child("../outPos").Position);
    }

    public override void OnSelectedOrnoEvent(bool value) =>
        AnswerIf(value, EventDefine.UI_SHOW_JUNKWINDOWS, _ => JunkWindow.Instance.OnShow(index, this));
}

/// <summary>A litter bin that lifts its lid to whoever comes near.</summary>
public sealed class NpcTrashCan : Npc
{
    private const float LidSeconds = 0.3f;

    private static readonly Vector3 LidOpen = new(-30, 0, 0);

    private Tween _tweener = null!;
    private Node _cover = null!;

    public override void OnInit()
    {
        base.OnInit();
        _cover = Node.Child("Cover");
        _tweener = _cover.RotateLocalTo(LidOpen, LidSeconds).WithEase(Ease.OutBack).Kept().Pause();
    }

    public override void OnSelectedOrnoEvent(bool value) => _ = value ? _tweener.PlayForward() : _tweener.PlayBackward();
}
