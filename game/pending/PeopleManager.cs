/*
 * Creates passers-by under one shared container node and takes requests to add, remove and update
 * them.
 */
namespace Daywage.Game;

public partial class PeopleManager : Singleton<PeopleManager>
{
    /// <summary>
    /// Built on first access and then kept, so each passer-by gets the same parent.
    /// </summary>
    public Node passersbyClone => field ??= new Node("passersbyClone");

    public void Init() { }

    public void OnUpdate() { }

    public void OnAddNpc(Passersby npc) { }

    public void OnCheckTimePointPath(long timePoint) { }

    public void OnClearPasserby() { }

    /// <summary>
    /// Makes a new node at each call; handing the result to OnAddNpc is a separate step for the
    /// caller.
    /// </summary>
    public Passersby OnCreatePassersby() => new Node("passersby", passersbyClone).Add<Passersby>();

    public void OnResetPassersbyTimePoint(long timePoint) { }

    public void OnRemovePasserby(Passersby passersby) { }
}
