/*
 * Runs the rounds of the counting job and scores the answers. BeginRound broadcasts
 * GAMEEVENT_POULTRYBEGIN; the scene then sends the birds, fills atPoultryCountData and calls
 * OnShowQuestion once the last has passed. A press or the emptied time bar leads to OnCheckClick,
 * which marks the answer and, after ResultSeconds, lets NextRound begin another round or finish.
 * The fields _atTrueIndex, _barTweener and _hurry carry the state of the open question from
 * OnShowQuestion to OnCheckClick.
 */
namespace Daywage.Game;

/// <summary>The six questions of the poultry-counting job.</summary>
public sealed partial class CountPoultryPanel() : MinigamePanel<CountPoultryPanel>(Minigame.CountPoultry)
{
    /// <summary>
    /// The share of questionTime that passes before the bar starts to tremble: with 10 seconds, 6
    /// seconds after the bar begins to move.
    /// </summary>
    private const float HurryShare = 0.6f;
    private const float ResultSeconds = 3;
    /// <summary>
    /// Stands in for a button index when time runs out. It matches no button, so the answer counts
    /// as wrong and ElementAtOrDefault finds nothing to mark.
    /// </summary>
    private const int TimedOut = -1;

    /// <summary>Seconds to answer a question.</summary>
    public float questionTime = 10;

    private RoundImage[] _roundImages = [];
    private int _roundCount;
    private AnswerButton[] _answerButtons = [];
    private int _answerCount;
    private Node _questionRectTransform = null!;
    private Label _questionDescription = null!;
    private Node _ribbons = null!;
    private Node _processingBar = null!;
    private Image _barValue = null!;
    private Tween? _barTweener;
    private Tween? _hurry;
    private int _atTrueIndex;
    private int _answerTrueCount;
    private List<QuestionData> _level1 = [];
    private List<QuestionData> _level2 = [];
    private List<QuestionData> _level3 = [];

    public int atRoundCount { get; private set; }

    /// <summary>What crossed in this round, which the scene counts as it sends the birds.</summary>
    public PoultryCountData atPoultryCountData { get; } = new();

    /// <summary>Set by the scene: halts the crossing birds.</summary>
    public Action? _StopCall { get; set; }

    /// <summary>The pay for a shift, and as much again for each right answer.</summary>
    protected override int Earned => atJobGameConfig.pay * (_answerTrueCount + 1);

    public void OnShowQuestion()
    {
        // The levels add up: the first draws from 4 questions, the second from 4 + 5 = 9, and any
        // other from all 16.
        List<QuestionData> candidates = atJobGameConfig.jobLevel switch
        {
            JobGameConfig.JobLevel.简单 => _level1,
            JobGameConfig.JobLevel.普通 => [.. _level1, .. _level2],
            _ => [.. _level1, .. _level2, .. _level3],
        };
        var answers = Rand.Pick(candidates).OnGenerateAnswer(out _atTrueIndex, out string questionDescription);
        // With no gift effect nothing is struck out. With the true answer at 1, the wrong ones are
        // 0, 2 and 3; if 2 is drawn, level 1 strikes out 2, and a higher level strikes out 0 and 3
        // instead.
        var excluded = effectData == null ? [] : PoultryRules.DrawExcluded(_atTrueIndex, curLevel);

        _questionDescription.Text = questionDescription;
        _barValue.Fill = 1;
        foreach (var (index, button) in _answerButtons.Index())
        {
            // The flag is renewed for every question, so a button struck out last time does not
            // stay so.
            button.OnHide();
            button._isExclue = excluded.Contains(index);
        }

        _processingBar.CompleteTweens();
        _questionRectTransform.Pop();
        SoundManager.instance.Play(SoundId.WindowOpen);
        // This tween is the clock as well as the picture of it: its completion is the time-out.
        // The bar waits 0.5 seconds, so 10 seconds of questionTime end 10.5 seconds after this
        // call, and the hurry is timed from the bar's own start.
        _barTweener = _barValue.FillTo(0, questionTime).WithDelay(0.5f).WithEase(Ease.Linear).For(this)
            .OnStart(() => _hurry = After(HurryShare * questionTime, Hurry))
            .OnComplete(() => OnCheckClick(TimedOut));

        for (int i = 0; i < _answerCount; i++)
        {
            // Both locals are fresh in each pass, so each delayed call keeps its own button and
            // text; using i inside the lambda would read its final value. The buttons follow one
            // another at 0.8, 0.9, 1.0 seconds and so on.
            var button = _answerButtons[i];
            string answer = answers[i];
            After(0.8f + i * 0.1f, () =>
            {
                button.OnResetAndShow(answer);

                // A quick player may have answered before the last buttons came up.
                if (!_barTweener.IsPlaying)
                {
                    button.OnInteractableFalse();
                }
            });
        }
    }

