using Daywage.Engine.Rendering;

namespace Daywage.Game;

/// <summary>
/// Whom a close-up is on is drawn in front of the player while it lasts, where the player, who stands before him to
/// talk, would otherwise hide him in the close-up's picture.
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
        if (behind > -Ahead && OverlapSeenFrom(camera.View, them, me))
        {
            _lifted = (subject, subject.Bias);
            subject.Bias = player.Bias + behind + Ahead;
        }
    }

    /// <summary>
    /// Whether the two bodies cover each other in the picture that the camera gives once it has come in: a close-up taken from
    /// the side parts two who stand one before the other, and lifting him then would only draw him over the player's face
    /// while the camera swings round.
    /// </summary>
    private static bool OverlapSeenFrom(in CameraView view, Vector3 them, Vector3 me)
    {
        var turn = Quaternion.Conjugate(view.Rotation);
        var (a, b) = (Vector3.Transform(them - view.Position, turn), Vector3.Transform(me - view.Position, turn));
        if (view.Orthographic || a.Z < CameraView.Near || b.Z < CameraView.Near)
        {
            return Math.Abs(them.X - me.X) < Overlap;
        }

        // Each body half a figure's width either side of its feet, as the lens shrinks it with distance.
        var half = Overlap / 2;
        return Math.Abs(a.X / a.Z - b.X / b.Z) < half / a.Z + half / b.Z;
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
