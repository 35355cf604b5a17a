using Daywage.Engine.Rendering;

namespace Daywage.Game;

/// <summary>
/// What the action button says while nothing is in range; it only ever says, and nobody goes anywhere by it. At a doorway a
/// step away it says that he walks in to go there, or that it is shut; a thing or person a few steps away asks him to come
/// closer, or it says that a townsperson is on his way somewhere, as it does for one who brushes past him nearer than the
/// doorway; anything else says that there is nothing to use here. Only what stands on his own floor counts.
/// </summary>
public static class WithinReach
{
    /// <summary>
    /// How far from a doorway's way in, in units along the floor, the button still tells the player how to go through: from the
    /// middle of the pavement before a shop, a step to either side of its door.
    /// </summary>
    public const float DoorReach = 5f;

    /// <summary>
    /// How much a step towards the camera counts, against one across it, in how far the player stands out before a doorway,
    /// a thing or a person: the camera looks down along the street's depth, so that the front half of the pavement before a
    /// door, or the walk before a stall, shows as a few steps. What lies nearer the camera than he does, such as a room's way
    /// out, counts by the floor.
    /// </summary>
    public const float DepthWeight = 0.5f;

    /// <summary>How far beyond a thing's own reach the button still names it.</summary>
    public const float NearReach = 3.5f;

    /// <summary>
    /// How near a townsperson on his way comes to the player, to his trigger, when the two stand against each other on
    /// screen: nearer than a doorway, he is whom the button answers.
    /// </summary>
    public const float PassingReach = 1.5f;

    /// <summary>
    /// How near a doorway the player stands at it, there to go in: a townsperson brushing past him then takes the button
    /// from it no longer.
    /// </summary>
    public const float AtDoor = 2f;

    /// <summary>How far above or below the player a trigger may reach and still stand on his floor.</summary>
    public const float FloorReach = 3f;

    /// <summary>
    /// Answers the button with nothing selected: the word for the doorway he stands at, else for the nearest thing or person.
    /// Returns the line that it shows, if any, which no longer holds once something is selected.
    /// </summary>
    public static Notification? Answer()
    {
        if (SceneManager.instance.atSceneBase is not SandboxScene scene || PlayerManager.Instance.IsBusy())
        {
            return null;
        }

        var at = PlayerManager.Instance.myPlayer.myPos;
        if (DoorAnswering(scene, at) is { } door)
        {
            return UiManager.instance.OnShowNotification(WayThrough(door), 1);
        }

        var near = NearestThing(scene, at, walkers: true);
        return UiManager.instance.OnShowNotification(
            near is not { One: var one } ? Texts.Ui(UiText.NothingToUse)
            : OnTheWay(one) ? Texts.Ui(UiText.OnTheWay, one.OnGetNpcName())
            : Texts.Ui(UiText.ComeCloser, one.OnGetNpcName()),
            1);
    }

    /// <summary>
    /// Whether this is a townsperson walking between the posts of his routine, who talks to nobody on the way: coming closer
    /// would not help, so the button says where he is going instead.
    /// </summary>
    public static bool OnTheWay(Npc npc) =>
        PeopleManager.Instance.All.OfType<SpecialPassersby>().FirstOrDefault(person => person.targetNpc == npc) is { isStand: false };

    /// <summary>
    /// The doorway that the button speaks of from here, with nothing selected: none while a thing is nearer, or a townsperson
    /// brushing past on his way while the player is not yet at the doorway.
    /// </summary>
    public static FlashObject? DoorAnswering(SceneBase scene, Vector3 at)
    {
        if (NearestDoor(scene, at) is not { } door)
        {
            return null;
        }

        return NearestThing(scene, at) is { } near && near.Distance < door.Distance
            || door.Distance > AtDoor && PassingBy(at) is { } passing && passing.Distance < door.Distance
            ? null
            : door.One;
    }

    /// <summary>
    /// The townsperson on his way who stands against the player, within <see cref="PassingReach"/>: he talks to nobody on
    /// the way, but the player who presses the button beside him means him, not the doorway a few steps off.
    /// </summary>
    public static (Npc One, float Distance)? PassingBy(Vector3 at) =>
        Nearest(
            PeopleManager.Instance.All.OfType<SpecialPassersby>()
                .Where(person => !person.isStand)
                .Select(person => person.targetNpc)
                .OfType<Npc>()
                .Where(npc => npc.Enabled && npc.OnGetNpcName() != ""),
            npc => npc.Node.Get<BoxCollider>(),
            at,
            PassingReach,
            DepthWeight);

