/*
 * Keeps a ticket line's two digits in its labels alone, with no numeric copy: Number joins the two
 * texts and OnGetTargetNumber parses the one being edited. Pressing a digit hands the note to
 * LotteryWindow, which brings up the pad, and the chosen key comes back through
 * OnUpdateTargetText.
 */
using System.Globalization;

namespace Daywage.Game;

public sealed partial class LotteryWindow
{
    /// <summary>One line of a ticket: two digits, each a field that can be edited.</summary>
    public sealed class Note
    {
        /// <summary>
        /// Which digit the pad edits: the tens if true, the units if false.
        /// </summary>
        public bool isSelectFirst;

        private readonly Node _gameObject;
        private readonly Image _firstSelect;
        private readonly Label _firstNumber;
        private readonly Image _secondSelect;
        private readonly Label _secondNumber;

        public Note(Node node)
        {
            _gameObject = node;
            _firstSelect = node.Child<Image>("Detail/First/selected");
            _firstNumber = node.Child<Label>("Detail/First/text");
            _secondSelect = node.Child<Image>("Detail/Second/selected");
            _secondNumber = node.Child<Label>("Detail/Second/text");
            node.Child<Button>("Detail/First").OnClick(() => Edit(isFirst: true));
            node.Child<Button>("Detail/Second").OnClick(() => Edit(isFirst: false));
        }

        /// <summary>The two digits the note shows.</summary>
        public string Number => _firstNumber.Text + _secondNumber.Text;

        public void OnShow()
        {
            _gameObject.Active = true;
            // Digits ruled out by hints are skipped: with 0 and 1 excluded for the tens, the note
            // starts at 2.
            _firstNumber.SetNumber(LotteryHints.DefaultDigit(Lottery, isFirst: true));
            _secondNumber.SetNumber(LotteryHints.DefaultDigit(Lottery, isFirst: false));
        }

        public void OnHide()
        {
            _gameObject.Active = false;
            OnUnSelect();
        }

        public void OnUnSelect() => _firstSelect.Node.Active = _secondSelect.Node.Active = false;

        public int OnGetTargetNumber() => int.Parse(Edited.Text, CultureInfo.InvariantCulture);

        public void OnUpdateTargetText(int value) => Edited.SetNumber(value);

        private Label Edited => isSelectFirst ? _firstNumber : _secondNumber;

        private void Edit(bool isFirst)
        {
            // Set before the call below, in which the window reads it to find the excluded and the
            // current digit.
            isSelectFirst = isFirst;
            // The window clears the marks of all notes during this call, so the pressed digit is
            // marked only afterwards.
            Instance.OnSelectTargetNumberText(this);
            (isFirst ? _firstSelect : _secondSelect).Node.Active = true;
        }
    }
}
