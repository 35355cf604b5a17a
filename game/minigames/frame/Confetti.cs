namespace Daywage.Game;

/// <summary>Small celebrations and rebukes for the widgets of a minigame.</summary>
public static class Confetti
{
    private const float Seconds = 1.4f;
    private const float Fall = 900;

    /// <summary>Throws the node's children up from its middle, and lets them flutter down and vanish.</summary>
    public static void Throw(Node pieces)
    {
        foreach (var piece in pieces.Children)
        {
            var velocity = new Vector2(Chance() * 760, 820 + Chance() * 420);
            float spin = Chance() * 900;
            piece.KillTweens();
            piece.Active = true;
            Tween.Value(0, 1, Seconds, t =>
            {
                piece.Rect.Offset = velocity * Ease.OutQuad.Evaluate(t) * 0.8f - new Vector2(0, Fall * t * t);
                piece.LocalEuler = new Vector3(0, 0, spin * t);
                piece.LocalScale = new Vector3(Math.Min(1, 5 * (1 - t)));
            }).WithEase(Ease.Linear).For(piece).OnComplete(() => piece.Active = false);
        }

        static float Chance() => Rand.Cosmetic.NextSingle() * 2 - 1;
    }

    /// <summary>Shakes a widget, which ends up where it was however often this is called.</summary>
    /// <param name="vibrato">How many times it shakes in all; by default the engine's pace.</param>
    public static void Tremble(this Node node, float strength, float seconds, int? vibrato = null)
    {
        node.CompleteTweens();
        NodeTweens.Shake(() => new Vector3(node.Rect.Offset, 0), at => node.Rect.Offset = at.XY, new Vector3(strength, strength, 0), seconds, vibrato)
            .For(node);
    }
}
