/*
 * Builds a ticket line by line and sells it at 10 a line. The first _atNoteCount entries of _notes
 * are the lines in play, and the rest are hidden. Pressing a digit leads to
 * OnSelectTargetNumberText, which prepares the pad; pressing a key leads to OnSelectNumber, which
 * writes the digit to _atNote and puts the pad away. OnBuy takes the money before the bag receives
 * the numbers.
 */
namespace Daywage.Game;

/// <summary>The ticket counter: one to three two-digit numbers, bought as one ticket for the next day's draw.</summary>
public sealed partial class LotteryWindow : ModalWindow<LotteryWindow>, IGiftEffectReceiver
{
    private const string Menu = "LeftAxis/Content/Menu";
    private const int MostNotes = 3;
    private const int UnitPrice = 10;
    private const float Swing = 20;

    /// <summary>The worn hint card, which the daily draw reads.</summary>
    public GiftEffectConfigData.EffectConfig? effectData;
    public int curLevel;

    private Node _leftAxis = null!;
    private Node _rightAxis = null!;
    private Label _amount = null!;
    private Node _selectionNumberObject = null!;
    private Button _addNoteBtn = null!;
    private Button _removeNoteBtn = null!;
    private EffectTip _effectTip = null!;
    private List<Note> _notes = [];
    private List<LotterSelection> _lotterSelections = [];
    /// <summary>
    /// Also the index of the next note to add, as the lines in play are always the front of _notes.
    /// </summary>
    private int _atNoteCount;
    /// <summary>
    /// The note being edited, or null while the pad is away.
    /// </summary>
    private Note? _atNote;

    protected override bool IsOpenedOnObject => true;

    private static SaveManager.SaveDataInGame.LotteryData Lottery => SaveManager.Instance.saveDataInGame.lotteryData;

    private int Price => _atNoteCount * UnitPrice;

    public void OnSetEffectData(bool effective, GiftEffectConfigData.EffectConfig? effectData, int curLevel) =>
        (this.effectData, this.curLevel) = (effective ? effectData : null, curLevel);

    public void OnSelectTargetNumberText(Note targetNote)
    {
        Edit(targetNote);
        // A key's place in the list is taken as its digit, while a press sends the number in its
        // name. The pad's children must therefore stand in order from 0 to 9.
        foreach (var (digit, key) in _lotterSelections.Index())
        {
            key.OnReset();
            if (LotteryHints.IsExcluded(Lottery, targetNote.isSelectFirst, digit))
            {
                key.OnSetKill();
            }
        }

        // Comes after the loop, where OnReset would wipe the mark.
        _lotterSelections[targetNote.OnGetTargetNumber()].OnSetChoose();
    }

    public void OnSelectNumber(int value)
    {
        _atNote?.OnUpdateTargetText(value);
        Edit(null);
    }

    public void OnUpdateAddRemoveBtn()
    {
        // AddNote and RemoveNote do not check the range themselves. Hiding their buttons at three
        // lines and at one keeps the count within the list.
        _addNoteBtn.Node.Active = _atNoteCount < MostNotes;
        _removeNoteBtn.Node.Active = _atNoteCount > 1;

        // The clover fills the room under a single note; under more it would only peek out behind the buttons.
        _myTransform.Child($"{Menu}/List/watermark").Active = _atNoteCount == 1;
        _amount.SetNumber(Price);
    }

    public void OnBuy()
    {
        // A refused payment leaves the window open with the ticket as it was.
        if (!Till.TryPay(Price))
        {
            return;
        }

        // Hidden notes may still hold digits in their labels, so only the lines in play are taken.
        BagWindow.Instance.OnIncreaseLottery([.. _notes.Take(_atNoteCount).Select(note => note.Number)]);
        Till.RecordUse("buylottery", Price);
        OnHideAndShowMain();
    }

    protected override void Bind()
    {
        _leftAxis = _myTransform.Child("LeftAxis");
        _rightAxis = _myTransform.Child("RightAxis");
        _amount = LabelAt("RightAxis/Content/Price/text");
        _selectionNumberObject = _myTransform.Child($"{Menu}/Numbers");
        _effectTip = _myTransform.Child<EffectTip>("LeftAxis/Effect");
        _notes = [.. Enumerable.Range(1, MostNotes).Select(number => new Note(_myTransform.Child($"{Menu}/List/No{number}")))];
        _lotterSelections = [.. _selectionNumberObject.Children.Select(key => key.Require<LotterSelection>())];
        OnClick("RightAxis/Buy", OnBuy);
        OnClick("RightAxis/Close", OnHideAndShowMain);
        _addNoteBtn = OnClick($"{Menu}/List/Extra/Add", AddNote);
        _removeNoteBtn = OnClick($"{Menu}/List/Extra/Remove", RemoveNote);
        EventSystem.Register(EventDefine.UI_SHOW_LOTTERYWINDOW, _ => OnShow(), isCover: true);
    }

    protected override void Refresh()
    {
        _leftAxis.SwingIn(-Swing);
        _rightAxis.SwingIn(Swing);
        // Each opening starts afresh: with all notes hidden and the count at 0, AddNote shows the
        // first with its default digits and brings the count to 1.
        _notes.ForEach(note => note.OnHide());
        _atNoteCount = 0;
        AddNote();
        Edit(null);
        LabelAt("RightAxis/Content/Prize/text").SetNumber(GameController.Instance.lotteryBonus);
        _effectTip.OnShowOrHide(effectData);
    }

    private void AddNote()
    {
        // With one line in play this shows index 1 and leaves the count at 2.
        _notes[_atNoteCount++].OnShow();
        OnUpdateAddRemoveBtn();
    }

    private void RemoveNote()
    {
        // With three lines in play the count drops to 2 first, which is the index of the last one.
        var removed = _notes[--_atNoteCount];
        removed.OnHide();
        // Otherwise the pad would stay up and write to a note that is hidden.
        if (removed == _atNote)
        {
            Edit(null);
        }

        OnUpdateAddRemoveBtn();
    }

    /// <summary>Brings up the digit pad for a note, or puts it away.</summary>
    private void Edit(Note? note)
    {
        _atNote = note;
        _notes.ForEach(each => each.OnUnSelect());
        _selectionNumberObject.Active = note is not null;
        _myTransform.Child($"{Menu}/Prompt").Active = note is null;
    }
}