    protected override void BindGame()
    {
        _questionRectTransform = _myTransform.Child("LeftAxis/Content");
        _questionDescription = _questionRectTransform.Child<Label>("Question/Text");
        _processingBar = _questionRectTransform.Child("Question/ProcessingBar");
        _barValue = _processingBar.Child<Image>("Value");
        _ribbons = _myTransform.Child("Ribbons");
        _roundImages = [.. _myTransform.Child("RightAxis/Icons").Children.Select(icon => new RoundImage(icon))];
        // The number of egg icons in the layout sets the number of rounds, just as the number of
        // button nodes sets how many answers are read for a question.
        _roundCount = _roundImages.Length;
        _answerButtons = [.. _questionRectTransform.Child("Buttons").Children.Select((node, index) => new AnswerButton(node, () => OnCheckClick(index)))];
        _answerCount = _answerButtons.Length;
    }

    protected override void ResetGame()
    {
        InitQuestionData();
        atRoundCount = 0;
        _questionRectTransform.Active = false;
        Array.ForEach(_roundImages, icon => icon.OnShowImage(RoundImage.Pending));
    }

    protected override void StartGame() => OnBeginFristRound();

    protected override void StopGame()
    {
        _StopCall?.Invoke();
        Array.ForEach(_roundImages, icon => icon.OnUnSelectImage());
    }

    /// <summary>The three sets of questions, looked up afresh at each show so that they follow the language.</summary>
    private void InitQuestionData()
    {
        // The true answer is a function, not a number: the questions are built before any bird has
        // crossed, and it reads the counts when it is called. This works because
        // atPoultryCountData stays the same object and is refilled each round.
        var sets = PoultryRules.Questions.Select(question =>
            (question.Level, Question: new QuestionData(Texts.Ui(question.TextId), () => question.TrueAnswer(atPoultryCountData), Texts.Ui(UiText.BirdUnit))))
            .ToList();
        _level1 = [.. sets.Where(set => set.Level == JobGameConfig.JobLevel.简单).Select(set => set.Question)];
        _level2 = [.. sets.Where(set => set.Level == JobGameConfig.JobLevel.普通).Select(set => set.Question)];
        _level3 = [.. sets.Where(set => set.Level == JobGameConfig.JobLevel.困难).Select(set => set.Question)];
    }

    private void OnBeginFristRound()
    {
        (_answerTrueCount, atRoundCount) = (0, 0);
        BeginRound();
    }

    private void BeginRound()
    {
        _roundImages[atRoundCount].OnSelectImage();
        _questionRectTransform.Active = false;
        // The scene reads atRoundCount to draw the flock, so the counter must already stand at the
        // new round here.
        EventSystem.Broadcast(EventDefine.GAMEEVENT_POULTRYBEGIN);
    }

    private void Hurry()
    {
        _processingBar.Tremble(5, 0.3f, vibrato: 50);
        // Schedules itself again for as long as one tremble lasts. _hurry must hold the newest
        // call, since that is the one OnCheckClick has to kill.
        _hurry = After(0.3f, Hurry);
    }

    private void OnCheckClick(int index)
    {
        // Both clocks stop first, so a time-out cannot follow a press, and locking the buttons
        // keeps the question to a single answer.
        _barTweener?.Kill();
        _hurry?.Kill();
        Array.ForEach(_answerButtons, button => button.OnInteractableFalse());
        bool isRight = index == _atTrueIndex;
        if (isRight)
        {
            _answerTrueCount++;
            // Earned is worked out from the count just raised: with a pay of 10, the second right
            // answer gives 10 * (2 + 1) = 30.
            SetIncome(Earned);
            Confetti.Throw(_ribbons);
        }
        else
        {
            _questionRectTransform.Tremble(20, 0.5f, vibrato: 50);
            _answerButtons.ElementAtOrDefault(index)?.OnShowNo();
        }

        SoundManager.instance.Play(isRight ? SoundId.TimingHeavy : SoundId.WrongSort);
        _roundImages[atRoundCount].OnShowImage(isRight ? RoundImage.Right : RoundImage.Wrong);
        // Marked after a wrong answer or a time-out too, so the player sees what was right.
        _answerButtons[_atTrueIndex].OnShowYes();
        After(ResultSeconds, NextRound);
    }

    private void NextRound()
    {
        // Must come before the counter moves on, while it still points at this round's egg. With
        // six eggs the rounds run from 0 to 5, and raising the counter to 6 ends the game.
        _roundImages[atRoundCount].OnUnSelectImage();
        if (++atRoundCount < _roundCount)
        {
            BeginRound();
        }
        else
        {
            Finish();
        }
    }
}
