namespace Daywage.Game;

/// <summary>One possible find of a garbage can, with today's chance.</summary>
public sealed class JunkWindowItem : Component
{
    public void Init(int rate, BagItemConfig bagItemConfig)
    {
        Node.Child<Label>("rate").Text = $"{rate}%";
        Node.Child<Label>("name").Text = bagItemConfig.OnGetLocailzationName();
        Node.Child<Image>("image").SetPicture(bagItemConfig.icon);
        Node.GetOrAdd<JunkStoreItemHandler>().Init(bagItemConfig);
    }
}

/// <summary>Shows an item's tooltip while its node is held.</summary>
public sealed class JunkStoreItemHandler : Component
{
    private BagItemConfig bagItemConfig = null!;

    public void Init(BagItemConfig bagItemConfig) => this.bagItemConfig = bagItemConfig;

    protected override void OnCreated() => Node.WhileHeld(
        () => UiManager.instance.OnShowItemStatus(Node.Rect.Position, bagItemConfig),
        () => UiManager.instance.OnHideItemStatus());
}
