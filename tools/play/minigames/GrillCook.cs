/*
 * Sets up and starts one grilling round per call of Act, once the start button and enough doneness
 * bars are in place. Read turns each bar into numbers from 0 to 100, and Choose tries every flame
 * and fan setting against them. Act then presses keys until the panel's icons, as counted by Shown
 * and Selected, agree with the choice, and only then presses Space.
 */
using Daywage.Engine.Ui;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Reads the doneness bars, sets the flame and the fan for the best sure sale, and starts the round.</summary>
internal sealed class GrillCook : MinigamePlayer
{
    private static readonly int[] Heats = [10, 25, 40];

    public override Minigame Game => Minigame.Skewers;

    public override void Act()
    {
        var panel = GrilledPanel.Instance._myTransform;
        var start = panel.Child("RightAxis/Start");
        if (!start.ActiveInTree || start.Rect.Offset.X > 1000)
        {
            return;
        }

        // Left to right order matters, as Choose takes a bar's place in the list as the number of
        // its fan slot.
        var shown = panel.Child("SkewerStatus").Children.Where(bar => bar.Active).OrderBy(bar => bar.Rect.Offset.X).ToList();
        if (shown.Count < GrillRules.FanCount)
        {
            return;
        }

        var bars = shown.Select(Read).ToList();
        var (flame, fan) = IsCareless ? (1, 0) : Choose(bars);
        while (Shown(panel.Child("LeftAxis/leftAxisBtn/Flame/Icons")) != flame)
        {
            Driver.Press(Key.Q);
            Driver.Frames(2);
        }

        while (Selected(panel.Child("LeftAxis/leftAxisBtn/Fan/Icons")) != fan)
        {
            Driver.Press(Key.W);
            Driver.Frames(2);
        }

        Driver.Press(Key.Space);
        Driver.Wait(0.5f);
    }

    /// <summary>Doneness, window start and window end, as the bar over a skewer draws them.</summary>
    private static (int Done, int From, int To) Read(Node bar)
    {
        var range = bar.Child("range").Rect;
        // The offset runs from the bar's middle, so adding 50 makes it a scale from 0: offset 30
        // and width 20 give a window of 70 to 90.
        int from = (int)MathF.Round(range.Offset.X - range.Size.X / 2 + 50);
        return ((int)MathF.Round(bar.Child<Image>("value").Fill * 100), from, from + (int)MathF.Round(range.Size.X));
    }

    /// <summary>The flame and fan that sell the most for sure and burn nothing, else that bring the skewers on furthest.</summary>
    private static (int Flame, int Fan) Choose(List<(int Done, int From, int To)> bars)
    {
        var best = (Flame: 1, Fan: 0, Score: float.MinValue);
        for (int flame = 1; flame <= 3; flame++)
        {
            for (int fan = 0; fan <= bars.Count; fan++)
            {
                float score = 0;
                foreach (var (slot, (done, from, to)) in bars.Index())
                {
                    // Fan 0 boosts no skewer; fan n boosts the one at index n - 1.
                    float boost = slot == fan - 1 ? 1.5f : 1;
                    int least = done + (int)(Heats[flame - 1] * 0.8f * boost);
                    int most = done + (int)(Heats[flame - 1] * 1.2f * boost);
                    // With 50 done and a window of 70 to 90, flame 2 lands between 70 and 80 and
                    // scores 50; with the fan it could reach 95, past the window, and scores -100.
                    // Flame 1 reaches 62 at most and scores 6.2.
                    score += most > to ? -100 : least >= from ? 50 : Math.Min(most, from) * 0.1f;
                }

                if (score > best.Score)
                {
                    best = (flame, fan, score);
                }
            }
        }

        return (best.Flame, best.Fan);
    }

    private static int Shown(Node icons) => icons.Children.Count(icon => icon.Group.Alpha > 0.5f);

    /// <summary>
    /// Gives the lit icon's position counted from 1, or 0 when none is lit, to match the fan
    /// numbers of Choose.
    /// </summary>
    private static int Selected(Node icons) => icons.Children.Index().FirstOrDefault(pair => pair.Item.Group.Alpha > 0.5f, (-1, null!)).Index + 1;
}
