namespace Daywage.Game;

/// <summary>A bag item shown as a reward: a cell with a tooltip, or a bare icon on its way into the bag.</summary>
public sealed class RewardProp : Component
{
    private BagItemConfig _bagItemConfig = null!;

    /// <summary>How far flying icons scatter before they home in.</summary>
    public float offset = 100;

    /// <summary>Fills a cell; a count of 0 is not shown.</summary>
    public void Init(string id, int count) => Show(id, count, isCell: true);

    public void Init(string id, Vector3 initPos, Vector3 targetPos, Action? callBack)
    {
        Show(id, 0, isCell: false);
        Node.ScatterAndFly(initPos, targetPos, offset).OnComplete(() =>
        {
            UiManager.instance.rewardPropPool.Remove(this);
            callBack?.Invoke();
        });
    }

    protected override void OnCreated() => Node.Child("edge").WhileHeld(
        () => UiManager.instance.OnShowItemStatus(Node.Rect.Position, _bagItemConfig),
        () => UiManager.instance.OnHideItemStatus());

    private void Show(string id, int count, bool isCell)
    {
        _bagItemConfig = GameDataManager.Instance.OnGetBagItemConfig(id);
        Node.Child("edge").Active = isCell;
        Node.Child<Image>("icon").SetPicture(_bagItemConfig.icon);
        Node.Child<Label>("name").Text = _bagItemConfig.OnGetLocailzationName();
        Node.Child<Label>("countText").Text = count == 0 ? "" : $"{count}";
    }
}
