/*
 * Turns the buffs into rows of icon and name, caches them, and filters the cache by searchName
 * into buffPreviews.
 */
namespace Daywage.Game;

// The designers' list of the buffs, searched by name (`./dev config buffs`).
public sealed partial class BuffConfigData
{
    public string buffID = "";
    public string searchName = "";
    public List<BuffPreview> buffPreviews = [];
    private List<BuffPreview> _tempBuffPreviews = [];

    public void OnUpdateBuffPreview()
    {
        // Only a changed count rebuilds the cache; an edit that keeps the count leaves the old
        // rows.
        if (_tempBuffPreviews.Count != buffConfigs.Count)
        {
            _tempBuffPreviews = [.. buffConfigs.Select(buff => new BuffPreview(buff.icon, buff.OnGetLocailzationName()) { Buff = buff })];
        }

        // With no search the public list is the cache itself, not a copy.
        buffPreviews = searchName == "" ? _tempBuffPreviews : _tempBuffPreviews.FindAll(preview => preview.Name.Contains(searchName, StringComparison.Ordinal));
    }

    /// <summary>One buff of the list.</summary>
    public sealed record BuffPreview(string Icon, string Name)
    {
        internal BuffConfig? Buff { get; init; }

        public override string ToString() => $"{Buff?.id}\t{Name}\t{Buff?.buffOrDebuff}";
    }
}
