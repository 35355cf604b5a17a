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

    private List<Note> _notes = [];
    private List<LotterSelection> _lotterSelections = [];
    private int _atNoteCount;
    private Note? _atNote;

    protected override bool IsOpenedOnObject => true;

    private static SaveManager.SaveDataInGame.LotteryData Lottery => SaveManager.Instance.saveDataInGame.lotteryData;

    private int Price => _atNoteCount * UnitPrice;

    public void OnSetEffectData(bool effective, GiftEffectConfigData.EffectConfig? effectData, int curLevel) =>
        (this.effectData, this.curLevel) = (effective ? effectData : null, curLevel);

    public void OnSelectTargetNumberText(Note targetNote)
    {
        Edit(targetNote);
        foreach (var (digit, key) in _lotterSelections.Index())
        {
            key.OnReset();
            if (LotteryHints.IsExcluded(Lottery, targetNote.isSelectFirst, digit))
            {
                key.OnSetKill();
            }
        }

        _lotterSelections[targetNote.OnGetTargetNumber()].OnSetChoose();
    }

    public void OnSelectNumber(int value)
    {
        _atNote?.OnUpdateTargetText(value);
        Edit(null);
    }

    public void OnUpdateAddRemoveBtn()
    {
        _myTransform.Child($"{Menu}/List/Extra/Add").Active = _atNoteCount < MostNotes;
        _myTransform.Child($"{Menu}/List/Extra/Remove").Active = _atNoteCount > 1;

        // The clover fills the room under a single note; under more it would only peek out behind the buttons.
        _myTransform.Child($"{Menu}/List/watermark").Active = _atNoteCount == 1;
        LabelAt("RightAxis/Content/Price/text").SetNumber(Price);
    }

    public void OnBuy()
    {
        if (!Till.TryPay(Price))
        {
            return;
        }

        BagWindow.Instance.OnIncreaseLottery([.. _notes.Take(_atNoteCount).Select(note => note.Number)]);
        Till.RecordUse("buylottery", Price);
        OnHideAndShowMain();
    }

    protected override void Bind()
    {
        _notes = [.. Enumerable.Range(1, MostNotes).Select(number => new Note(_myTransform.Child($"{Menu}/List/No{number}")))];
        _lotterSelections = [.. _myTransform.Child($"{Menu}/Numbers").Children.Select(key => key.Require<LotterSelection>())];
        OnClick("RightAxis/Buy", OnBuy);
        OnClick("RightAxis/Close", OnHideAndShowMain);
        OnClick($"{Menu}/List/Extra/Add", AddNote);
        OnClick($"{Menu}/List/Extra/Remove", RemoveNote);
        EventSystem.Register(EventDefine.UI_SHOW_LOTTERYWINDOW, _ => OnShow(), isCover: true);
    }

    protected override void Refresh()
    {
        _myTransform.Child("LeftAxis").SwingIn(-Swing);
        _myTransform.Child("RightAxis").SwingIn(Swing);
        _notes.ForEach(note => note.OnHide());
        _atNoteCount = 0;
        AddNote();
        Edit(null);
        LabelAt("RightAxis/Content/Prize/text").SetNumber(GameController.Instance.lotteryBonus);
        _myTransform.Child<EffectTip>("LeftAxis/Effect").OnShowOrHide(effectData);
    }

    private void AddNote()
    {
        _notes[_atNoteCount++].OnShow();
        OnUpdateAddRemoveBtn();
    }

    private void RemoveNote()
    {
        var removed = _notes[--_atNoteCount];
        removed.OnHide();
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
        _myTransform.Child($"{Menu}/Numbers").Active = note is not null;
        _myTransform.Child($"{Menu}/Prompt").Active = note is null;
    }
}
