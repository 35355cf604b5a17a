namespace Daywage.Game;

/// <summary>Something that a title opens up. Holding a reached one says what it is.</summary>
public sealed class TitleUnlockItem : Component
{
    private UnlockItemData? _data;

    public TitleUnlock unlockType { get; private set; }

    public bool isUnlock { get; private set; }

    public void Init(TitleUnlock type, bool hasUnlock)
    {
        (unlockType, isUnlock) = (type, hasUnlock);
        _data = GameDataManager.Instance.OnGetUnlockData(type);
        var tint = new Color(1, 1, 1, hasUnlock ? 1 : 0.5f);
        Node.Child<Image>("icon").SetPicture(_data?.icon);
        Node.Child<Image>("icon").Color = tint;
        var name = Node.Child<Label>("content");
        name.Text = _data?.OnGetLocailzationName() ?? "";
        name.Alpha = tint.A;
    }

    protected override void OnCreated() => Node.WhileHeld(OnPointerDown, () => { });

    private void OnPointerDown()
    {
        if (isUnlock && _data != null)
        {
            UiManager.Instance.OnShowNotification(_data.OnGetLocailzationContent());
        }
    }
}
