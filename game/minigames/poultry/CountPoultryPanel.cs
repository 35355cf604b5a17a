namespace Daywage.Game;

/// <summary>The six questions of the poultry-counting job.</summary>
public sealed partial class CountPoultryPanel() : MinigamePanel<CountPoultryPanel>(Minigame.CountPoultry)
{
    private const float QuestionTime = 10;
    private const float HurryShare = 0.6f;
    private const float ResultSeconds = 3;
    private const int TimedOut = -1;

    private RoundImage[] _roundImages = [];
    private AnswerButton[] _answerButtons = [];
    private Node _questionBox = null!;
    private Node _processingBar = null!;
    private Image _barValue = null!;
    private Tween? _barTweener;
    private Tween? _hurry;
    private int _atTrueIndex;

    public int atRoundCount { get; private set; }

    /// <summary>The birds of this round.</summary>
    public List<Bird> Flock { get; set; } = [];

    /// <summary>Set by the scene: halts the crossing birds.</summary>
    public Action? StopCall { get; set; }

    public void OnShowQuestion()
    {
        var question = PoultryRules.DrawQuestion(atJobGameConfig.jobLevel);
        int trueCount = Flock.Count(question.Counts);
        _atTrueIndex = PoultryRules.DrawTrueIndex(trueCount);
        var excluded = effectData == null ? [] : PoultryRules.DrawExcluded(_atTrueIndex, curLevel);

        _questionBox.Child<Label>("Question/Text").Text = Texts.Ui(question.TextId);
        _barValue.Fill = 1;
        _questionBox.Pop();
        SoundManager.Instance.Play(SoundId.WindowOpen);
        _barTweener = _barValue.FillTo(0, QuestionTime).WithDelay(0.5f).WithEase(Ease.Linear).For(this)
            .OnStart(() => _hurry = After(HurryShare * QuestionTime, Hurry))
            .OnComplete(() => OnCheckClick(TimedOut));

        foreach (var (index, button) in _answerButtons.Index())
        {
            string answer = $"{trueCount - _atTrueIndex + index}{Texts.Ui(UiText.BirdUnit)}";
            button.OnHide();
            After(0.8f + index * 0.1f, () => button.OnResetAndShow(answer, excluded.Contains(index), isOpen: _barTweener.IsPlaying));
        }
    }

    protected override void BindGame()
    {
        _questionBox = Root.Child("LeftAxis/Content");
        _processingBar = _questionBox.Child("Question/ProcessingBar");
        _barValue = _processingBar.Child<Image>("Value");
        _roundImages = [.. Root.Child("RightAxis/Icons").Children.Select(icon => new RoundImage(icon))];
        _answerButtons = [.. _questionBox.Child("Buttons").Children.Select((node, index) => new AnswerButton(node, () => OnCheckClick(index)))];
    }

    protected override void ResetGame()
    {
        atRoundCount = 0;
        _questionBox.Active = false;
        Array.ForEach(_roundImages, icon => icon.OnShowImage(RoundImage.Pending));
    }

    protected override void StartGame() => BeginRound();

    protected override void StopGame()
    {
        StopCall?.Invoke();
        Array.ForEach(_roundImages, icon => icon.OnUnSelectImage());
    }

    private void BeginRound()
    {
        _roundImages[atRoundCount].OnSelectImage();
        _questionBox.Active = false;
        EventSystem.Broadcast(EventDefine.GAMEEVENT_POULTRYBEGIN);
    }

    private void Hurry()
    {
        _processingBar.Tremble(5, 0.3f);
        _hurry = After(0.3f, Hurry);
    }

    private void OnCheckClick(int index)
    {
        _barTweener?.Kill();
        _hurry?.Kill();
        Array.ForEach(_answerButtons, button => button.OnInteractableFalse());
        bool isRight = index == _atTrueIndex;
        if (isRight)
        {
            SetIncome(Income + atJobGameConfig.pay);
            Confetti.Throw(Root.Child("Ribbons"));
        }
        else
        {
            _questionBox.Tremble(20, 0.5f);
            _answerButtons.ElementAtOrDefault(index)?.OnShowNo();
        }

        SoundManager.Instance.Play(isRight ? SoundId.TimingHeavy : SoundId.WrongSort);
        _roundImages[atRoundCount].OnShowImage(isRight ? RoundImage.Right : RoundImage.Wrong);
        _answerButtons[_atTrueIndex].OnShowYes();
        After(ResultSeconds, NextRound);
    }

    private void NextRound()
    {
        _roundImages[atRoundCount].OnUnSelectImage();
        if (++atRoundCount < _roundImages.Length)
        {
            BeginRound();
        }
        else
        {
            Finish();
        }
    }
}
