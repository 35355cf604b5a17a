using Daywage.Engine.Rendering;

namespace Daywage.Game;

/// <summary>
/// Whom a close-up is on is drawn in front of the player while it lasts, where the player, who stands before him to
/// talk, would otherwise hide him.
/// </summary>
internal static class CloseUpSubject
{
    /// <summary>World units: a figure's width, within which the two overlap on screen.</summary>
    private const float Overlap = 2;

    /// <summary>How much nearer than the player the subject sorts.</summary>
    private const float Ahead = 0.1f;

    private static (Figure Figure, float Bias)? _lifted;

    public static void Lift(VirtualCamera camera)
    {
        Drop();
        if (camera.Node.Parent?.Parent?.Get<Figure>() is not { } subject
            || PlayerManager.Instance.myPlayer?.Node.Get<Figure>() is not { } player || subject == player)
        {
            return;
        }

        var (them, me) = (subject.Node.Position, player.Node.Position);
        var behind = them.Z - me.Z;
        if (Math.Abs(them.X - me.X) < Overlap && behind > -Ahead)
        {
            _lifted = (subject, subject.Bias);
            subject.Bias = player.Bias + behind + Ahead;
        }
    }

    public static void Drop()
    {
        if (_lifted is var (figure, bias) && !figure.IsDestroyed)
        {
            figure.Bias = bias;
        }

        _lifted = null;
    }
}
