namespace Daywage.Game;

public sealed partial class NpcDataManager
{
    private readonly Dictionary<string, List<Npc>> _npcs = [];

    public void OnAddNpcs(string id, Npc npc)
    {
        _npcs.TryAdd(id, []);
        _npcs[id].Add(npc);
    }

    public void OnRemoveNpc(string id, Npc npc) => _npcs.GetValueOrDefault(id)?.Remove(npc);

    public void OnClearNpc() => _npcs.Clear();

    /// <summary>The live objects of an NPC, else those placed in the scenes, else null.</summary>
    public List<Npc>? OnGetNpcs(string id) =>
        _npcs.GetValueOrDefault(id) is { Count: > 0 } live ? live : SceneManager.instance.OnGetInSceneNpcs().GetValueOrDefault(id);
}
