using System.Globalization;
using Daywage.Engine.Navigation;
using Daywage.Engine.Physics;
using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

internal sealed partial class ScriptFunctions
{
    // What the picture shows: close-ups, names over heads, the HUD over the set, and what covers the player.

    /// <summary>The close-up camera of a person or a thing, by the node that answers for it (its "NpcTrigger").</summary>
    public static VirtualCamera CloseUpOf(Node answering) =>
        answering.Find("camera")?.Get<VirtualCamera>() ?? throw new PlayFailure($"{answering.Name} has no close-up");

    /// <summary>Whether the whole of a name over a head or a thing, plate and all, lies between the screen's sides.</summary>
    public static bool NameInView(Node name)
    {
        var half = name.Find("black/text")!.Require<WorldText>().Extent.X / 2;
        var (left, right) = (Camera.WorldToScreen(name.Position - Vector3.UnitX * half), Camera.WorldToScreen(name.Position + Vector3.UnitX * half));
        return left.X >= 0 && right.X <= Screen.Size.X;
    }

    /// <summary>
    /// How many names over heads fall on the screen while their owner stands in another scene than the player's. A name is drawn
    /// over the set, with no wall to hide it, so one from elsewhere would show through the room.
    /// </summary>
    public static int NamesFromElsewhere() =>
        SceneManager.instance.atSceneBase is not { } scene ? 0
        : NamePlate.Showing.Count(plate => plate.Node.Find("black/text")!.Require<WorldText>().Text != ""
            && Camera.WorldToScreen(plate.Node.Position) is var at && at.Z > CameraView.Near && at.Z < CameraView.Far
            && at.X >= 0 && at.X <= Screen.Size.X && at.Y >= 0 && at.Y <= Screen.Size.Y
            && Vector2.Distance(plate.Node.Position.XZ, scene.myTransform.Position.XZ) > 240);

    /// <summary>How strongly the picture of the view left through a door or by the map still lies over the world, 0 to 1.</summary>
    public static float LeftViewShown() => UiManager.instance.LeftViewShown;

    /// <summary>
    /// How many texts in the world, signs and names alike, a widget covers where the screen shows them: the letters' box as the
    /// camera sees it against the widget's.
    /// </summary>
    public static int WorldTextsCovered(string widget)
    {
        var area = Driver.FindShown(widget) is [var one, ..] ? one.Rect.Bounds : throw new PlayFailure($"{widget} is not on screen");
        if (SceneManager.instance.atSceneBase is not { } scene)
        {
            return 0;
        }

        return scene.myTransform.AllInChildren<WorldText>().Count(text =>
        {
            var half = new Vector3(text.Extent / 2, 0);
            var (a, b) = (Camera.WorldToScreen(text.Node.Position - half), Camera.WorldToScreen(text.Node.Position + half));
            return text.Text != "" && a.Z > CameraView.Near && a.Z < CameraView.Far
                && area.Overlaps(Rect.FromCorners(Canvas.FromScreen(a.XY).XY, Canvas.FromScreen(b.XY).XY));
        });
    }

    /// <summary>Where a person's body is drawn about his feet, in world units: narrower than the figure's bounds, which hold his swing.</summary>
    private static readonly Vector2 BodyHalfWidth = new(1.1f, 0), BodyHeight = new(0, 5.3f);

    /// <summary>The windows of a talk or a choice, by their visible part.</summary>
    private static readonly string[] TalkWindows = ["selectionWindow/dynamicEffect", "dialoguesWindow/dynamicEffect"];

    /// <summary>The HUD's panels that stay up through a talk: the status, the buttons, the stick and the to-do list.</summary>
    private static IEnumerable<Node> HudPanels() =>
        HudAxes.SelectMany(Driver.FindShown).SelectMany(axis => axis.Children)
            .Concat(Driver.FindShown("taskPanel/RightAxis/detail/Main")).Concat(Driver.FindShown("taskPanel/Guide"))
            .Where(part => part.ActiveInTree && part.Rect.Bounds is { Width: > 0, Height: > 0 });

    /// <summary>
    /// Whom the live close-up is of: the person its camera stands under, or whoever sits in the seat it is of, as at a
    /// computer somebody is online at; null for none.
    /// </summary>
    private static Node? TalkedTo(Node player) =>
        Camera.Live?.Node.Parent?.Parent?.Get<Daywage.Engine.Figures.Figure>() is { } figure && figure.Node != player ? figure.Node
        : Camera.Live is { } live && live.Node.Parent?.Parent?.Get<Daywage.Engine.Figures.Figure>() is null && live.Node.Parent?.Get<Daywage.Engine.Figures.Figure>() is null
            ? CloseUpCrowd.SitterAt(live.Node, SceneManager.instance.atSceneBase?.myTransform, player)
            : null;

    /// <summary>
    /// The room on screen between the player's body and that of whom he talks to in the close-up, as a share of the latter's
    /// width, by each body's box as <see cref="CloseUpTrouble"/> measures it: below 0 when they overlap, 0 when they touch, and
    /// 0 as well when no person is talked to. A clerk's hand held out over her counter reaches past her box, so a player
    /// drawn against the box stands over it.
    /// </summary>
    public static float PairGap()
    {
        if (PlayerManager.Instance.myPlayer?.Node is not { } player
            || TalkedTo(player) is not { } subject)
        {
            return 0;
        }

        var (me, them) = (BodyOnCanvas(player), BodyOnCanvas(subject));
        return MathF.Round((Math.Max(me.X, them.X) - Math.Min(me.Max.X, them.Max.X)) / them.Width, 3);
    }

    /// <summary>
    /// The same room between the player's body and that of a node, such as whom he is about to talk to, under whichever camera
    /// is live, the view of the street before a close-up has come among them.
    /// </summary>
    public static float PairGap(string path)
    {
        if (PlayerManager.Instance.myPlayer?.Node is not { } player)
        {
            return 0;
        }

        var (me, them) = (BodyOnCanvas(player), BodyOnCanvas(Node(path)));
        return MathF.Round((Math.Max(me.X, them.X) - Math.Min(me.Max.X, them.Max.X)) / them.Width, 3);
    }

    /// <summary>
    /// How much of the player's body, 0 to 1, lies under the window of a talk or a choice on screen, by the same box as
    /// <see cref="CloseUpTrouble"/> measures it: his shoes under the talk's box count.
    /// </summary>
    public static float PlayerUnderTalk()
    {
        if (PlayerManager.Instance.myPlayer?.Node is not { } player)
        {
            return 0;
        }

        var me = BodyOnCanvas(player);
        var covered = TalkWindows.SelectMany(Driver.FindShown).Select(window => window.Rect.Bounds)
            .Select(box => Math.Max(0, Math.Min(me.Max.X, box.Max.X) - Math.Max(me.X, box.X))
                * Math.Max(0, Math.Min(me.Max.Y, box.Max.Y) - Math.Max(me.Y, box.Y)))
            .DefaultIfEmpty(0).Max();
        return MathF.Round(covered / (me.Width * me.Height), 3);
    }

    /// <summary>
    /// Whoever else is drawn, under whichever camera is live, nearer the camera than the player or the node (as whom he is
    /// about to talk to) and over a tenth of the width of either's body: by name and both boxes, "" when nobody is.
    /// </summary>
    public static string DrawnOver(string path)
    {
        if (PlayerManager.Instance.myPlayer?.Node is not { } player || SceneManager.instance.atSceneBase is not { } scene)
        {
            return "";
        }

        var pair = new[] { player, Node(path) };
        List<string> over = [];
        foreach (var node in OthersShown(scene, pair))
        {
            var (body, depth) = (BodyOnCanvas(node), Camera.WorldToScreen(node.Position).Z);
            foreach (var one in pair.Where(one => depth < Camera.WorldToScreen(one.Position).Z))
            {
                var under = BodyOnCanvas(one);
                if (Math.Min(body.Max.X, under.Max.X) - Math.Max(body.X, under.X) > 0.1f * under.Width && body.Y < under.Max.Y && body.Max.Y > under.Y)
                {
                    over.Add($"{node.Parent?.Name}/{node.Name} {body} over {(one == player ? "the player" : one.Name)} {under}");
                }
            }
        }

        return string.Join("; ", over);
    }

