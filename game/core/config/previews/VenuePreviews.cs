/*
 * Builds searchable lists of the dishes and of the internet cafe's offers. Each of the two classes
 * keeps a private cache of rows; its update call rebuilds the cache when the size differs from the
 * configuration, then sets the public list from it by searchName. Until the first such call the
 * cache is empty.
 */
namespace Daywage.Game;

// The designers' lists of the dishes of both eateries (`./dev config dishes`), searched by name.
public sealed partial class MenuConfigData
{
    private List<MenuPreview> _tempMenuPreviews = [];

    public string menuName = "";
    public string searchName = "";
    public List<MenuPreview> menuPreviews = [];

    /// <summary>Every dish, the noodle house's first.</summary>
    public List<MenuConfig> menuConfigs => [.. noodleHouse, .. restaurant];

    public void OnUpdateMenuPreview()
    {
        // Only the sum of both menus is compared: moving a dish from one to the other, say from 3
        // + 2 to 2 + 3, leaves 5 and keeps the old rows.
        if (_tempMenuPreviews.Count != noodleHouse.Count + restaurant.Count)
        {
            _tempMenuPreviews =
            [
                .. noodleHouse.Select(dish => new MenuPreview(dish.icon, dish.OnGetLocailzationName()) { Id = dish.id, Menu = nameof(noodleHouse) }),
                .. restaurant.Select(dish => new MenuPreview(dish.icon, dish.OnGetLocailzationName()) { Id = dish.id, Menu = nameof(restaurant) }),
            ];
        }

        // The ordinal match is case-sensitive. An empty search hands out the cache itself, so a
        // change made to that list also changes the cache.
        menuPreviews = searchName == "" ? _tempMenuPreviews : _tempMenuPreviews.FindAll(preview => preview.Name.Contains(searchName, StringComparison.Ordinal));
    }

    /// <summary>One dish of the list.</summary>
    public sealed record MenuPreview(string Icon, string Name)
    {
        internal string Id { get; init; } = "";

        internal string Menu { get; init; } = "";

        public override string ToString() => $"{Id}\t{Name}\t{Menu}";
    }
}

// The designers' list of the internet cafe's offers (`./dev config offers`), searched by name.
public sealed partial class InternetConfigData
{
    private List<InternetPreview> _tempInternetPreviews = [];

    public string id = "";
    public string searchName = "";
    public List<InternetPreview> internetPreviews = [];

    public void OnUpdateInternetPreview()
    {
        // Row names are read only here, and stay as they are while the number of offers is
        // unchanged.
        if (_tempInternetPreviews.Count != internetConfigs.Count)
        {
            _tempInternetPreviews = [.. internetConfigs.Select(offer => new InternetPreview(offer.icon, offer.OnGetLocailzationName()) { Id = offer.Id })];
        }

        internetPreviews = searchName == ""
            ? _tempInternetPreviews
            : _tempInternetPreviews.FindAll(preview => preview.Name.Contains(searchName, StringComparison.Ordinal));
    }

    /// <summary>One offer of the list.</summary>
    public sealed record InternetPreview(string Icon, string Name)
    {
        internal string Id { get; init; } = "";

        public override string ToString() => $"{Id}\t{Name}";
    }
}
