/*
 * Plays billiards one strike per call of Act, and only while the cue is shown and isMove is clear.
 * Plan rates each pairing of an active ball with a pocket, Act takes the one with the smallest
 * cut, and StrikeAt turns its heading and power into drags on the panel's controls. No state is
 * kept between calls, so the table is read afresh for each shot.
 */
using Daywage.Engine.Ui;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Picks the straightest pot on the table, turns the cue there with the two wheels and strikes from the power bar.</summary>
internal sealed class Cueist : MinigamePlayer
{
    private const float CoarseDegreesPerUnit = 0.2f;
    private const float FineDegreesPerUnit = 0.005f;
    private const float BallRadius = 0.17f;

    private static Node Table => ScriptFunctions.Node("BilliardsScene");

    public override Minigame Game => Minigame.Billiards;

    public override void Act()
    {
        var cue = Table.Child("cueFollow");
        if (!cue.Active || BilliardsPanel.Instance.isMove)
        {
            return;
        }

        var white = Table.Child("mainBilliardsBall/body").Position;
        var pockets = Table.Child("Pockets").Children.Select(pocket => pocket.Position).ToList();
        var shots = Table.Child("balls").Children.Select(ball => ball.Child("body")).Where(body => body.Active)
            .SelectMany(body => pockets.Select(pocket => Plan(white, body.Position, pocket)))
            .OrderBy(shot => shot.Cut).ToList();
        if (shots is not [var best, ..])
        {
            StrikeAt(cue, 0, 0.3f);
            return;
        }

        // Power grows with the distance both balls cover: a length of 6 gives 0.65, and from 10 on
        // it stays at 0.85.
        StrikeAt(cue, best.Heading, Math.Clamp(0.35f + best.Length * 0.05f, 0.35f, 0.85f));
    }

    /// <summary>Where to send the white to drive a ball into a pocket, and how sharp a cut that is.</summary>
    private static (float Heading, float Cut, float Length) Plan(Vector3 white, Vector3 ball, Vector3 pocket)
    {
        var run = (pocket - ball) with { Y = 0 };
        // The white's centre has to be here at contact: two radii, 0.34, behind the ball on its
        // line to the pocket.
        var ghost = ball - run.Normalized * 2 * BallRadius;
        var travel = (ghost - white) with { Y = 0 };
        // Rounding can push the dot product past 1, where Acos gives NaN, which would sort ahead
        // of every real cut.
        float cut = MathF.Acos(Math.Clamp(Vector3.Dot(travel.Normalized, run.Normalized), -1, 1));
        return (MathF.Atan2(-travel.Z, travel.X) * 180 / MathF.PI, cut, travel.Length() + run.Length());
    }

    private void StrikeAt(Node cue, float heading, float power)
    {
        var panel = BilliardsPanel.Instance._myTransform;
        var wheel = Canvas.ToScreen(panel.Child("billiardsAim").Rect.Bounds.Center);
        for (int drags = 0; drags < 3 && Math.Abs(Angles.Delta(cue.LocalEuler.Y, heading)) > 1; drags++)
        {
            // A drag that began off the wheel would not turn it, so a long turn takes several.
            float turn = Math.Clamp(Angles.Delta(cue.LocalEuler.Y, heading), -100, 100);
            // Subtracting the mapped origin leaves only the offset in pixels; a turn of 100
            // degrees is 500 canvas units.
            var step = Canvas.ToScreen(new Vector2(turn / CoarseDegreesPerUnit, 0)) - Canvas.ToScreen(Vector2.Zero);
            Driver.Drag(wheel - step / 2, wheel + step / 2, 0.5f);
        }

        // The coarse loop stops once within a degree, and this vertical drag takes up the rest:
        // 0.8 degrees is 160 units.
        float left = Angles.Delta(cue.LocalEuler.Y, heading);
        var fine = Canvas.ToScreen(panel.Child("RightAxis/PreciseAim").Rect.Bounds.Center);
        var nudge = Canvas.ToScreen(new Vector2(0, left / FineDegreesPerUnit)) - Canvas.ToScreen(Vector2.Zero);
        Driver.Drag(fine - nudge / 2, fine + nudge / 2, 0.5f);

        var bar = panel.Child("LeftAxis/Power").Rect.Bounds;
        var pull = Canvas.ToScreen(new Vector2(bar.Center.X, bar.Y + bar.Height * power));
        Driver.Drag(pull, pull, 0.1f);
        Driver.Wait(0.5f);
    }
}
