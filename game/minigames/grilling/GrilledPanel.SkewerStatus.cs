/*
 * Keeps one skewer's doneness and draws it as a filling bar. Reset must come first for each new
 * skewer, since it stores the window that OnSetCooked judges against. OnSetCooked then adds up the
 * heat of successive rounds, returning the verdict at once while the bar and its colour catch up
 * over three seconds.
 */
namespace Daywage.Game;

public sealed partial class GrilledPanel
{
    /// <summary>The doneness bar that floats over one skewer, with its cooked window marked.</summary>
    public sealed class SkewerStatus
    {
        private const float FillSeconds = 3;
        private const float BarWidth = 100;

        private Node _rectTransform = null!;
        private UiRect _range = null!;
        private Image _value = null!;

        /// <summary>How done the skewer is, 0 to 100, as it will be when the bar has filled.</summary>
        public int Doneness { get; private set; }

        /// <summary>
        /// Where the window starts, not its middle: a middle of 50 and a width of 20 give 40.
        /// </summary>
        public int _cookedValue { get; private set; }

        public int _cookedRange { get; private set; }

        public Node Node => _rectTransform;

        public void Init(Node node) => (_rectTransform, _range, _value) = (node, node.Child("range").Rect, node.Child<Image>("value"));

        public void Reset(int cookedPos, int cookedRange)
        {
            (_cookedValue, _cookedRange, Doneness) = (GrillRules.WindowStart(cookedPos, cookedRange), cookedRange, 0);
            // The bar is 100 units wide, one for a point of doneness, so a middle of 50 gives
            // offset 0.
            _range.Offset = new Vector2(cookedPos - BarWidth / 2, 0);
            _range.Size = new Vector2(cookedRange, _range.Size.Y);
            // A reused bar may still be filling for its last skewer, which would move it off zero
            // again.
            Tween.KillAll(_value);
            _value.Fill = 0;
            _rectTransform.Child<Image>("value").Color = Palette.Get("gold");
        }

        /// <summary>Takes a dose of heat and fills towards it; the state is known at once.</summary>
        public SkewerState OnSetCooked(int heat)
        {
            Doneness = GrillRules.Cook(Doneness, heat);
            // With a window of 40 to 60, up to 20 is raw, 21 to 39 half done and 61 or more burnt.
            var state = GrillRules.Judge(Doneness, _cookedValue, _cookedRange);
            _value.FillTo(Doneness / 100f, FillSeconds).WithEase(Ease.Linear).OnComplete(() => Tint(state));
            return state;
        }

        public int OnGetPasteNeedFlame() => GrillRules.PasteNeed(Doneness, _cookedValue, _cookedRange);

        public int OnGetMatureNeedFlame() => GrillRules.MatureNeed(Doneness, _cookedValue, _cookedRange);

        public void OnSetPos(Vector2 anchoredPos) => _rectTransform.Rect.Offset = anchoredPos;

        public void OnShowHide(bool isShow) => _rectTransform.Active = isShow;

        private void Tint(SkewerState state) => _value.Color = Palette.Get(state switch
        {
            SkewerState.Cooked => "leaf",
            SkewerState.Burnt => "ink",
            _ => "gold",
        });
    }
}
