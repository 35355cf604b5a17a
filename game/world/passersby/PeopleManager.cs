/*
 * Keeps the list of townspeople in play and passes updates and routine checks on to each in turn.
 * Ordinary ones are drawn from a pool, while those made from a template of their own join the list
 * through OnAddNpc. Init has to run before anyone is drawn, since it makes both the pool and the
 * node that new walkers are parented to.
 */
namespace Daywage.Game;

/// <summary>Owns and drives every passer-by in town.</summary>
public sealed class PeopleManager : Singleton<PeopleManager>
{
    private ObjectPool<Passersby> _passerbyPool = null!;
    private readonly List<Passersby> _passerbys = [];

    /// <summary>The parent of all passers-by and waiters.</summary>
    public Node passersbyClone = null!;

    public IReadOnlyList<Passersby> All => _passerbys;

    public void Init()
    {
        passersbyClone = Tags.Holder(Tags.PasserbyHolder);
        _passerbyPool = new ObjectPool<Passersby>(
            () => Templates.Instantiate("People/passersby", passersbyClone).Require<Passersby>(),
            onEnabled: passerby => passerby.Node.Active = true,
            onDisabled: passerby =>
            {
                passerby.OnRemoveCallBack();
                passerby.Node.Active = false;
            });
        _passerbys.Clear();
    }

    /// <summary>An ordinary passer-by, for the caller to set up.</summary>
    public Passersby OnCreatePassersby()
    {
        var passerby = _passerbyPool.Get();
        _passerbys.Add(passerby);
        return passerby;
    }

    /// <summary>Adds a townsperson who was made from a template of their own.</summary>
    public void OnAddNpc(Passersby passersby) => _passerbys.Add(passersby);

    public void OnUpdate()
    {
        // Counting by index lets an update add a passer-by, who then gets a turn in the same pass;
        // foreach would throw.
        for (int i = 0; i < _passerbys.Count; i++)
        {
            _passerbys[i].OnUpdate();
        }
    }

    public void OnCheckTimePointPath(long atDuration)
    {
        for (int i = 0; i < _passerbys.Count; i++)
        {
            _passerbys[i].OnCheckTimePointPath(atDuration);
        }
    }

    /// <summary>
    /// List.ForEach throws if the list changes under it, so placing a passer-by must not add or
    /// remove one.
    /// </summary>
    public void OnResetPassersbyTimePoint(long atDuration) => _passerbys.ForEach(passerby => passerby.OnEnforceEnterSceneByTimePoint(atDuration));

    public void OnRemovePasserby(Passersby target)
    {
        _passerbyPool.Remove(target);
        _passerbys.Remove(target);
    }

    public void OnClearPasserby()
    {
        _passerbyPool.Clear();
        // Reaches those added through OnAddNpc too, so the list is emptied only after this.
        _passerbys.ForEach(passerby => passerby.OnClearStateAndDestroy());
        _passerbys.Clear();
    }
}
