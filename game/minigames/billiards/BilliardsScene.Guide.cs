/*
 * Draws the aiming guide while no shot is under way: the cue ball is swept along the cue's right
 * axis, and what it meets decides where the ghost ball and the two lines go. InitGuide has to run
 * first, since it finds the nodes; Strike clears the guide once the ball is hit.
 */
namespace Daywage.Game;

public sealed partial class BilliardsScene
{
    private const float SweepDistance = 15;

    private static readonly Vector3 Parked = new(100, 0, 0);

    private Node sweep = null!;
    private Polyline sweepLine = null!;
    private Polyline _sweepLineOther = null!;

    private void InitGuide()
    {
        sweep = myTransform.Child("sweepBall");
        sweepLine = myTransform.Child<Polyline>("sweepLine");
        _sweepLineOther = myTransform.Child<Polyline>("sweepLineOther");
    }

    /// <summary>Sweeps the cue ball along the aim: a ghost ball where it would meet a ball, and where that ball would run.</summary>
    private void DrawGuide()
    {
        ClearLines();
        var aim = _cueFollow.Right;
        var ball = mainBilliardsBall.ballRigidbody;
        if (_table.Sweep(ball, aim, SweepDistance) is not var (collider, contact))
        {
            return;
        }

        var start = mainBilliardsBall.OnGetPos();
        // "body" is the child node that holds a ball's rolling body; anything else met just ends
        // the line.
        if (collider.Node.Name == "body")
        {
            var centre = collider.Node.Position;
            // With the struck ball at x 5 and the contact at 4.5, the ghost stands at 4 and the
            // run line ends at 7.5.
            sweep.Position = BilliardsRules.Ghost(centre, contact);
            sweepLine.Points = [start, BilliardsRules.AimEnd(sweep.Position, aim, Vector3.Distance(contact, centre))];
            _sweepLineOther.Points = [centre, BilliardsRules.RunEnd(centre, contact)];
        }
        else
        {
            sweep.Position = Parked;
            sweepLine.Points = [start, contact];
        }
    }

    private void ClearGuide()
    {
        ClearLines();
        sweep.Position = Parked;
    }

    private void ClearLines() => sweepLine.Points = _sweepLineOther.Points = [];
}