    /// <summary>
    /// What is wrong with the close-up on screen, or "" when the player shows whole, beside whom he talks to rather than inside
    /// him (a fifth of the narrower body in common at most), not hidden under the talk's window (two fifths of his body at
    /// most), whom he talks to shows beside the window (a third of his width under it at most) with his name clear of it, and
    /// neither body lies under any panel of the HUD at all: in canvas units, by each body's box as the camera sees it.
    /// </summary>
    public static string CloseUpTrouble()
    {
        if (PlayerManager.Instance.myPlayer?.Node is not { } player)
        {
            return "there is no player";
        }

        List<string> trouble = [];
        var me = BodyOnCanvas(player);
        var screen = Rect.Around(Vector2.Zero, Canvas.Size);
        if (InThePicture(player) && (me.X < screen.X || me.Max.X > screen.Max.X || me.Y < screen.Y || me.Max.Y > screen.Max.Y))
        {
            trouble.Add($"the player {me} is cut by the screen's edge {screen}");
        }

        if (TalkedTo(player) is { } subjectNode && subjectNode.InChildren<Daywage.Engine.Figures.Figure>() is { } subject)
        {
            if (CloseUpCrowd.IsFaded(subject.Node))
            {
                trouble.Add($"{subject.Node.Name}, whom the close-up is of, is faded out of it");
            }

            var them = BodyOnCanvas(subject.Node);
            var shared = Math.Min(me.Max.X, them.Max.X) - Math.Max(me.X, them.X);
            if (shared > 0.2f * Math.Min(me.Width, them.Width))
            {
                trouble.Add($"the player {me} is drawn inside {subject.Node.Name} {them}");
            }

            foreach (var window in TalkWindows.SelectMany(Driver.FindShown))
            {
                var box = window.Rect.Bounds;
                if (Math.Min(them.Max.X, box.Max.X) - Math.Max(them.X, box.X) > them.Width / 3 && them.Y < box.Max.Y && them.Max.Y > box.Y)
                {
                    trouble.Add($"{subject.Node.Name} {them} is hidden under {window.Name} {box}");
                }

                // Nor may his name lie under it.
                var owner = subject.Node;
                while (owner.Get<Npc>() is null && owner.Parent is { } up)
                {
                    owner = up;
                }

                foreach (var plate in NamePlate.Showing.Where(plate => plate.Node.IsWithin(owner.Get<Npc>() is null ? subject.Node : owner)))
                {
                    var name = plate.Node.Find("black/text")!.Require<WorldText>();
                    if (name.Text != "" && PlateOnCanvas(name) is var over && over.Overlaps(box))
                    {
                        trouble.Add($"the name \"{name.Text}\" {over} lies under {window.Name} {box}");
                    }
                }
            }
        }

        foreach (var window in TalkWindows.SelectMany(Driver.FindShown))
        {
            var box = window.Rect.Bounds;
            var covered = Math.Max(0, Math.Min(me.Max.X, box.Max.X) - Math.Max(me.X, box.X))
                * Math.Max(0, Math.Min(me.Max.Y, box.Max.Y) - Math.Max(me.Y, box.Y));
            if (covered > 0.4f * me.Width * me.Height)
            {
                trouble.Add($"the player {me} is hidden under {window.Name} {box}");
            }
        }

        var bodies = new List<(string Who, Rect Body)> { ("the player", me) };
        if (TalkedTo(player) is { } talkedTo)
        {
            bodies.Add((talkedTo.Name, BodyOnCanvas(talkedTo)));
        }

        foreach (var part in HudPanels())
        {
            foreach (var (who, body) in bodies.Where(body => part.Rect.Bounds.Overlaps(body.Body)))
            {
                trouble.Add($"{who} {body} is under {part.Name} {part.Rect.Bounds}");
            }
        }

        // Under the scene's own camera the town goes on as it will; only a close-up on somebody is kept clear of others.
        if (bodies.Count > 1 && Camera.Live != CameraManager.instance.atVirtualCamera)
        {
            var of = TalkedTo(player)!;
            trouble.AddRange(OthersInCloseUp(player, of));
            trouble.AddRange(BehindSetPieces(player, of));
        }

        // In any close-up that frames him, a thing's too, as a stool's, nobody sits or stands right behind either of the two.
        if (Camera.Live != CameraManager.instance.atVirtualCamera && CameraManager.instance.isCloseUpWithPlayer)
        {
            trouble.AddRange(InsideInCloseUp(player, TalkedTo(player)));
        }

        return string.Join("; ", trouble);
    }

    /// <summary>
    /// Whether the player belongs in the picture: his figure is drawn and he stands before the camera. While a minigame
    /// plays he is hidden and parked off its set, and its camera frames the game, not him; in a close-up that frames him he
    /// belongs in it however far off he stands.
    /// </summary>
    private static bool InThePicture(Node player) =>
        CameraManager.instance.isCloseUpWithPlayer
        || PlayerManager.Instance.myPlayer.OnGetMeshRenderer() is { Enabled: true } figure && figure.Node.ActiveInTree
            && Camera.WorldToScreen(player.Position).Z > CameraView.Near;

    /// <summary>The town's passers-by and townsfolk, and the waiters out carrying dishes.</summary>
    private static IEnumerable<People> Townsfolk() => PeopleManager.Instance.All.Concat<People>(WaiterServerManager.Instance.Serving);

    /// <summary>The figures of the scene and of the town's people that are drawn and show, but for those of the pair.</summary>
    private static IEnumerable<Node> OthersShown(SceneBase scene, Node[] pair) =>
        scene.myTransform.AllInChildren<Daywage.Engine.Figures.Figure>()
            .Concat(Townsfolk().Select(one => one.Node.InChildren<Daywage.Engine.Figures.Figure>()).OfType<Daywage.Engine.Figures.Figure>())
            .Distinct()
            .Where(figure => figure.Enabled && figure.Node.ActiveInTree && figure.IsVisible && figure.Tint.A >= 0.05f)
            .Select(figure => figure.Node)
            .Where(node => !pair.Any(node.IsWithin) && !pair.Any(one => one.IsWithin(node)));

    /// <summary>
    /// Everyone still drawn farther from the camera than the player or whom he talks to, and so squarely behind either that the
    /// middle of his body lies within that one's on screen: the two look one inside the other.
    /// </summary>
    private static IEnumerable<string> InsideInCloseUp(Node player, Node? subject)
    {
        if (SceneManager.instance.atSceneBase is not { } scene)
        {
            yield break;
        }

        var pair = subject is null ? new[] { player } : [player, subject];
        foreach (var node in OthersShown(scene, pair))
        {
            var (body, depth) = (BodyOnCanvas(node), Camera.WorldToScreen(node.Position).Z);
            foreach (var one in pair.Where(one => depth > Camera.WorldToScreen(one.Position).Z))
            {
                var front = BodyOnCanvas(one);
                if (body.Center.X > front.X && body.Center.X < front.Max.X && body.Y < front.Max.Y && body.Max.Y > front.Y)
                {
                    yield return $"{node.Parent?.Name}/{node.Name} {body} is drawn inside {(one == player ? "the player" : one.Name)} {front}";
                }
            }
        }
    }

    /// <summary>
    /// The two who talk whose chest (seven tenths of his height up) a picture standing in the set covers, a cart, a stall or a
    /// sign on a post by its box, that is carried by nobody and stands nearer the camera than the player: one that whom he
    /// talks to stands behind and the player before, as a counter, does not count.
    /// </summary>
    private static IEnumerable<string> BehindSetPieces(Node player, Node subject)
    {
        var view = Camera.View;
        var level = Vector3.Normalize(view.Forward with { Y = 0 });
        var nearer = Vector3.Dot(player.Position - view.Position, level) - BodyHalfWidth.X;
        foreach (var (who, person) in new[] { ("the player", player), (subject.Name, subject) })
        {
            if (Frame.IsCovered(view, person.Position + new Vector3(0, 0.7f * BodyHeight.Y, 0), sprite =>
                sprite.Node.InParents<Daywage.Engine.Figures.Figure>() is null && Vector3.Dot(sprite.Node.Position - view.Position, level) < nearer,
                byBox: true))
            {
                yield return $"{who} is hidden behind a set piece";
            }
        }
    }

