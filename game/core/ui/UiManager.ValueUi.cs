namespace Daywage.Game;

public sealed partial class UiManager
{
    /// <summary>The HUD bar of health, hunger or mood: a counting number, a face for its level and a trend arrow.</summary>
    public sealed class ValueUi
    {
        private const float CountSeconds = 0.3f;
        private const float FlashSeconds = 0.15f;

        private static readonly Color Rising = new(0, 1, 0);
        private static readonly Color Falling = new(1, 0, 0);

        public Node myRectTransform = null!;
        public Label valueText = null!;
        public Image arrow = null!;

        /// <summary>The faces of the bar's levels, the worst first: the images on "icons" and its active children.</summary>
        public Image[] icons = [];
        private Image _fill = null!;
        private Node _iconTransform = null!;
        private int _maxValue;
        private int _atValue;
        private Tween? _myTween;
        private Tween? _myTween2;

        public void Init(Node target, int maxValue)
        {
            myRectTransform = target;
            valueText = target.Child<Label>("value/valueText");
            _fill = target.Child<Image>("value/fill");
            arrow = target.Child<Image>("value/icon");
            _iconTransform = target.Child("icons");
            icons = [.. _iconTransform.AllInChildren<Image>()];
            _maxValue = maxValue;
            OnSetHealthArrow(0);
            Array.ForEach(icons, icon => icon.Enabled = false);
        }

        public void OnSetValue(int newValue)
        {
            _myTween?.Kill();
            _myTween2?.Kill();
            _myTween = Tween.To(() => _atValue, Show, newValue, CountSeconds).WithEase(Ease.Linear);
            _myTween2 = Tween.Sequence()
                .Append(valueText.ColorTo(_atValue < newValue ? Rising : Falling, FlashSeconds).WithEase(Ease.Linear))
                .Append(valueText.ColorTo(Color.White, FlashSeconds).WithEase(Ease.Linear));

            ShowIcon(newValue);
            OnSetHealthArrow(newValue == 0 ? -1 : 0);
            _iconTransform.Pop();
        }

        /// <param name="state">Below 0 falling, above 0 rising, 0 for no arrow.</param>
        public void OnSetHealthArrow(int state)
        {
            arrow.Node.Active = state != 0;
            arrow.Node.LocalScale = new Vector3(1, state > 0 ? -1 : 1, 1);
            arrow.Color = Palette.Get(state > 0 ? "leaf" : "red");
        }

        private void Show(int value)
        {
            _atValue = value;
            valueText.SetNumber(value);
            _fill.Fill = (float)value / _maxValue;
        }

        /// <summary>
        /// The faces share a scale of 100 evenly, whatever the bar's maximum: the first whose share the value does not pass
        /// shows, and none above 100.
        /// </summary>
        private void ShowIcon(int value)
        {
            bool shown = false;
            for (int i = 0; i < icons.Length; i++)
            {
                icons[i].Enabled = !shown && (long)value * icons.Length <= 100L * (i + 1);
                shown |= icons[i].Enabled;
            }
        }
    }
}
