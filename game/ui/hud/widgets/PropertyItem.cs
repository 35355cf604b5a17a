/*
 * Init picks the icon and number and remembers the pool; OnShow then places and animates the item,
 * and the end of its fade returns it there. Init must come first, or the item would fade without
 * being returned.
 */
namespace Daywage.Game;

/// <summary>A change of a property that pops up near its container's centre and floats away.</summary>
public sealed class PropertyItem : Component
{
    private Node? _health, _energy, _happiness, _starving, _money;
    private Label? _text;
    private ObjectPool<PropertyItem>? _myPool;

    public void Init(PropertyName propertyName, int value, ObjectPool<PropertyItem> objectPool)
    {
        _myPool = objectPool;
        _health ??= Node.Child("propertyIcon/health");
        _energy ??= Node.Child("propertyIcon/energy");
        _happiness ??= Node.Child("propertyIcon/happiness");
        _starving ??= Node.Child("propertyIcon/starving");
        _money ??= Node.Child("propertyIcon/money");
        _text ??= Node.Child<Label>("Text");
        // A property outside these five, such as 奖牌, leaves the number without an icon.
        _health.Active = propertyName == PropertyName.健康值;
        _energy.Active = propertyName == PropertyName.体力值;
        _starving.Active = propertyName == PropertyName.饥饿值;
        _happiness.Active = propertyName == PropertyName.心情值;
        _money.Active = propertyName == PropertyName.钱;
        // A negative value brings its own sign: 5 gives "+5", -5 gives "-5" and 0 gives "0".
        _text.Text = value > 0 ? $"+{value}" : $"{value}";
    }

    public void OnShow()
    {
        Node.Rect.Offset = new Vector2(Rand.Range(-50, 50), Rand.Range(-50, 50) + 100);
        // The last fade left a reused item at alpha 0.
        Node.Group.Alpha = 1;
        Node.MoveToLast();
        CommonFunction.Instance.OnCommonPanelTweenShow(Node, () =>
        {
            Node.Rect.OffsetTo(Axis.Y, Node.Rect.Offset.Y + 50, 0.5f);
            Node.Group.FadeTo(0, 0.5f).OnComplete(() => _myPool?.Remove(this));
        });
    }
}
