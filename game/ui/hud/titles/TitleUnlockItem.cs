namespace Daywage.Game;

/// <summary>Something that a title opens up. Holding a reached one says what it is.</summary>
public sealed class TitleUnlockItem : Component
{
    private UnlockItemData? _data;
    private Image icon = null!;
    private Label content = null!;

    public TitleUnlock unlockType { get; private set; }

    public bool isUnlock { get; private set; }

    public void Init(TitleUnlock type, bool hasUnlock)
    {
        (unlockType, isUnlock) = (type, hasUnlock);
        _data = GameDataManager.Instance.OnGetUnlockData(type);
        var tint = new Color(1, 1, 1, hasUnlock ? 1 : 0.5f);
        icon.SetPicture(_data?.icon);
        icon.Color = tint;

        // The name keeps the card's ink and takes only the fade: white would not read on a light card.
        content.Text = _data?.OnGetLocailzationName() ?? "";
        content.Alpha = tint.A;
    }

    protected override void OnCreated()
    {
        icon = Node.Child<Image>("icon");
        content = Node.Child<Label>("content");
        Node.WhileHeld(OnPointerDown, () => { });
    }

    private void OnPointerDown()
    {
        if (isUnlock && _data != null)
        {
            UiManager.instance.OnShowNotification(_data.OnGetLocailzationContent());
        }
    }
}