    /// <summary>
    /// Everyone else drawn in a close-up who spoils it: over the player or whom he talks to and nearer the camera (a tenth of
    /// the body's width covered at most), drawn half again as tall as the player, or in part under the talk's window or a
    /// panel of the HUD; and any car or bus drawn over either of them and nearer the camera, or at the lens. A figure or a
    /// vehicle faded out of the picture is not drawn and does not count.
    /// </summary>
    private static IEnumerable<string> OthersInCloseUp(Node player, Node subject)
    {
        if (SceneManager.instance.atSceneBase is not { } scene)
        {
            yield break;
        }

        var pair = new List<Node> { player, subject };

        var me = BodyOnCanvas(player);
        var screen = Rect.Around(Vector2.Zero, Canvas.Size);
        var covers = TalkWindows.SelectMany(Driver.FindShown).Concat(HudPanels()).Select(part => (part.Name, part.Rect.Bounds)).ToList();
        var everyone = scene.myTransform.AllInChildren<Daywage.Engine.Figures.Figure>()
            .Concat(Townsfolk().Select(one => one.Node.InChildren<Daywage.Engine.Figures.Figure>()).OfType<Daywage.Engine.Figures.Figure>());
        var myDepth = Camera.WorldToScreen(player.Position).Z;
        foreach (var figure in everyone.Distinct())
        {
            var node = figure.Node;
            var depth = Camera.WorldToScreen(node.Position).Z;
            if (!figure.Enabled || !node.ActiveInTree || !figure.IsVisible || figure.Tint.A < 0.05f || pair.Any(node.IsWithin))
            {
                continue;
            }

            var who = $"{node.Parent?.Name}/{node.Name}";
            // Feet behind the lens or twice as near as the player's: drawn over much of the picture, if not all of it.
            if (depth < myDepth / 2)
            {
                yield return $"{who} fills the frame near the lens, {depth:0.0} from it";
                continue;
            }

            var body = BodyOnCanvas(node);
            if (!body.Overlaps(screen))
            {
                continue;
            }

            if (body.Height > 1.5f * me.Height)
            {
                yield return $"{who} {body} fills the frame near the lens";
            }

            foreach (var one in pair.Where(one => depth < Camera.WorldToScreen(one.Position).Z))
            {
                var over = BodyOnCanvas(one);
                if (Math.Min(body.Max.X, over.Max.X) - Math.Max(body.X, over.X) > 0.1f * over.Width && body.Y < over.Max.Y && body.Max.Y > over.Y)
                {
                    yield return $"{who} {body} is drawn over {(one == player ? "the player" : one.Name)} {over}";
                }
            }

            foreach (var (name, box) in covers.Where(part => part.Bounds.Overlaps(body)))
            {
                yield return $"{who} {body} is cut under {name} {box}";
            }
        }

        // Nor may a car or a bus that is still drawn stand before either of them, or at the lens.
        var frustum = new Frustum(Camera.Live!.View, Screen.Size);
        foreach (var vehicle in VehicleManager.Instance.allVehiclePool.Values.SelectMany(pool => pool.InUse).Where(vehicle => vehicle.Node.ActiveInTree))
        {
            var parts = vehicle.Node.Children.Where(IsDrawnPart).SelectMany(part => part.AllInChildren<Sprite>()).ToList();
            if (parts.Count == 0 || parts.All(sprite => sprite.Tint.A < 0.05f))
            {
                continue;
            }

            var bounds = parts.Select(sprite => sprite.WorldBounds).Aggregate((a, b) => a.Including(b));
            if (!frustum.Sees(bounds))
            {
                continue;
            }

            var who = $"the {vehicle.myCarType} at {vehicle.Node.Position.X:0.0} {vehicle.Node.Position.Z:0.0}";
            var nearest = Enumerable.Range(0, 8).Min(i => Camera.WorldToScreen(new Vector3(
                (i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z)).Z);
            if (nearest < myDepth / 2)
            {
                yield return $"{who} fills the frame near the lens, {nearest:0.0} from it";
                continue;
            }

            var drawn = BoxOnCanvas(vehicle.Node.Children.Where(IsDrawnPart));
            foreach (var one in pair.Where(one => nearest < Camera.WorldToScreen(one.Position).Z))
            {
                var over = BodyOnCanvas(one);
                if (Math.Min(drawn.Max.X, over.Max.X) - Math.Max(drawn.X, over.X) > 0.1f * over.Width && drawn.Y < over.Max.Y && drawn.Max.Y > over.Y)
                {
                    yield return $"{who} {drawn} is drawn over {(one == player ? "the player" : one.Name)} {over}";
                }
            }
        }
    }

    /// <summary>Whether a name shows in the picture over a vehicle on that lane of the main street ("lane0", "lane1").</summary>
    public static bool VehicleNameShown(string lane) =>
        NamePlate.Showing.Any(plate => plate.Node.ActiveInTree && plate.Node.Find("black/text")?.Require<WorldText>().Text is { Length: > 0 }
            && VehicleManager.Instance.allVehiclePool.Values.SelectMany(pool => pool.InUse)
                .Any(vehicle => vehicle.belongLaneData.laneTransform.Name == lane && plate.Node.IsWithin(vehicle.Node))
            && Camera.WorldToScreen(plate.Node.Position) is { Z: > CameraView.Near and < CameraView.Far } at
            && at.X > 0 && at.X < Screen.Size.X && at.Y > 0 && at.Y < Screen.Size.Y);

    /// <summary>Whether every vehicle on the road is drawn at full strength, none of it left faded or with a window cut in it.</summary>
    public static bool VehiclesDrawnWhole() =>
        VehicleManager.Instance.allVehiclePool.Values.SelectMany(pool => pool.InUse).Where(vehicle => vehicle.Node.ActiveInTree)
            .SelectMany(vehicle => vehicle.Node.AllInChildren<Sprite>()).All(sprite => sprite.Tint.A >= 1 && sprite.SeeThrough is null);

    /// <summary>The parts of a vehicle that draw it: its body and its wheels, not the wide box of its dial's figure.</summary>
    private static bool IsDrawnPart(Node part) => part.Name == "Body" || part.Name.StartsWith("Wheel", StringComparison.Ordinal);

    /// <summary>What can come up over the town: toasts, a passing line, the account save's waiting card.</summary>
    private static readonly string[] Passing = ["temp_message/card", "notification", "loadingWindow/card"];

    /// <summary>The notices that wait for a click, whose dark backdrop covers the whole screen.</summary>
    private static readonly string[] Notices = ["messageWindowItem", "buffInfoWindowItem"];

    /// <summary>
    /// What lies over an open talk's or question's window: a toast, a passing line or the account save's waiting card
    /// where it overlaps the window, or any notice at all; "" when nothing does.
    /// </summary>
    public static string OverTalk()
    {
        var windows = TalkWindows.SelectMany(Driver.FindShown).ToList();
        if (windows.Count == 0)
        {
            return "";
        }

        var over = Passing.SelectMany(Driver.FindShown)
            .Where(part => part.Rect.Bounds is { Width: > 0, Height: > 0 } box && windows.Any(window => window.Rect.Bounds.Overlaps(box)))
            .Concat(Notices.SelectMany(Driver.FindShown));
        return string.Join("; ", over.Select(part => $"{part.Name} {part.Rect.Bounds} \"{part.AllInChildren<Label>().FirstOrDefault()?.Text}\""));
    }

    /// <summary>The boxes of the scene's solid blocks, which hide what lies behind them; glass does not.</summary>
    private static List<Bounds> SolidBoxes(SceneBase scene) => scene.myTransform.AllInChildren<Block>().Where(block => block.IsRunning && block.Color.A >= 1)
        .Select(block => block.WorldBounds).Select(box => new Bounds(box.Min + new Vector3(0.3f), box.Max - new Vector3(0.3f))).ToList();

    /// <summary>Whether the letters of a sign lie wholly behind solid boxes of the set, by their middle and their corners.</summary>
    private static bool HiddenBySet(WorldText text, IReadOnlyList<Bounds> solids)
    {
        var (middle, eye, half) = (text.Node.Position, Camera.View.Position, new Vector3(text.Extent / 2, 0));
        Vector3[] points = [middle, middle - half, middle + half, middle + (half with { Y = -half.Y }), middle - (half with { Y = -half.Y })];
        return points.All(point => solids.Any(box => ClearsForPlayer.Crosses(eye, point, box)));
    }

    private static Rect BodyOnCanvas(Node person)
    {
        var feet = person.Position;
        var corners = new[] { -BodyHalfWidth, BodyHalfWidth, BodyHeight - BodyHalfWidth, BodyHeight + BodyHalfWidth }
            .Select(offset => Canvas.FromScreen(Camera.WorldToScreen(feet + new Vector3(offset, 0)).XY).XY).ToList();
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>Where the HUD's parts stand over the world, each a child of these, which no name over a head may fall under.</summary>
    private static readonly string[] HudAxes = ["propertyPanel/LeftAxis", "propertyPanel/RightAxis", "mainPanel/LeftAxis", "mainPanel/RightAxis"];

    /// <summary>Canvas units that two names must keep between them.</summary>
    private const float PlatesApart = 7;

    /// <summary>Since when each name has shown over an owner whom a vehicle hides, and when that was last looked at.</summary>
    private static readonly Dictionary<NamePlate, (double Since, double Last)> HiddenSince = [];

    /// <summary>Since when each name has shown over an owner whom others standing before him hide, and when that was last looked at.</summary>
    private static readonly Dictionary<NamePlate, (double Since, double Last)> BehindSince = [];

    /// <summary>Since when each name or mark has shown over an owner whom the set hides wholly, and when that was last looked at.</summary>
    private static readonly Dictionary<Node, (double? Since, double Last)> UnseenSince = [];

    /// <summary>What a player does not see of somebody: a sliver along an edge of the set, as between a floor and a counter.</summary>
    private const float Glimpse = 0.02f;

    /// <summary>Seconds a name may stay over someone hidden: twice the time it takes to go.</summary>
    private const double HiddenTooLong = 0.6;

    /// <summary>
    /// What is wrong with the names over heads and things on screen, or "" when none lies over or touches another or lies on its owner's hat, none shows over someone hidden,
    /// none is cut by the screen's edge and none falls under the HUD: each by its plate, as the camera sees it, in canvas units.
    /// </summary>
    public static string NamePlateTrouble()
    {
        if (SceneManager.instance.atSceneBase is not { } scene)
        {
            return "";
        }

        var showing = NamePlate.Showing;
        var plates = showing
            .Select(plate => (Name: plate.Node.Find("black/text")!.Require<WorldText>(), plate.Node))
            .Where(plate => plate.Name.Text != "" && Vector2.Distance(plate.Node.Position.XZ, scene.myTransform.Position.XZ) <= 240
                && Camera.WorldToScreen(plate.Node.Position) is { Z: > CameraView.Near and < CameraView.Far })
            .Select(plate => (plate.Name.Text, Box: PlateOnCanvas(plate.Name)))
            .Where(plate => plate.Box.Overlaps(Rect.Around(Vector2.Zero, Canvas.Size).Expanded(-1)))
            .ToList();
        var screen = Rect.Around(Vector2.Zero, Canvas.Size);
        var hud = HudAxes.SelectMany(Driver.FindShown).SelectMany(axis => axis.Children)
            .Where(part => part.ActiveInTree && part.Rect.Bounds.Width * part.Rect.Bounds.Height > 0)
            .Concat(Driver.FindShown("taskPanel/Guide")).Concat(Driver.FindShown("taskPanel/RightAxis/detail/Main/Title")).Concat(Driver.FindShown("taskPanel/RightAxis/detail/Main/Tasks"))
            .Select(part => (part.Name, part.Rect.Bounds)).ToList();
        // The works bus's countdown dial over its roof, while it waits at the stop, is drawn over everything: a name must clear it.
        var dials = VehicleManager.Instance.jobBus?.Node.Find("PieSymbol") is { ActiveInTree: true } dial
            ? dial.Children.Where(segment => segment.ActiveInTree).Select(segment => DialOnCanvas(segment.Position)).ToList()
            : [];
        var marks = NamePlate.MarksShown.Where(mark => Camera.WorldToScreen(mark.Position) is { Z: > CameraView.Near and < CameraView.Far })
            .Select(mark => (Owner: mark.Parent?.Parent?.Parent?.Name, Box: MarkOnCanvas(mark.Position + Vector3.UnitY * NamePlate.MarkMiddle))).ToList();
        List<string> trouble = [];
        // Nor may a name float over someone a vehicle drawn solid hides, by his head and his chest, once he has stayed hidden
        // past the time a name takes to go: looked at frame by frame, as `expect-for` does, since a bus that drives by covers
        // him for a moment only.
        var vehicles = VehicleManager.Instance.allVehiclePool.Values.SelectMany(pool => pool.InUse).Where(vehicle => vehicle.Node.ActiveInTree)
            .Select(vehicle => vehicle.Node).ToList();
        foreach (var plate in showing)
        {
            if (plate.Node.Parent?.Parent is { } owner && owner.InChildren<Daywage.Engine.Figures.Figure>() is { IsVisible: true } body
                && plate.Node.Find("black/text")?.Require<WorldText>() is { Text: not "" } named
                && Camera.WorldToScreen(body.Node.Position) is { Z: > CameraView.Near and < CameraView.Far })
            {
                var top = body.DrawnTop(NamePlate.HeadSlots);
                var feet = body.Node.Position;
                Vector3[] points = [feet with { Y = top - 0.5f }, feet with { Y = top - 2f }];
                var hidden = vehicles.Count > 0 && points.All(point => Frame.IsCovered(Camera.View, point, sprite => vehicles.Any(sprite.Node.IsWithin)));
                var now = Time.Now;
                var since = hidden && HiddenSince.TryGetValue(plate, out var seen) && now - seen.Last < 0.1 ? seen.Since : now;
                HiddenSince[plate] = (since, now);
                if (hidden && now - since > HiddenTooLong)
                {
                    trouble.Add($"\"{named.Text}\" {PlateOnCanvas(named)} has shown for {now - since:0.0} s over its owner, whom a vehicle hides");
                }
            }
        }

        // Nor over someone whom others standing before him hide, his face and his chest each behind the head and body of one
        // drawn solid nearer the camera, as in a knot of people: it would read as the name of whoever hides him. Looked at frame
        // by frame, as over someone a vehicle hides, since one who walks past in front covers him for a moment only; whom the
        // button reaches keeps his name all along.
        var bodies = PeopleManager.Instance.All.Where(one => one.Node.ActiveInTree).Select(one => one.Node)
            .Append(PlayerManager.Instance.myPlayer?.Node).OfType<Node>()
            .Where(one => !CloseUpCrowd.IsSeeThrough(one) && !CloseUpCrowd.IsFaded(one))
            .Select(one => (Node: one, Figure: one.InChildren<Daywage.Engine.Figures.Figure>()))
            .Where(one => one.Figure is { IsVisible: true })
            .Select(one => (one.Node, Box: Rect.FromCorners(Camera.WorldToScreen(one.Node.Position - Vector3.UnitX * 0.6f).XY,
                Camera.WorldToScreen(one.Node.Position with { X = one.Node.Position.X + 0.6f, Y = one.Figure!.DrawnTop(NamePlate.HeadSlots) }).XY),
                Depth: Camera.WorldToScreen(one.Node.Position).Z))
            .Where(one => one.Depth > CameraView.Near).ToList();
        foreach (var plate in showing)
        {
            if (plate.Node.Parent?.Parent is { } owner && owner.InChildren<Daywage.Engine.Figures.Figure>() is { IsVisible: true } body
                && plate.Node.Find("black/text")?.Require<WorldText>() is { Text: not "" } named && plates.Any(shown => shown.Text == named.Text)
                && !(plate.Node.Parent?.Get<Npc>() is { } npc && MainPanel.Instance.OnCheckNpc(npc)))
            {
                var top = body.DrawnTop(NamePlate.HeadSlots);
                // Just under the top of his hair or hat, which shows him where it rises over them, and his chest.
                Vector3[] points = [body.Node.Position with { Y = top - 0.3f }, body.Node.Position with { Y = top - 2f }];
                var hider = points.Select(Camera.WorldToScreen).Select(point => bodies.FirstOrDefault(one => !owner.IsWithin(one.Node) && !one.Node.IsWithin(owner)
                    && one.Depth < point.Z - 0.5f && one.Box.Contains(point.XY)).Node).ToList();
                var hidden = hider.All(one => one is not null);
                var now = Time.Now;
                var since = hidden && BehindSince.TryGetValue(plate, out var seen) && now - seen.Last < 0.1 ? seen.Since : now;
                BehindSince[plate] = (since, now);
                if (hidden && now - since > HiddenTooLong)
                {
                    trouble.Add($"\"{named.Text}\" {PlateOnCanvas(named)} has shown for {now - since:0.0} s over its owner, whom {string.Join(" and ", hider.Distinct().Select(one => one!.Name))} before him hide");
                }
            }
        }

        // Nor over someone whom the set hides wholly, as the floor above hides a shopper below it, nor may the mark over his
        // head: by the parts of him as drawn and the opaque faces drawn before them. Looked at frame by frame, one that he goes
        // behind may take as long to go as over someone a vehicle hides; seen at a first look, it is told at once.
        foreach (var plate in showing)
        {
            if (plate.Node.Find("black/text")?.Require<WorldText>() is { Text: not "" } named && plates.Any(shown => shown.Text == named.Text)
                && UnseenTooLong(plate.Node, plate.Node.Parent?.Parent) is { } owner)
            {
                trouble.Add($"\"{named.Text}\" {PlateOnCanvas(named)} shows over {owner.Name} at {owner.Position}, whom the set hides wholly");
            }
        }

        foreach (var mark in NamePlate.MarksShown.Where(mark => MarkOnCanvas(mark.Position + Vector3.UnitY * NamePlate.MarkMiddle).Overlaps(screen)))
        {
            if (UnseenTooLong(mark, mark.Parent?.Parent?.Parent) is { } owner)
            {
                trouble.Add($"the mark over {owner.Name} at {owner.Position} shows, whom the set hides wholly");
            }
        }

        foreach (var plate in showing)
        {
            if (plate.Node.Parent?.Parent?.InChildren<Daywage.Engine.Figures.Figure>() is { IsVisible: true } figure
                && plate.Node.Find("black/text")?.Require<WorldText>() is { Text: not "" } name)
            {
                var box = PlateOnCanvas(name);
                var top = figure.Node.Position with { Y = figure.DrawnTop(NamePlate.HeadSlots) };
                var (left, right) = (Canvas.FromScreen(Camera.WorldToScreen(top - Vector3.UnitX * 0.6f).XY), Canvas.FromScreen(Camera.WorldToScreen(top + Vector3.UnitX * 0.6f).XY));
                // One held down under the HUD's top rows, as over a rider at the top of the store's escalator, cannot rise clear.
                var heldDown = box.Max.Y >= Canvas.Size.Y / 2 - NamePlate.TopRows - 1;
                if (!heldDown && box.Min.Y < left.Y && box.Max.Y > left.Y && box.Min.X < right.X && box.Max.X > left.X)
                {
                    trouble.Add($"\"{name.Text}\" {box} lies on its owner's head, whose top is at {left.Y}");
                }
            }
        }

        // Nor may a name lie over the player's head or body, by his figure from his feet to the top of his hair: but for that of
        // whom the button reaches held down under the HUD's top rows, who keeps his name where there is no room above him.
        if (PlayerManager.Instance.myPlayer?.Node is { ActiveInTree: true } me && me.InChildren<Daywage.Engine.Figures.Figure>() is { IsVisible: true } him
            && Camera.WorldToScreen(me.Position) is { Z: > CameraView.Near and < CameraView.Far })
        {
            var feet = me.Position;
            var body = Rect.FromCorners(Canvas.FromScreen(Camera.WorldToScreen(feet - Vector3.UnitX * 0.6f).XY).XY,
                Canvas.FromScreen(Camera.WorldToScreen(feet with { X = feet.X + 0.6f, Y = him.DrawnTop(NamePlate.HeadSlots) }).XY).XY);
            foreach (var plate in showing.Where(plate => !plate.Node.IsWithin(me)))
            {
                if (plate.Node.Find("black/text")?.Require<WorldText>() is { Text: not "" } name && PlateOnCanvas(name) is var box && box.Overlaps(body)
                    && !(box.Max.Y >= Canvas.Size.Y / 2 - NamePlate.TopRows - 1 && plate.Node.Parent?.Get<Npc>() is { } npc && MainPanel.Instance.OnCheckNpc(npc)))
                {
                    trouble.Add($"\"{name.Text}\" {box} lies over the player {body}");
                }
            }
        }

        // A mark over a head is read as a name is: none may lie under the HUD.
        foreach (var mark in marks.Where(mark => mark.Box.Overlaps(screen)))
        {
            trouble.AddRange(hud.Where(part => part.Bounds.Overlaps(mark.Box)).Select(part => $"the mark over {mark.Owner} {mark.Box} is under the HUD's {part.Name}"));
        }

        foreach (var (index, (text, box)) in plates.Index())
        {
            trouble.AddRange(marks.Where(mark => mark.Box.Overlaps(box)).Select(mark => $"\"{text}\" {box} lies over the mark over {mark.Owner} {mark.Box}"));
            if (box.X < screen.X || box.Max.X > screen.Max.X || box.Y < screen.Y || box.Max.Y > screen.Max.Y)
            {
                trouble.Add($"\"{text}\" {box} is cut by the screen's edge {screen}");
            }

            trouble.AddRange(hud.Where(part => part.Bounds.Overlaps(box)).Select(part => $"\"{text}\" is under the HUD's {part.Name}"));
            trouble.AddRange(dials.Where(dial => dial.Overlaps(box)).Select(dial => $"\"{text}\" {box} is under the works bus's dial {dial}"));
            trouble.AddRange(plates.Skip(index + 1).Where(other => other.Box.Overlaps(box)).Select(other => $"\"{text}\" lies over \"{other.Text}\""));
            // Two that stand one over the other keep a clear strip between them, or their rounded ends read as one.
            trouble.AddRange(plates.Skip(index + 1).Where(other => !other.Box.Overlaps(box) && other.Box.Expanded(PlatesApart / 2).Overlaps(box.Expanded(PlatesApart / 2)))
                .Select(other => $"\"{text}\" {box} touches \"{other.Text}\" {other.Box}"));
        }

        return string.Join("; ", trouble);
    }

    /// <summary>
    /// Whom a name or a mark stands over, when the set has hidden the whole of him for longer than it may show over him:
    /// at once when it was not looked at a moment ago, else once it has gone on so for over <see cref="HiddenTooLong"/>.
    /// What the picture's edge cuts off of one stepping into it is not hidden by the set: only what falls within it counts.
    /// </summary>
    private static Node? UnseenTooLong(Node shown, Node? owner)
    {
        var now = Time.Now;
        var looked = UnseenSince.TryGetValue(shown, out var seen) && now - seen.Last < 0.1;
        if (owner?.InChildren<Daywage.Engine.Figures.Figure>() is { IsVisible: true } body
            && DrawnSight.Now().Shown(body) is { InPicture: true } sight && sight.Share < Glimpse * sight.Framed)
        {
            var since = !looked ? double.NegativeInfinity : seen.Since ?? now;
            UnseenSince[shown] = (since, now);
            return now - since > HiddenTooLong ? owner : null;
        }

        UnseenSince[shown] = (null, now);
        return null;
    }

    /// <summary>
    /// What of the set the HUD covers in the picture: the letters of a sign under one of its panels, on any floor, since a sign
    /// half under the to-do list reads as a fault from above too, or anybody in the scene, on whichever floor, by the part of
    /// him that shows; what solid blocks of the set hide from the camera does not count; "" when nothing is.
    /// </summary>
    public static string HudOverSet()
    {
        if (SceneManager.instance.atSceneBase is not { } scene || PlayerManager.Instance.myPlayer is not { } player)
        {
            return "";
        }

        var panels = HudPanels().Select(part => (part.Name, part.Rect.Bounds)).ToList();
        List<Bounds>? solids = null;
        var screen = Rect.Around(Vector2.Zero, Canvas.Size);
        List<string> trouble = [];
        foreach (var text in scene.myTransform.AllInChildren<WorldText>().Where(text => text.Text != "" && text.Node.InParents<NamePlate>() is null))
        {
            var half = new Vector3(text.Extent / 2, 0);
            var (a, b) = (Camera.WorldToScreen(text.Node.Position - half), Camera.WorldToScreen(text.Node.Position + half));
            var box = Rect.FromCorners(Canvas.FromScreen(a.XY).XY, Canvas.FromScreen(b.XY).XY);
            if (a.Z > CameraView.Near && a.Z < CameraView.Far && box.Overlaps(screen) && !HiddenBySet(text, solids ??= SolidBoxes(scene)))
            {
                trouble.AddRange(panels.Where(part => part.Bounds.Overlaps(box)).Select(part => $"the sign \"{text.Text}\" {box} is under the HUD's {part.Name}"));
            }
        }

        // Everybody counts, on whichever floor he is, by what of him shows: the floor somebody upstairs stands on hides his
        // feet from a camera below it, but not the head that rises behind its edge.
        // Passers-by are not kept under the scene's root, as those who stand in it are.
        var figures = scene.myTransform.AllInChildren<Daywage.Engine.Figures.Figure>()
            .Concat(PeopleManager.Instance.All.Where(one => one.belongScene == scene.sceneName && one.Node.ActiveInTree)
                .SelectMany(one => one.Node.AllInChildren<Daywage.Engine.Figures.Figure>()))
            .Distinct();
        // One carried along an escalator's flight passes through the picture's top edge on his way up or down, under the
        // HUD's top rows for the moment of it, as anyone going between floors must; nobody stops there, so riders count
        // for nothing. Whoever stands or walks on a floor does.
        var flights = scene is SandboxScene venue
            ? new[] { venue.upEscalator, venue.downEscalator }.OfType<Escalator>().Select(flight => (Low: MathF.Min(flight.Pos().Y, flight.targetPos.Y), High: MathF.Max(flight.Pos().Y, flight.targetPos.Y))).ToList()
            : [];
        var riders = PeopleManager.Instance.All.Where(one => one.myFsm?.state is PassersbyGoEscalator
            && flights.Any(flight => one.myPos.Y > flight.Low + 0.05f && one.myPos.Y < flight.High - 0.05f)).Select(one => one.Node).ToList();
        foreach (var figure in figures.Where(figure => figure.IsVisible && !figure.Node.IsWithin(player.Node) && !riders.Any(figure.Node.IsWithin)))
        {
            // By the parts of him as they are drawn and show: a panel grazing a foot or a shoulder hides nothing a player
            // misses, so a tenth of what shows of him must lie under it.
            var sight = DrawnSight.Now().Shown(figure);
            if (sight.Share < Glimpse)
            {
                continue;
            }

            var points = sight.Points.Select(point => (At: Canvas.FromScreen(point.At).XY, point.Weight)).ToList();
            var over = panels.Where(part => points.Where(point => part.Bounds.Contains(point.At)).Sum(point => point.Weight) > 0.1f * sight.Share)
                .Select(part => $"{part.Name} (y {part.Bounds.Y:0}..{part.Bounds.Max.Y:0})").ToList();
            if (over.Count > 0)
            {
                var (low, high) = (points.Select(point => point.At).Aggregate(Vector2.Min), points.Select(point => point.At).Aggregate(Vector2.Max));
                trouble.Add($"{figure.Node.Parent?.Name}/{figure.Node.Name} at {figure.Node.Position.X:0.0} {figure.Node.Position.Y:0.0} {figure.Node.Position.Z:0.0}, "
                    + $"shown over x {low.X:0}..{high.X:0} y {low.Y:0}..{high.Y:0}, is under the HUD's {string.Join(", ", over)}");
            }
        }

        return string.Join("; ", trouble);
    }

    /// <summary>
    /// How much of the player's body, from 0 to 1, the solid blocks of his scene hide from the camera, by points over the
    /// usual body box: a floor or a beam he stands behind. Glass, a block faded to let him show, a tilted one and a thin one
    /// count for nothing.
    /// </summary>
    public static float SetOverPlayer()
    {
        if (SceneManager.instance.atSceneBase is not { } scene || PlayerManager.Instance.myPlayer?.Node is not { } player)
        {
            return 0;
        }

        const int Columns = 5, Rows = 12;
        // A tilted block, such as an escalator's flight, is not its box: the box of the flight he rides holds him. A rail or a
        // lamp hides a sliver of him, which a row of points would make much of.
        var solids = scene.myTransform.AllInChildren<Block>()
            .Where(block => block.IsRunning && block.Color.A >= 1 && block.Size.Y >= 0.5f && block.Node.Up.Y > 0.999f && MathF.Abs(block.Node.Right.Y) < 0.001f)
            .Select(block => block.WorldBounds).Select(box => new Bounds(box.Min + new Vector3(0.3f), box.Max - new Vector3(0.3f))).ToList();
        var (feet, eye) = (player.Position, Camera.View.Position);
        var hidden = 0;
        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                var point = feet + new Vector3(BodyHalfWidth.X * (2f * column / (Columns - 1) - 1), BodyHeight.Y * row / (Rows - 1), 0);
                hidden += solids.Any(box => ClearsForPlayer.Crosses(eye, point, box)) ? 1 : 0;
            }
        }

        return MathF.Round((float)hidden / (Columns * Rows), 3);
    }

