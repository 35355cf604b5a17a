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

        private Label _valueText = null!;
        private Image _fill = null!;
        private Image _arrow = null!;
        private Node _icons = null!;
        private int _maxValue;
        private int _atValue;
        private Tween? _count;
        private Tween? _flash;

        public void Init(Node target, int maxValue)
        {
            _valueText = target.Child<Label>("value/valueText");
            _fill = target.Child<Image>("value/fill");
            _arrow = target.Child<Image>("value/icon");
            _icons = target.Child("icons");
            _maxValue = maxValue;
            OnSetHealthArrow(0);
            ShowIcon(-1);
        }

        public void OnSetValue(int newValue)
        {
            _count?.Kill();
            _flash?.Kill();
            _count = Tween.To(() => _atValue, Show, newValue, CountSeconds).WithEase(Ease.Linear);
            _flash = Tween.Sequence()
                .Append(_valueText.ColorTo(_atValue < newValue ? Rising : Falling, FlashSeconds).WithEase(Ease.Linear))
                .Append(_valueText.ColorTo(Color.White, FlashSeconds).WithEase(Ease.Linear));

            // The faces share a scale of 100 evenly, the worst first.
            ShowIcon(Math.Max(0, newValue * _icons.Children.Count - 1) / 100);
            OnSetHealthArrow(newValue == 0 ? -1 : 0);
            _icons.Pop();
        }

        /// <param name="state">Below 0 falling, above 0 rising, 0 for no arrow.</param>
        public void OnSetHealthArrow(int state)
        {
            _arrow.Node.Active = state != 0;
            _arrow.Node.LocalScale = new Vector3(1, state > 0 ? -1 : 1, 1);
            _arrow.Color = Palette.Get(state > 0 ? "leaf" : "red");
        }

        private void Show(int value)
        {
            _atValue = value;
            _valueText.SetNumber(value);
            _fill.Fill = (float)value / _maxValue;
        }

        private void ShowIcon(int index)
        {
            for (int i = 0; i < _icons.Children.Count; i++)
            {
                _icons.Children[i].Active = i == index;
            }
        }
    }
}
