/*
 * Plays the picture of one activity, then animates up to four property changes scaled by the
 * outcome, and finally moves itself away and calls back. Init must run first, since it finds the
 * nodes and fills the dictionary of pictures. OnShow then starts a chain of delays: the clip,
 * Apply, which starts a row for each non-zero change, and Finish. PropertyItem animates one row
 * and runs the callback that changes the property when its count completes.
 */
namespace Daywage.Game;

/// <summary>
/// A popup that acts out an activity and then applies its changes, scaled by how well it went: outcome 0 is poor, 1 ordinary and 2 good.
/// No venue uses it yet; whoever does instantiates "ui/activity-popup" and hands it to <see cref="Init"/>.
/// </summary>
public sealed class SmallWindows : Singleton<SmallWindows>
{
    private const string Content = "Axis/Content/";
    private const int Ordinary = 1;
    private const float LingerSeconds = 0.5f;

    /// <summary>
    /// Hiding moves the popup to this offset and leaves its node active; OnShow brings it back to
    /// zero.
    /// </summary>
    private static readonly Vector2 Parked = new(5000, 0);

    private readonly string[] _smallWindowName;
    private readonly float[] _magnification;
    private readonly Dictionary<string, SmallAnItem> _windowItems = [];

    private Node _myTransform = null!;
    private UiRect _myRectTransform = null!;
    private Node _dynamicEffect = null!;
    private PropertyItem _healthPropertyItem = null!;
    private PropertyItem _energyPropertyItem = null!;
    private PropertyItem _starvingPropertyItem = null!;
    private PropertyItem _happinessPropertyItem = null!;

    public SmallWindows()
    {
        // Each name is both a child node under the content and the key that OnShow looks up, so
        // showing a name outside this list throws.
        _smallWindowName = ["Sauna", "PcGame", "Sleep", "Food", "Shower", "ClawMachine"];
        // Indexed by the outcome, which must therefore be 0, 1 or 2.
        _magnification = [0.7f, 1.0f, 1.3f];
    }

    public void Init(Node value)
    {
        _myTransform = value;
        _myRectTransform = value.Rect;
        _dynamicEffect = value.Child("Axis/Content");
        _windowItems.Clear();
        foreach (var name in _smallWindowName)
        {
            var item = value.Child<SmallAnItem>(Content + name);
            item.Init();
            _windowItems[name] = item;
        }

        _healthPropertyItem = new PropertyItem().Init(value.Child(Content + "Propertys/health"));
        _energyPropertyItem = new PropertyItem().Init(value.Child(Content + "Propertys/energy"));
        _starvingPropertyItem = new PropertyItem().Init(value.Child(Content + "Propertys/starving"));
        _happinessPropertyItem = new PropertyItem().Init(value.Child(Content + "Propertys/happiness"));
        OnHide();
    }

    public void OnShow(string smallWindowName, int health, int energy, int starving, int happiness, int index, Action? callBack)
    {
        _myRectTransform.Offset = Vector2.Zero;
        CommonFunction.Instance.OnCommonPanelTweenShow(_dynamicEffect);
        (PropertyItem Row, PropertyName Property, int Value)[] lines =
        [
            (_healthPropertyItem, PropertyName.健康值, health),
            (_energyPropertyItem, PropertyName.体力值, energy),
            (_starvingPropertyItem, PropertyName.饥饿值, starving),
            (_happinessPropertyItem, PropertyName.心情值, happiness),
        ];
        foreach (var (row, _, value) in lines)
        {
            // A zero change hides its row. Apply filters by the same test, so a hidden row is
            // neither animated nor applied.
            row.OnShowHide(value != 0, value);
        }

        var picture = _windowItems[smallWindowName];
        Tween.Delay(picture.OnPlayAnimation(index), Apply);

        void Apply()
        {
            float seconds = 0;
            // The rows start together. They share one outcome and so take the same time, which is
            // why keeping the last result is enough. With no non-zero change the time stays 0 and
            // Finish follows after 0.5 seconds.
            foreach (var (row, property, value) in lines.Where(line => line.Value != 0))
            {
                seconds = OnSetPropertyByMagnification(row, property, value, index);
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

    public void OnHide() => _myRectTransform.Offset = Parked;

    /// <returns>The seconds that the row's animation takes.</returns>
    public float OnSetPropertyByMagnification(PropertyItem propertyItem, PropertyName propertyName, int value, int index)
    {
        // The cast drops the fraction towards zero: at outcome 0, 15 becomes 10.5 and then 10, and
        // -15 becomes -10. The same whole number is shown and applied.
        int newValue = (int)(_magnification[index] * value);
        return propertyItem.OnSetArrow(
            index, newValue, () => UiManager.instance.OnChangeProperty(propertyName, newValue, GameController.Instance.elapsedtimeSprite, true));
    }

    /// <summary>The line of one property.</summary>
    public sealed class PropertyItem
    {
        private const float CountSeconds = 0.5f;

        private Node _myTransform = null!;
        private Node _arrow = null!;
        private Label _text = null!;
        private int _atValue;

        public PropertyItem Init(Node row)
        {
            _myTransform = row;
            _arrow = row.Child("Image/Arrow");
            _text = row.Child<Label>("Text");
            return this;
        }

        public void OnShowHide(bool isShow, int value)
        {
            _myTransform.Active = isShow;
            if (!isShow)
            {
                return;
            }

            _atValue = value;
            _text.SetNumber(value);
            _arrow.Active = false;
        }

        /// <returns>The seconds that the count and the pause after it take.</returns>
        public float OnSetArrow(int index, int newValue, Action callBack)
        {
            _arrow.Active = index != Ordinary;
            // Outcome 0 uses the arrow as drawn and outcome 2 mirrors it vertically; outcome 1
            // hides it.
            _arrow.LocalScale = index == 0 ? Vector3.One : new Vector3(1, -1, 1);
            CommonFunction.Instance.OnCommonPanelTweenShow(_arrow.Parent!);
            // An ordinary outcome multiplies by 1, so there is nothing to count and only the 0.5
            // second pause is returned; the others return 0.5 + 0.5 = 1 second.
            float seconds = index == Ordinary ? 0 : CountSeconds;
            // The setter writes only the label, so _atValue stays the starting number. The
            // player's property changes in callBack, once the count has completed.
            Tween.To(() => _atValue, (int value) => _text.SetNumber(value), newValue, seconds).OnComplete(callBack);
            return seconds + LingerSeconds;
        }
    }
}
