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
    private List<QuestionData> _level1 = [];
    private List<QuestionData> _level2 = [];
    private List<QuestionData> _level3 = [];

    public int atRoundCount { get; private set; }

    /// <summary>What crossed in this round, which the scene counts as it sends the birds.</summary>
    public PoultryCountData atPoultryCountData { get; } = new();

    /// <summary>Set by the scene: halts the crossing birds.</summary>
    public Action? StopCall { get; set; }

    public void OnShowQuestion()
    {
        List<QuestionData> candidates = atJobGameConfig.jobLevel switch
        {
            JobGameConfig.JobLevel.简单 => _level1,
            JobGameConfig.JobLevel.普通 => [.. _level1, .. _level2],
            _ => [.. _level1, .. _level2, .. _level3],
        };
        var answers = Rand.Pick(candidates).OnGenerateAnswer(out _atTrueIndex, out string questionDescription);
        var excluded = effectData == null ? [] : PoultryRules.DrawExcluded(_atTrueIndex, curLevel);

        _questionBox.Child<Label>("Question/Text").Text = questionDescription;
        _barValue.Fill = 1;
        _questionBox.Pop();
        SoundManager.Instance.Play(SoundId.WindowOpen);
        _barTweener = _barValue.FillTo(0, QuestionTime).WithDelay(0.5f).WithEase(Ease.Linear).For(this)
            .OnStart(() => _hurry = After(HurryShare * QuestionTime, Hurry))
            .OnComplete(() => OnCheckClick(TimedOut));

        foreach (var (index, button) in _answerButtons.Index())
        {
            string answer = answers[index];
            button.OnHide();
            After(0.8f + index * 0.1f, () => button.OnResetAndShow(answer, excluded.Contains(index), isOpen: _barTweener.IsPlaying));
        }
    }

    protected override void BindGame()
    {
        _questionBox = _myTransform.Child("LeftAxis/Content");
        _processingBar = _questionBox.Child("Question/ProcessingBar");
        _barValue = _processingBar.Child<Image>("Value");
        _roundImages = [.. _myTransform.Child("RightAxis/Icons").Children.Select(icon => new RoundImage(icon))];
        _answerButtons = [.. _questionBox.Child("Buttons").Children.Select((node, index) => new AnswerButton(node, () => OnCheckClick(index)))];
    }

    protected override void ResetGame()
    {
        InitQuestionData();
        atRoundCount = 0;
        _questionBox.Active = false;
        Array.ForEach(_roundImages, icon => icon.OnShowImage(RoundImage.Pending));
    }

    protected override void StartGame() => OnBeginFristRound();

    protected override void StopGame()
    {
        StopCall?.Invoke();
        Array.ForEach(_roundImages, icon => icon.OnUnSelectImage());
    }

    /// <summary>The three sets of questions, looked up afresh at each show so that they follow the language.</summary>
    private void InitQuestionData()
    {
        var sets = PoultryRules.Questions.Select(question =>
            (question.Level, Question: new QuestionData(Texts.Ui(question.TextId), () => question.TrueAnswer(atPoultryCountData), Texts.Ui(UiText.BirdUnit))))
            .ToList();
        _level1 = [.. sets.Where(set => set.Level == JobGameConfig.JobLevel.简单).Select(set => set.Question)];
        _level2 = [.. sets.Where(set => set.Level == JobGameConfig.JobLevel.普通).Select(set => set.Question)];
        _level3 = [.. sets.Where(set => set.Level == JobGameConfig.JobLevel.困难).Select(set => set.Question)];
    }

    private void OnBeginFristRound()
    {
        atRoundCount = 0;
        BeginRound();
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
            Confetti.Throw(_myTransform.Child("Ribbons"));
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
