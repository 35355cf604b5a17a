using Daywage.Engine.Figures;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Walks under the marks of packages that fit on the load, and walks the load to a truck when nothing more will fit.</summary>
internal sealed class Stacker : MinigamePlayer
{
    private const float Reach = 1.2f;
    private const float Coast = 2;
    private const float Speed = 10;
    private const float Fall = 18;
    private const float LaneEnd = 19;
    private const float MarkHeight = 17;

    private readonly Node _quay = ScriptFunctions.Node("PieScene");

    public override Minigame Game => Minigame.Dock;

    private Node Loader => _quay.Child("loader");

    public override void Act()
    {
        var load = Loader.Require<Figure>().Skins.Where(skin => skin.StartsWith("Package0", StringComparison.Ordinal))
            .Select(skin => skin[^1] - '0').ToList();
        int top = load.Count > 0 ? load[^1] : 99;
        var here = Loader.LocalPosition;
        var fitting = load.Count < DockRules.MostCarried ? Falling().Where(drop => drop.Kind <= top).ToList() : [];
        float? target = fitting.Where(drop => Math.Abs(drop.X - here.X) / Speed < drop.Seconds).Select(drop => (float?)drop.X).FirstOrDefault();
        bool toTruck = target == null && load.Count > 0 && (fitting.Count == 0 || load.Count >= 3);
        if (toTruck)
        {
            target = Trucks().OrderBy(x => Math.Abs(x - here.X)).Select(x => (float?)x).FirstOrDefault();
        }

        // Nothing within reach: make for the next that fits, or wait in the middle of the quay.
        target ??= fitting.Select(drop => (float?)drop.X).FirstOrDefault() ?? 0;

        // Let go a little early: he coasts on.
        float dx = (target ?? here.X) - here.X;
        Driver.Steer(new Vector2(toTruck || Math.Abs(dx) > Coast ? dx : 0, Math.Abs(here.Z) > 0.4f ? -here.Z : 0));
    }

    /// <summary>What is coming down, soonest first: the packages in the air, then the marks of those thrown after them.</summary>
    private IEnumerable<(int Kind, float X, float Seconds)> Falling()
    {
        var clone = _quay.Child("PackageClone");
        var inAir = clone.Children.Where(node => node.Active && node.Get<Sprite>() != null)
            .Select(node => (Kind: KindOf(node.Require<Sprite>().Picture), node.LocalPosition.X, node.LocalPosition.Y))
            .Where(drop => drop.Kind > 0 && drop.Y < MarkHeight - 3)
            .OrderBy(drop => drop.Y)
            .Select(drop => (drop.Kind, drop.X, MathF.Sqrt(2 * Math.Max(0, drop.Y - 4) / Fall) + Reach / Speed));
        var marked = clone.Children.Where(node => node.Active && node.Get<Sprite>() == null)
            .Select(node => (Kind: KindOf(node.Children[1].Require<Sprite>().Picture), node.LocalPosition.X, Seconds: 2f));
        return inAir.Concat(marked);
    }

    private IEnumerable<float> Trucks() => _quay.Children.Where(node => node.Name.StartsWith("Truck0", StringComparison.Ordinal))
        .Where(truck => Math.Abs(truck.LocalPosition.X) < 24)
        .Select(truck => Math.Sign(truck.LocalPosition.X) * LaneEnd);

    private static int KindOf(Picture? picture)
    {
        for (int kind = 1; kind <= PieScene.KindCount; kind++)
        {
            if (picture == Pictures.Get($"dock/package-{kind}"))
            {
                return kind;
            }
        }

        return 0;
    }
}
