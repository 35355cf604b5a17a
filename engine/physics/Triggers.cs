/*
 * Turns overlaps into enter and exit calls by comparing two sets of touching node pairs, the last
 * step's and this one's. Step swaps the sets, refills the current one from the overlaps of the
 * bodies, then announces pairs that only the old set holds as exits and pairs that only the new
 * one holds as enters. The sets live on between steps, so a contact that lasts is announced once.
 */
namespace Daywage.Engine.Physics;

/// <summary>Raises, at each fixed step, the exits and then the enters since the last: once for each pair of nodes, to both.</summary>
internal static class Triggers
{
    private static readonly List<Collider> Near = [];
    private static Contacts _previous = new(), _current = new();

    public static void Step()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        // Pending changes are filed before the walk over Bodies: Overlapping files them too, and
        // doing so inside the loop could change the list being walked.
        Colliders.FileChanges();
        foreach (var body in Colliders.Bodies)
        {
            Colliders.Overlapping(body.Shape, Near);
            foreach (var other in Near)
            {
                if ((body.IsTrigger || other.IsTrigger) && body.Node != other.Node)
                {
                    _current.Add(body, other);
                }
            }
        }

        Announce(_previous, _current, entering: false);
        Announce(_current, _previous, entering: true);
    }

    private static void Announce(Contacts contacts, Contacts except, bool entering)
    {
        foreach (var (one, other) in contacts.InOrder)
        {
            if (except.Holds(one, other))
            {
                continue;
            }

            // An earlier callback of this step may have switched one of the two off; then there is no exit later either.
            if (entering && !(one.IsRunning && other.IsRunning))
            {
                // The current set is the previous one next step, so dropping the pair silences its
                // exit; if both run and overlap then, it counts as a new enter. InOrder is left
                // alone because it is being walked.
                contacts.Forget(one, other);
            }
            else if (contacts.Holds(one, other))
            {
                Tell(one.Node, other, entering);
                Tell(other.Node, one, entering);
            }
        }
    }

    private static void Tell(Node node, Collider other, bool entering)
    {
        // Count and ActiveInTree are read again each round, since a callback may remove components
        // or switch the node off, after which the rest hear nothing.
        for (var i = 0; i < node.Components.Count && node.ActiveInTree; i++)
        {
            try
            {
                if (entering)
                {
                    (node.Components[i] as ITriggerListener)?.OnTriggerEnter(other);
                }
                else
                {
                    (node.Components[i] as ITriggerListener)?.OnTriggerExit(other);
                }
            }
            catch (Exception error)
            {
                Log.Fault(error);
            }
        }
    }

    private sealed class Contacts
    {
        private readonly HashSet<(Node, Node)> _pairs = [];

        public List<(Collider, Collider)> InOrder { get; } = [];

        public bool Holds(Collider one, Collider other) => _pairs.Contains((one.Node, other.Node));

        public void Add(Collider one, Collider other)
        {
            if (_pairs.Add((one.Node, other.Node)))
            {
                // Stored both ways round, so Holds needs no order and two bodies that find each
                // other make one entry.
                _pairs.Add((other.Node, one.Node));
                InOrder.Add((one, other));
            }
        }

        public void Forget(Collider one, Collider other)
        {
            _pairs.Remove((one.Node, other.Node));
            _pairs.Remove((other.Node, one.Node));
        }

        public void Clear()
        {
            _pairs.Clear();
            InOrder.Clear();
        }
    }
}
