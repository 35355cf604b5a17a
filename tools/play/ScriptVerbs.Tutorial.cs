using Daywage.Engine.Ui;
using Keys = Daywage.Engine.Key;
using Daywage.Game;

namespace Daywage.Tools;

internal sealed partial class ScriptVerbs
{
    private const float DawdleSeconds = 20;

    // Long enough for the hints that a step's changes open, and for the note to settle.
    private const float SettleSeconds = 2;

    // From the arrow's middle to its target: the gap that the arrow keeps, and the height that it bobs.
    private const float MostArrowGap = NotePlacement.ArrowGap + 14;

    // Places away from the middle and the corners' buttons, in fractions of the screen from its bottom left.
    private static readonly Vector2[] StrayTaps = [new(0.3f, 0.45f), new(0.62f, 0.62f), new(0.45f, 0.2f), new(0.8f, 0.4f)];

    private static ForceGuidePanel Guide => UiManager.instance.forceGuidePanel;

    private static string NotYet => Texts.Get(LocalizationManager.LocationType.StaticUi, "tutorial.notYet");

    /// <summary>
    /// Leaves the home panel for the town, as a returning player does. When the tutorial has begun again instead, as it does
    /// for a player who quit before it got him out of the house, plays it through as a new player would.
    /// </summary>
    public void LeaveHome()
    {
        driver.Until(() => Guide.isInGuide || ScriptFunctions.Shown("homePanel"), 60, "the home panel or the tutorial");
        if (!Guide.isInGuide)
        {
            driver.Click("homePanel/Leave");
            return;
        }

        var tutorial = PlayScript.Load(Bot.TutorialSteps, "hurry");
        var fromHome = tutorial.Lines.FindIndex(line => line is { Verb: "click", Rest: "startPanel/start" }) + 1;
        ScriptPlayer player = new(driver, new ScriptProgress());
        tutorial.Lines.Skip(fromHome).ToList().ForEach(player.Play);
    }

    /// <summary>A player who does at once what each tutorial step asks.</summary>
    public void Hurry()
    {
    }

    /// <summary>A player who stops at a tutorial step to look around before he goes on. The step must wait for him.</summary>
    public void Dawdle()
    {
        var step = Guide.atIndex;
        driver.Wait(DawdleSeconds);
        ExpectStillAt(step, "dawdling");
    }

    /// <summary>
    /// Tries at a tutorial step what the overlay does not stop: the back key, the walking keys, the action key, and clicks
    /// beside the pointed-at control. None of it may move the tutorial on, strand it, or leave a window over it.
    /// </summary>
    public void Fidget()
    {
        var step = Guide.atIndex;
        driver.Press(Keys.Escape);
        driver.Wait(0.5f);
        if (SettingWindow.Instance.isShow)
        {
            driver.Press(Keys.Escape);
            driver.Wait(0.5f);
        }

        ExpectStillAt(step, "the back key");

        foreach (var key in new[] { Keys.W, Keys.A, Keys.S, Keys.D })
        {
            driver.Press(key, 0.4f);
        }

        ExpectStillAt(step, "the walking keys");
        var target = Guide.Target;
        bool isLit = target != null && Guide.isShow;
        bool saidNotYet = false, strayed = false;
        foreach (var tap in StrayTaps.Select(tap => tap * App.ScreenSize))
        {
            if (target == null || !target.Rect.Area.Contains(target.Rect.FromScreen(tap)))
            {
                strayed = true;
                driver.Tap(tap);
                driver.Wait(0.3f);
                saidNotYet |= ScriptFunctions.Says(NotYet);
            }
        }

        ExpectStillAt(step, "clicks beside the pointer");

        // What the overlay keeps shut must not seem dead: a press beside the lit control says why nothing happens. A lit
        // control as large as the card page leaves no stray tap to try.
        if (isLit && strayed && !saidNotYet)
        {
            throw new PlayFailure($"at {step} clicks beside the pointer said nothing");
        }
    }

