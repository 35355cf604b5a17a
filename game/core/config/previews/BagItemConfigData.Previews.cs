using System.Globalization;

namespace Daywage.Game;

// The designers' list of the items, searched by name or whole id and by type (`./dev config items`).
public sealed partial class BagItemConfigData
{
    public string itemID = "";
    public string searchName = "";
    public bool isPreviewType;
    public BagItemConfig.ItemType previewType;
    public List<BagItemPreview> bagItemPreviews = [];
    private List<BagItemPreview> _tempBagItemPreviews = [];

    public void OnUpdateBagItemPreview()
    {
        if (_tempBagItemPreviews.Count != bagItemConfigs.Count)
        {
            _tempBagItemPreviews = [.. bagItemConfigs.Select(item => new BagItemPreview(item.icon, item.OnGetLocailzationName(), item.ID, item.itemType))];
        }

        bagItemPreviews = searchName == "" && !isPreviewType
            ? _tempBagItemPreviews
            : _tempBagItemPreviews.FindAll(preview => (!isPreviewType || preview.ItemType == previewType)
                && (searchName == "" || preview.Name.Contains(searchName, StringComparison.Ordinal) || preview.ID == searchName));
    }

    /// <summary>Largest id first. An id that is not a whole number is an error in the configuration.</summary>
    public void OnSortList() => bagItemPreviews = [.. bagItemPreviews.OrderByDescending(preview => PreviewNumber.Of(preview.ID, preview.Name))];

    /// <summary>One item of the list, which can be given to or taken from the running game's bag.</summary>
    public sealed record BagItemPreview(string Icon, string Name, string ID, BagItemConfig.ItemType ItemType)
    {
        public bool IDRepeat { get; init; }

        public void OnIncItem() => GameDataManager.Instance.OnGetBagItemConfig(ID)?.OnIncItem();

        public void OnDecItem() => GameDataManager.Instance.OnGetBagItemConfig(ID)?.OnDecItem();

        public override string ToString() => $"{ID}\t{Name}\t{ItemType}";
    }
}

/// <summary>The whole number of a record's id, by which the designers' lists sort.</summary>
internal static class PreviewNumber
{
    public static long Of(string id, string name) =>
        long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidOperationException($"The id \"{id}\" of {name} is not a whole number.");
}
