namespace Daywage.Game;

public sealed partial class LotteryWindow
{
    /// <summary>One line of a ticket: two digits, each a field that can be edited.</summary>
    public sealed class Note
    {
        public bool isSelectFirst;

        private readonly Node _node;
        private int _first;
        private int _second;

        public Note(Node node)
        {
            _node = node;
            Field(isFirst: true).Require<Button>().OnClick(() => Edit(isFirst: true));
            Field(isFirst: false).Require<Button>().OnClick(() => Edit(isFirst: false));
        }

        public string Number => $"{_first}{_second}";

        public void OnShow()
        {
            _node.Active = true;
            SetDigits(LotteryHints.DefaultDigit(Lottery, isFirst: true), LotteryHints.DefaultDigit(Lottery, isFirst: false));
        }

        public void OnHide()
        {
            _node.Active = false;
            OnUnSelect();
        }

        public void OnUnSelect() => Field(isFirst: true).Child("selected").Active = Field(isFirst: false).Child("selected").Active = false;

        public int OnGetTargetNumber() => isSelectFirst ? _first : _second;

        public void OnUpdateTargetText(int value) => SetDigits(isSelectFirst ? value : _first, isSelectFirst ? _second : value);

        private Node Field(bool isFirst) => _node.Child(isFirst ? "Detail/First" : "Detail/Second");

        private void SetDigits(int first, int second)
        {
            (_first, _second) = (first, second);
            Field(isFirst: true).Child<Label>("text").SetNumber(first);
            Field(isFirst: false).Child<Label>("text").SetNumber(second);
        }

        private void Edit(bool isFirst)
        {
            isSelectFirst = isFirst;
            Instance.OnSelectTargetNumberText(this);
            Field(isFirst).Child("selected").Active = true;
        }
    }
}
