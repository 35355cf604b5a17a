/*
 * Gather builds the walkers and puts each at a random place around this node; Step then sends
 * whoever has no path, or has nearly arrived, to another such place. A new walker has been given
 * no destination, so Step is what first sets it going.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Figures;
using Daywage.Engine.Navigation;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Townsfolk who stroll without end around a point of a street, so that most of them are in view at once.</summary>
internal sealed class Crowd : Component
{
    private const float Arrival = 0.5f;
    private static readonly Vector3 Reach = new(30, 0, 4);

    private readonly List<(NavAgent Agent, Figure Figure)> _walkers = [];

    public void Gather(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var node =
                Templates.Build("{ name: walker, Figure: { autoplay: Default/Default_BaseLayer_Walk01 }, NavAgent: { speed: 5.5 } }", Node);
            node.Add<People>().OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin("Townsfolk"));
            node.Require<NavAgent>().Warp(SomePlace());
            _walkers.Add((node.Require<NavAgent>(), node.Require<Figure>()));
        }
    }

    protected override void Step()
    {
        foreach (var (agent, figure) in _walkers)
        {
            if (!agent.HasPath || agent.DistanceLeft <= Arrival)
            {
                agent.SetDestination(SomePlace());
                // Set after the destination, which it reads, and then kept for the whole walk.
                figure.ScaleX = agent.Destination.X > agent.Node.Position.X ? -1 : 1;
            }
        }
    }

    /// <summary>
    /// With the node at x 100 and z 10, places run from x 70 to 130 and z 6 to 14.
    /// </summary>
    private Vector3 SomePlace() => Node.Position + Reach * new Vector3(Rand.Range(-1f, 1f), 0, Rand.Range(-1f, 1f));
}