    /// <summary>
    /// What a doorway is called where the player stands by it: the sign over the front it is set in, or over the gateway beside
    /// it; "" for one that has none, such as a room's way out.
    /// </summary>
    private static string NameOf(FlashObject door)
    {
        // The way in stands in the door, the door in the front or the passage, and a gateway's sign beside the passage.
        for (var (front, level) = (door.Node.Parent, 0); front is not null && level < 2; (front, level) = (front.Parent, level + 1))
        {
            foreach (var holder in front.Children.Prepend(front))
            {
                if (holder.Find("Sign") is { } sign && sign.AllInChildren<WorldText>().FirstOrDefault(text => text.Text != "") is { } name)
                {
                    return name.Text;
                }
            }
        }

        return "";
    }

    /// <summary>
    /// The walk-in teleport point nearest the player, within <see cref="DoorReach"/> of its way in (the trigger that opens a
    /// shop's door, else its own), his depth before it counting by <see cref="DepthWeight"/>.
    /// </summary>
    public static (FlashObject One, float Distance)? NearestDoor(SceneBase scene, Vector3 at) =>
        Nearest(scene.myTransform.AllInChildren<FlashObject>(), WayIn, at, DoorReach, DepthWeight);

    /// <summary>
    /// The selectable object with a name nearest the player, within <see cref="NearReach"/> of its trigger: a thing of the
    /// scene, or with <paramref name="walkers"/> also a townsperson or passer-by, who live outside the scenes and walk from one
    /// to the next. The player's depth before a trigger counts by <see cref="DepthWeight"/>, as before a doorway, so that
    /// whom he stands before on screen is nearer than one a few steps along beside him.
    /// </summary>
    public static (Npc One, float Distance)? NearestThing(SceneBase scene, Vector3 at, bool walkers = false) =>
        Nearest(
            scene.myTransform.AllInChildren<Npc>()
                .Concat(walkers ? PeopleManager.Instance.All.SelectMany(person => person.Node.AllInChildren<Npc>()) : [])
                .Where(npc => npc.Enabled && npc.OnGetNpcName() != ""),
            npc => npc.Node.Get<BoxCollider>(),
            at,
            NearReach,
            DepthWeight);

    // A teleport point without a trigger of its own is one that only passers-by take.
    private static BoxCollider? WayIn(FlashObject flash) =>
        flash.Node.Get<BoxCollider>() is not { IsTrigger: true } own ? null
        : ShopDoor(flash)?.Node.Get<BoxCollider>() ?? own;

    private static DoorCollider? ShopDoor(FlashObject flash) => flash.Node.Parent?.AllInChildren<DoorCollider>().FirstOrDefault();

    // He goes through a doorway by walking in, to the place its sign names, or out by one that has none. A shop's door shuts
    // outside its hours; walking into it then says so, and so does the button.
    private static string WayThrough(FlashObject door) =>
        ShopDoor(door) is { IsOpenForBusiness: false } shut ? (shut.closeTip != "" ? shut.closeTip : Texts.Ui(UiText.PlaceClosed))
        : NameOf(door) is var name and not "" ? Texts.Ui(UiText.WalkIn, name)
        : Texts.Ui(UiText.WalkOut);

    private static (T One, float Distance)? Nearest<T>(
        IEnumerable<T> all, Func<T, BoxCollider?> trigger, Vector3 at, float reach, float depthWeight)
    {
        (T One, float Distance)? best = null;
        foreach (var one in all)
        {
            // What stands on a floor above or below him, such as the way out under the store's upper floor, is not there.
            if (trigger(one) is not { IsTrigger: true, Enabled: true } box || box.Shape.Nearest(at) is var nearest
                && MathF.Abs(nearest.Y - at.Y) > FloorReach)
            {
                continue;
            }

            var apart = nearest.XZ - at.XZ;
            var distance = new Vector2(apart.X, apart.Y > 0 ? apart.Y * depthWeight : apart.Y).Length();
            if (distance <= (best?.Distance ?? reach))
            {
                best = (one, distance);
            }
        }

        return best;
    }
}
