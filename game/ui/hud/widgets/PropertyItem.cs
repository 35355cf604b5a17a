namespace Daywage.Game;

/// <summary>A change of a property that pops up near its container's centre and floats away.</summary>
public sealed class PropertyItem : Component
{
    private ObjectPool<PropertyItem>? _myPool;

    public void Init(PropertyName propertyName, int value, ObjectPool<PropertyItem> objectPool)
    {
        _myPool = objectPool;
        Node.Child<Image>("propertyIcon").SetPicture(PropertyEffect.IconOf(propertyName));
        Node.Child<Label>("Text").Text = value > 0 ? $"+{value}" : $"{value}";
    }

    public void OnShow()
    {
        Node.Rect.Offset = new Vector2(Rand.Range(-50, 50), Rand.Range(-50, 50) + 100);
        Node.Group.Alpha = 1;
        Node.MoveToLast();
        CommonFunction.Instance.OnCommonPanelTweenShow(Node, () =>
        {
            Node.Rect.OffsetTo(Axis.Y, Node.Rect.Offset.Y + 50, 0.5f);
            Node.Group.FadeTo(0, 0.5f).OnComplete(() => _myPool?.Remove(this));
        });
    }
}