    /// <summary>
    /// How much of the player's body, 0 to 1, the set's blocks between the camera and him veil: each point over his body
    /// counts what the blocks its ray passes through take from it by their opacity, so glass and faded blocks count in part
    /// and a tilted block, such as an escalator's glass side, by its own box. Thin rails, mats and lamps are left out.
    /// </summary>
    public static float SetVeilOverPlayer()
    {
        if (SceneManager.instance.atSceneBase is not { } scene || PlayerManager.Instance.myPlayer?.Node is not { } player)
        {
            return 0;
        }

        const int Columns = 5, Rows = 12;
        var blocks = scene.myTransform.AllInChildren<Block>().Where(block => block.IsRunning && block.Color.A > 0 && block.Size.Y >= 0.25f).ToList();
        var (feet, eye) = (player.Position, Camera.View.Position);
        var veiled = 0f;
        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                var point = feet + new Vector3(BodyHalfWidth.X * (2f * column / (Columns - 1) - 1), 0.3f + (BodyHeight.Y - 0.3f) * row / (Rows - 1), 0);
                var through = 1f;
                foreach (var block in blocks.Where(block => ClearsForPlayer.Crosses(eye, point, block)))
                {
                    through *= 1 - Math.Min(1, block.Color.A);
                }

                veiled += 1 - through;
            }
        }

        return MathF.Round(veiled / (Columns * Rows), 3);
    }

    /// <summary>
    /// How much of the player's body, 0 to 1, the set's blocks are drawn over, by points over the usual body box: a block
    /// between the camera and a point is drawn over it when it is opaque, so that it hides him by depth, or when it is
    /// see-through and drawn after him among the standing drawings. Thin rails and lamps count as any other block.
    /// </summary>
    public static float SetDrawnOverPlayer()
    {
        if (SceneManager.instance.atSceneBase is not { } scene || PlayerManager.Instance.myPlayer?.Node is not { } player)
        {
            return 0;
        }

        const int Columns = 5, Rows = 12;
        var view = Camera.View;
        var his = DrawList.DrawnOrder(player.Position, player.Get<Daywage.Engine.Figures.Figure>()?.Bias ?? 0, view);
        var over = scene.myTransform.AllInChildren<Block>()
            .Where(block => block.IsRunning && block.Color.A > 0 && (block.Color.A >= 1 || DrawList.DrawnOrder(block.Node.Position, block.Bias, view) > his))
            .ToList();
        var covered = 0;
        for (var column = 0; column < Columns; column++)
        {
            for (var row = 0; row < Rows; row++)
            {
                var point = player.Position + new Vector3(BodyHalfWidth.X * (2f * column / (Columns - 1) - 1), 0.3f + (BodyHeight.Y - 0.3f) * row / (Rows - 1), 0);
                covered += over.Any(block => ClearsForPlayer.Crosses(view.Position, point, block)) ? 1 : 0;
            }
        }

        return MathF.Round((float)covered / (Columns * Rows), 3);
    }

    /// <summary>
    /// Whom the player stands in front of, as the camera sees them: anybody of his scene on his feet farther from the camera
    /// than he is, a third of whose body box his own lies over on screen, by name and share; "" when nobody.
    /// </summary>
    public static string PlayerOverBody()
    {
        if (SceneManager.instance.atSceneBase is not { } scene || PlayerManager.Instance.myPlayer?.Node is not { } player)
        {
            return "";
        }

        var his = BodyOnCanvas(player);
        var figures = scene.myTransform.AllInChildren<Daywage.Engine.Figures.Figure>()
            .Concat(PeopleManager.Instance.All.Where(one => one.belongScene == scene.sceneName && one.Node.ActiveInTree)
                .SelectMany(one => one.Node.AllInChildren<Daywage.Engine.Figures.Figure>()))
            .Distinct();
        return string.Join("; ", figures.Where(figure => figure.IsVisible && !figure.Node.IsWithin(player))
            .Where(figure => figure.Node.Position.Z > player.Position.Z && MathF.Abs(figure.Node.Position.Y - player.Position.Y) < 2)
            .Select(figure => (figure, share: Covers(his, BodyOnCanvas(figure.Node))))
            .Where(one => one.share > 1 / 3f)
            .Select(one => $"{one.figure.Node.Parent?.Name}/{one.figure.Node.Name} {one.share:0.00}"));
    }

    /// <summary>
    /// How much of what a thing of the set draws, such as a seller's cart, 0 to 1 by its box on screen, the player's body lies
    /// over while he stands nearer the camera than it; 0 when he stands beyond it.
    /// </summary>
    public static float PlayerOverThing(string path)
    {
        if (PlayerManager.Instance.myPlayer?.Node is not { } player)
        {
            return 0;
        }

        var thing = Node(path);
        return thing.Position.Z <= player.Position.Z ? 0 : MathF.Round(Covers(BodyOnCanvas(player), BoxOnCanvas(thing)), 3);
    }

    /// <summary>The share of a box that another lies over.</summary>
    private static float Covers(Rect over, Rect box)
    {
        var (width, height) = (Math.Min(over.Max.X, box.Max.X) - Math.Max(over.X, box.X), Math.Min(over.Max.Y, box.Max.Y) - Math.Max(over.Y, box.Y));
        return width <= 0 || height <= 0 || box.Width * box.Height <= 0 ? 0 : width * height / (box.Width * box.Height);
    }

    /// <summary>
    /// The HUD's panels that lie over a node of the scene in the picture, such as "player" or "BathCenterSceneP2/Mat" (a
    /// node of that name anywhere under the scene's root): the player by his body, anything else by the box of what it
    /// draws; "" when none does.
    /// </summary>
    public static string HudOver(string path)
    {
        var target = path == "player" ? PlayerManager.Instance.myPlayer?.Node ?? throw new PlayFailure("there is no player")
            : path.Split('/') is [var root, .., var name] && Stage.Find(root) is { } under
                ? under.Descendants().FirstOrDefault(node => node.Name == name) ?? throw new PlayFailure($"there is no {name} under {root}")
                : Node(path);
        Rect box;
        if (target == PlayerManager.Instance.myPlayer?.Node)
        {
            box = BodyOnCanvas(target);
        }
        else
        {
            box = BoxOnCanvas(target);
        }

        return string.Join("; ", HudPanels().Where(part => part.Rect.Bounds.Overlaps(box)).Select(part => $"{path} {box} is under the HUD's {part.Name}"));
    }

    /// <summary>
    /// How much of the player's body, from 0 to 1, the drawing of the vehicle that covers most of it lies over on screen,
    /// counting only vehicles that stand nearer the camera, which looks along +z, than he does. A vehicle is drawn by its body
    /// and wheels; the bus's dial and name stand over it, and the box of a dial's figure is far wider than the figure. One
    /// faded out of the picture, as out of a close-up, is not drawn and counts for nothing. With
    /// <paramref name="standing"/>, only vehicles that stand, such as the bus at its stop and whatever waits behind it, and
    /// not the traffic driving past.
    /// </summary>
    public static float VehicleOverPlayer(bool standing = false) => VehicleCover(standing, opaque: false);

    /// <summary>
    /// How much of the player's body, from 0 to 1, stays hidden by a vehicle nearer the camera that is drawn opaque, at half
    /// strength or more, as <see cref="VehicleOverPlayer(bool)"/> measures it: one that has turned see-through over him hides
    /// nothing.
    /// </summary>
    public static float PlayerHiddenByVehicle() => VehicleCover(standing: false, opaque: true);

    /// <summary>
    /// How much of the player's body, from 0 to 1, stays hidden by this one vehicle, as <see cref="PlayerHiddenByVehicle"/>
    /// measures it for any: what other traffic passing below his feet hides does not count.
    /// </summary>
    public static float PlayerHiddenBy(Vehicle vehicle) => VehicleCover(standing: false, opaque: true, only: vehicle);

    /// <summary>
    /// How much of the player's body, from 0 to 1, the pictures of one vehicle lie over on screen when it stands nearer the
    /// camera than he does: its body and wheels by the rectangles they are drawn in, without the room that their bounds keep
    /// about them for the shadow on the road. However strongly it is drawn.
    /// </summary>
    public static float PicturesOverPlayer(Vehicle vehicle)
    {
        if (PlayerManager.Instance.myPlayer?.Node is not { } player)
        {
            return 0;
        }

        var depth = Camera.WorldToScreen(player.Position).Z;
        var corners = vehicle.Node.Children.Where(IsDrawnPart).SelectMany(part => part.AllInChildren<Sprite>())
            .Where(sprite => sprite.Picture is not null).SelectMany(sprite => sprite.DrawnCorners()).Select(corner => Camera.WorldToScreen(corner))
            .ToList();
        if (corners.Count == 0 || corners.Min(corner => corner.Z) >= depth)
        {
            return 0;
        }

        var (body, drawn) = (BodyOnCanvas(player), corners.Select(corner => Canvas.FromScreen(corner.XY).XY).ToList());
        return Covers(Rect.FromCorners(drawn.Aggregate(Vector2.Min), drawn.Aggregate(Vector2.Max)), body);
    }

    /// <summary>
    /// How much of the player's body box, from 0 to 1, that of a person lies over on screen when his feet stand nearer the
    /// camera than the player's, however strongly he is drawn.
    /// </summary>
    public static float OverPlayer(People person) =>
        PlayerManager.Instance.myPlayer?.Node is { } player
            && Camera.WorldToScreen(person.Node.Position).Z < Camera.WorldToScreen(player.Position).Z
            ? Covers(BodyOnCanvas(person.Node), BodyOnCanvas(player)) : 0;

    /// <summary>How strongly a vehicle's body is drawn, from 0 to 1, outside any see-through window cut into it.</summary>
    public static float VehicleAlpha(Vehicle vehicle) => vehicle.Node.Find("Body/Art")?.Get<Sprite>()?.Tint.A ?? 0;

    /// <summary>
    /// How strongly a vehicle's body is drawn within the see-through window cut into it over the player, as a share of its
    /// own strength, from 0 to 1; 1 while it has none.
    /// </summary>
    public static float VehicleWindow(Vehicle vehicle) => vehicle.Node.Find("Body/Art")?.Get<Sprite>()?.SeeThrough?.Strength ?? 1;

    /// <summary>
    /// The share, from 0 to 1, of the box on screen that a vehicle's body and wheels are drawn in, within the picture, over
    /// which it is drawn at nine tenths of full strength or more: 1 for a vehicle drawn whole, 0 for one faded all over, and
    /// in between for one with a see-through window cut into it.
    /// </summary>
    public static float VehicleDrawnSolid(Vehicle vehicle)
    {
        if (vehicle.Node.Find("Body/Art")?.Get<Sprite>() is not { } body)
        {
            return 0;
        }

        var screen = Rect.FromCorners(Canvas.FromScreen(Vector2.Zero).XY, Canvas.FromScreen(Screen.Size).XY);
        var box = BoxOnCanvas(vehicle.Node.Children.Where(IsDrawnPart));
        var (low, high) = (Vector2.Max(box.Min, screen.Min), Vector2.Min(box.Max, screen.Max));
        if (high.X <= low.X || high.Y <= low.Y)
        {
            return 0;
        }

        const int Steps = 40;
        var solid = 0;
        for (var i = 0; i < Steps * Steps; i++)
        {
            var point = low + (high - low) * new Vector2((i % Steps + 0.5f) / Steps, (i / Steps + 0.5f) / Steps);
            solid += body.Tint.A * (body.SeeThrough?.StrengthAt(Camera.View, Screen.Size, Canvas.ToScreen(point)) ?? 1) >= 0.9f ? 1 : 0;
        }

        return MathF.Round(solid / (float)(Steps * Steps), 3);
    }

    /// <summary>
    /// How much of the player the picture shows, from 0 to 1, by the pixels of his figure that the whole picture draws: what
    /// stands between him and the camera, a cart, a table or a sign, takes its part. With <paramref name="setOnly"/>, the
    /// people about him are left out of the picture, so that only the set counts.
    /// </summary>
    public float PlayerShown(bool setOnly = false)
    {
        var player = driver.Player;
        List<Node> others = [];
        if (setOnly && SceneManager.instance.atSceneBase is { } scene)
        {
            others = scene.myTransform.AllInChildren<Daywage.Engine.Figures.Figure>()
                .Concat(Townsfolk().SelectMany(one => one.Node.AllInChildren<Daywage.Engine.Figures.Figure>()))
                .Where(figure => !figure.Node.IsWithin(player)).Select(figure => figure.Node).Distinct().ToList();
        }

        return driver.PlayerShown(others);
    }

    private static float VehicleCover(bool standing, bool opaque, Vehicle? only = null)
    {
        if (PlayerManager.Instance.myPlayer?.Node is not { } player)
        {
            return 0;
        }

        var body = BodyOnCanvas(player);
        return VehicleManager.Instance.allVehiclePool.Values.SelectMany(pool => pool.InUse).Where(vehicle => vehicle.Node.ActiveInTree)
            .Where(vehicle => (only == null || vehicle == only) && vehicle.Node.Position.Z < player.Position.Z && (!standing || vehicle.speed == 0))
            .Where(vehicle => vehicle.Node.Children.Where(IsDrawnPart).SelectMany(part => part.AllInChildren<Sprite>())
                .Any(sprite => sprite.Enabled && sprite.Tint.A >= (opaque ? 0.5f : 0.05f)))
            .Select(vehicle => Covered(body, BoxOnCanvas(vehicle.Node.Children.Where(IsDrawnPart)),
                opaque ? vehicle.Node.Find("Body/Art")?.Get<Sprite>()?.SeeThrough : null))
            .DefaultIfEmpty(0).Max();

        // Where a see-through window is cut into the vehicle over him, what it draws at under half strength there hides nothing.
        static float Covered(Rect body, Rect over, SeeThroughWindow? window)
        {
            var width = MathF.Min(body.Max.X, over.Max.X) - MathF.Max(body.Min.X, over.Min.X);
            var height = MathF.Min(body.Max.Y, over.Max.Y) - MathF.Max(body.Min.Y, over.Min.Y);
            if (width <= 0 || height <= 0)
            {
                return 0;
            }

            if (window is not { } cut)
            {
                return MathF.Round(width * height / (body.Width * body.Height), 3);
            }

            const int Steps = 24;
            var hidden = 0;
            for (var i = 0; i < Steps * Steps; i++)
            {
                var point = body.Min + body.Size * new Vector2((i % Steps + 0.5f) / Steps, (i / Steps + 0.5f) / Steps);
                hidden += over.Contains(point) && cut.StrengthAt(Camera.View, Screen.Size, Canvas.ToScreen(point)) >= 0.5f ? 1 : 0;
            }

            return MathF.Round(hidden / (float)(Steps * Steps), 3);
        }
    }

    // The box on the canvas of all that a node draws.
    private static Rect BoxOnCanvas(Node node) => BoxOnCanvas([node]);

    // The box on the canvas of all that these nodes draw. A corner behind the camera is not drawn and, projected, would land
    // mirrored across the screen, so only the corners before it count; with none before it, the box is empty.
    private static Rect BoxOnCanvas(IEnumerable<Node> nodes)
    {
        var bounds = nodes.SelectMany(node => node.AllInChildren<Visual>()).Select(visual => visual.WorldBounds).Aggregate((a, b) => a.Including(b));
        var corners = Enumerable.Range(0, 8).Select(i => new Vector3(
                (i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z))
            .Select(corner => Camera.WorldToScreen(corner)).Where(at => at.Z > CameraView.Near)
            .Select(at => Canvas.FromScreen(at.XY).XY).ToList();
        return corners.Count == 0 ? default : Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>Whether a name plate that reads <paramref name="text"/> is shown in the picture.</summary>
    public static bool PlateShown(string text) => NamePlate.Showing.Any(plate => plate.Node.Find("black/text") is { ActiveInTree: true } name
        && name.Require<WorldText>().Text == text && Camera.WorldToScreen(name.Position) is { Z: > CameraView.Near and < CameraView.Far } at
        && at.X > 0 && at.X < Screen.Size.X && at.Y > 0 && at.Y < Screen.Size.Y);

    /// <summary>Whether the name plate that reads <paramref name="text"/> lies over the player's body on screen, as over his head.</summary>
    public static bool PlateOverPlayer(string text) => PlayerManager.Instance.myPlayer?.Node is { } player
        && NamePlate.Showing.Select(plate => plate.Node.Find("black/text")!.Require<WorldText>())
            .Any(name => name.Text == text && PlateOnCanvas(name).Overlaps(BodyOnCanvas(player)));

    // The dial is a disc a little under two units across, facing the street.
    private static Rect DialOnCanvas(Vector3 middle)
    {
        var half = new Vector3(0.95f, 0.95f, 0);
        var (a, b) = (Camera.WorldToScreen(middle - half), Camera.WorldToScreen(middle + half));
        return Rect.FromCorners(Canvas.FromScreen(a.XY).XY, Canvas.FromScreen(b.XY).XY);
    }

    // A mark over a head, by its middle: it stands on its point.
    private static Rect MarkOnCanvas(Vector3 middle)
    {
        var half = new Vector3(NamePlate.MarkHalf, 0);
        var (a, b) = (Camera.WorldToScreen(middle - half), Camera.WorldToScreen(middle + half));
        return Rect.FromCorners(Canvas.FromScreen(a.XY).XY, Canvas.FromScreen(b.XY).XY);
    }

    // A text's extent holds its plate.
    private static Rect PlateOnCanvas(WorldText text)
    {
        var half = new Vector3(text.Extent / 2, 0);
        var (a, b) = (Camera.WorldToScreen(text.Node.Position - half), Camera.WorldToScreen(text.Node.Position + half));
        return Rect.FromCorners(Canvas.FromScreen(a.XY).XY, Canvas.FromScreen(b.XY).XY);
    }
}
