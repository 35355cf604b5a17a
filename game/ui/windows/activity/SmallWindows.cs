namespace Daywage.Game;

/// <summary>
/// A popup that acts out an activity and then applies its changes, scaled by how well it went: outcome 0 is poor, 1 ordinary and 2 good.
/// No venue uses it yet; whoever does instantiates "ui/activity-popup" and hands it to <see cref="Init"/>.
/// </summary>
public sealed class SmallWindows : Singleton<SmallWindows>
{
    private const string Content = "Axis/Content";
    private const int Ordinary = 1;
    private const float LingerSeconds = 0.5f;

    private static readonly Vector2 Parked = new(5000, 0);
    private static readonly string[] Activities = ["Sauna", "PcGame", "Sleep", "Food", "Shower", "ClawMachine"];
    private static readonly float[] Magnification = [0.7f, 1.0f, 1.3f];

    private static readonly (PropertyName Property, string Row)[] Lines =
        [(PropertyName.健康值, "health"), (PropertyName.体力值, "energy"), (PropertyName.饥饿值, "starving"), (PropertyName.心情值, "happiness")];

    private Node _myTransform = null!;
    private Dictionary<string, SmallAnItem> _windowItems = [];
    private List<PropertyItem> _propertyItems = [];

    public void Init(Node value)
    {
        _myTransform = value;
        _windowItems = Activities.ToDictionary(name => name, name => value.Child<SmallAnItem>($"{Content}/{name}"));
        foreach (var item in _windowItems.Values)
        {
            item.Init();
        }

        _propertyItems = [.. Lines.Select(line => new PropertyItem(value.Child($"{Content}/Propertys/{line.Row}")))];
        OnHide();
    }

    public void OnShow(string smallWindowName, int health, int energy, int starving, int happiness, int index, Action? callBack)
    {
        _myTransform.Rect.Offset = Vector2.Zero;
        _myTransform.Child(Content).Pop();
        int[] values = [health, energy, starving, happiness];
        foreach (var (row, value) in _propertyItems.Zip(values))
        {
            row.OnShowHide(value != 0, value);
        }

        var picture = _windowItems[smallWindowName];
        Tween.Delay(picture.OnPlayAnimation(index), Apply);

        void Apply()
        {
            float seconds = 0;
            foreach (var (row, line, value) in _propertyItems.Zip(Lines, values).Where(change => change.Third != 0))
            {
                seconds = OnSetPropertyByMagnification(row, line.Property, value, index);
            }

            Tween.Delay(seconds + LingerSeconds, Finish);
        }

        void Finish()
        {
            OnHide();
            picture.OnHide();
            callBack?.Invoke();
        }
    }

    public void OnHide() => _myTransform.Rect.Offset = Parked;

    /// <returns>The seconds that the row's animation takes.</returns>
    public float OnSetPropertyByMagnification(PropertyItem propertyItem, PropertyName propertyName, int value, int index)
    {
        int newValue = (int)(Magnification[index] * value);
        return propertyItem.OnSetArrow(
            index, newValue, () => UiManager.Instance.OnChangeProperty(propertyName, newValue, GameController.Instance.elapsedtimeSprite));
    }

    /// <summary>The line of one property.</summary>
    public sealed class PropertyItem(Node row)
    {
        private const float CountSeconds = 0.5f;

        private readonly Node _arrow = row.Child("Image/Arrow");
        private readonly Label _text = row.Child<Label>("Text");
        private int _atValue;

        public void OnShowHide(bool isShow, int value)
        {
            row.Active = isShow;
            _atValue = value;
            _text.SetNumber(value);
            _arrow.Active = false;
        }

        public float OnSetArrow(int index, int newValue, Action callBack)
        {
            _arrow.Active = index != Ordinary;
            _arrow.LocalScale = new Vector3(1, index < Ordinary ? 1 : -1, 1);
            _arrow.Parent!.Pop();
            float seconds = index == Ordinary ? 0 : CountSeconds;
            Tween.To(() => _atValue, (int value) => _text.SetNumber(value), newValue, seconds).OnComplete(callBack);
            return seconds + LingerSeconds;
        }
    }
}