    /// <summary>Looks at a tutorial step once it has settled: its arrow must stand at its target, so that it cannot seem to
    /// point at something else.</summary>
    public void Aim()
    {
        driver.Wait(SettleSeconds);
        var step = Guide.atIndex;
        if (Guide.Target is { } target && Guide.isShow)
        {
            var offset = Guide.guideDatas[(int)step].offest;
            var bounds = target.Rect.Bounds;
            var aimed = bounds with { X = bounds.X + offset.X, Y = bounds.Y + offset.Y };
            var arrow = Guide.Node.Child("arrows/arrow").Rect.Bounds;
            var gap = Vector2.Max(Vector2.Max(aimed.Min - arrow.Center, arrow.Center - aimed.Max), Vector2.Zero).Length();
            if (gap > MostArrowGap)
            {
                throw new PlayFailure($"at {step} the arrow stands {gap:0} units from its target");
            }

            // An arrow on a venue's tile stands beside the pane that describes a tile: the two must name the same one, but
            // where the step asks the player to choose, the pane shows what the window opened on until he does, and the
            // note beside the arrow names the tile to pick.
            if (target.Find("name")?.Get<Label>() is { } tile && PaneOf(target)?.Child<Label>("name") is { Node.ActiveInTree: true } pane && pane.Text != tile.Text)
            {
                var note = Guide.Node.Child<Label>("arrows/note/text").Text;
                if (!IsChoosing(step))
                {
                    throw new PlayFailure($"at {step} the arrow points at \"{tile.Text}\" while the pane beside it shows \"{pane.Text}\"");
                }

                if (!note.Contains(tile.Text, StringComparison.Ordinal))
                {
                    throw new PlayFailure($"at {step} the arrow points at \"{tile.Text}\" and the pane shows \"{pane.Text}\", but the note says only \"{note}\"");
                }
            }

            ExpectPaneReadable(step, target);
        }
    }

    // The pane of a venue's window tells what the chosen tile costs and does, the rows a step there speaks of: neither the
    // note nor the arrow may lie on the letters of its description or of its rows.
    private static void ExpectPaneReadable(ForceGuidePanel.GuideStep step, Node target)
    {
        if (PaneOf(target) is not { ActiveInTree: true } pane)
        {
            return;
        }

        var note = Guide.Node.Child("arrows/note").Rect.Bounds;
        var arrow = Guide.Node.Child("arrows/arrow").Rect.Bounds;
        var core = Rect.Around(arrow.Center, arrow.Size * 0.5f); // the drawing fills the middle half of its box
        foreach (var part in new[] { "description", "propertys", "buffs" })
        {
            foreach (var label in pane.Find(part)?.Descendants(includeInactive: false).Select(node => node.Get<Label>()).OfType<Label>() ?? [])
            {
                if (label.Text != "" && GuidePointer.Inked(label) is var letters && (note.Overlaps(letters) || core.Overlaps(letters)))
                {
                    throw new PlayFailure($"at {step} the tutorial's {(note.Overlaps(letters) ? "note" : "arrow")} lies on \"{label.Text}\"");
                }
            }
        }
    }

    private static bool IsChoosing(ForceGuidePanel.GuideStep step) => step.ToString().StartsWith("Choo", StringComparison.Ordinal);

    private static Node? PaneOf(Node tile)
    {
        for (var at = tile.Parent; at != null; at = at.Parent)
        {
            if (at.Find("LeftAxis/Details") is { } pane)
            {
                return pane;
            }
        }

        return null;
    }

    private static void ExpectStillAt(ForceGuidePanel.GuideStep step, string what)
    {
        if (!Guide.IsAt(step))
        {
            throw new PlayFailure($"{what} moved the tutorial from {step} to {(Guide.isInGuide ? Guide.atIndex : "its end")}");
        }
    }
}
