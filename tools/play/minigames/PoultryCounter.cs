/*
 * Works in two phases told apart by the question text. While there is none, Watch records the
 * birds on screen at each call; once it appears, Act tallies the record, clicks the matching
 * answer and clears the record. The empty record then keeps Act from answering again until Watch
 * has seen more birds.
 */
using Daywage.Engine.Ui;
using Daywage.Engine.Figures;
using Daywage.Game;
using static Daywage.Game.CountPoultryPanel;

namespace Daywage.Tools;

/// <summary>Notes how each bird on the walkway looks and moves, then reads the question and clicks the count.</summary>
internal sealed class PoultryCounter : MinigamePlayer
{
    /// <summary>
    /// Keyed by figure, so a bird watched over many calls counts once, with its latest looks.
    /// </summary>
    private readonly Dictionary<Figure, Bird> _seen = [];
    private readonly Node _way = ScriptFunctions.Node("CountPoultryScene/way");

    public override Minigame Game => Minigame.CountPoultry;

    public override void Act()
    {
        if (ScriptFunctions.Text("countPoultryPanel/Question/Text") is not { } asked)
        {
            Watch();
        }
        else if (_seen.Count > 0)
        {
            var question = PoultryRules.Questions.First(candidate => Texts.Ui(candidate.TextId) == asked);
            PoultryCountData counts = new();
            _seen.Values.ToList().ForEach(counts.Add);
            Driver.Wait(1.5f);
            // Match the answer's own label: the buttons also show their keys' digits.
            string answer = $"{question.TrueAnswer(counts)}{Texts.Ui(UiText.BirdUnit)}";
            int index = Driver.FindShown("countPoultryPanel/Buttons/answer").FindIndex(button => button.Child<Label>("text").Text == answer);
            Driver.Click($"countPoultryPanel/Buttons/answer[{index}]");
            _seen.Clear();
        }
    }

    private void Watch()
    {
        foreach (var figure in _way.AllInChildren<Figure>().Where(figure => OnScreen(figure.Node.Position).X / App.ScreenSize.X is > 0 and < 1))
        {
            // Once seen idle, a bird stays marked as stopped even after it walks on, since the
            // earlier entry is carried over.
            bool stopped = figure.Current(0)!.EndsWith("Idle", StringComparison.Ordinal) || _seen.GetValueOrDefault(figure)?.IsStop == true;
            _seen[figure] = new Bird(Enum.Parse<Fowl>(figure.Skins[0]), figure.Skins[1..], figure.ScaleX < 0, stopped);
        }
    }
}
