namespace Daywage.Game;

// The designers' list of the characters and usable objects, searched by name or id (`./dev config npcs`).
public sealed partial class NpcConfigData
{
    private List<NpcPreview> _tempNpcPreviews = [];

    public string npcId = "";
    public string searchName = "";
    public List<NpcPreview> npcPreviews = [];

    public void OnUpdateNPCPreview()
    {
        if (_tempNpcPreviews.Count != npcConfigs.Count)
        {
            _tempNpcPreviews = [.. npcConfigs.Select(npc => new NpcPreview(npc.OnGetLocailzationName(), npc.npcId))];
        }

        npcPreviews = searchName == ""
            ? _tempNpcPreviews
            : _tempNpcPreviews.FindAll(preview => preview.Name.Contains(searchName, StringComparison.Ordinal) || preview.ID.Contains(searchName, StringComparison.Ordinal));
    }

    /// <summary>Largest id first.</summary>
    public void OnSortList() => npcPreviews = [.. npcPreviews.OrderByDescending(preview => PreviewNumber.Of(preview.ID, preview.Name))];

    /// <summary>Logs each state in which a character takes back a finished task (`./dev config task-completions`).</summary>
    public List<string> OnBatch()
    {
        var ids = npcConfigs.SelectMany(npc => npc.allState).Where(state => state.npcStateType == EnumDef.NpcStateType.完成任务)
            .Select(state => state.id).ToList();
        ids.ForEach(Log.Info);
        return ids;
    }

    /// <summary>One character of the list.</summary>
    public sealed record NpcPreview(string Name, string ID)
    {
        public override string ToString() => $"{ID}\t{Name}";
    }
}
