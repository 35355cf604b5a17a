/*
 * Each step points the guide along the cue's right axis and sweeps the cue ball that way across
 * its table. A hit on a ball places the marker where the cue ball would be at contact and draws
 * two lines, one for the cue ball and one for the ball it meets. OnUpdateAim turns the cue, which
 * changes the next aim.
 */
namespace Daywage.Game;

/// <summary>A rig for trying out the billiards aim: Space strikes the cue ball, and every frame the guide shows where it would meet a ball.</summary>
public sealed class Test : MonoSingleton<Test>
{
    private const float SweepDistance = 10;

    private static readonly Vector3 Parked = new(100, 0, 0);

    public List<BilliardsBall> billiardsBalls = [];
    public MainBilliardsBall mainBilliardsBall = null!;
    public Node cue = null!;
    public float power;
    public Node sweep = null!;
    public BilliardsAim? billiardsAim;
    public Polyline sweepLine = null!;
    public Polyline lineRenderer = null!;

    public void OnShowCue() => cue.Active = true;

    public void OnUpdateAim(float angle) => cue.LocalEuler = new Vector3(0, angle, 0);

    protected override void Step()
    {
        // A right axis of almost no length can't be normalised, so the aim becomes zero and a
        // strike adds no force.
        var aim = cue.Right.LengthSquared() < 1e-10f ? Vector3.Zero : cue.Right.Normalized;
        if (Input.WasPressed(Key.Space))
        {
            mainBilliardsBall.OnAddForce(aim * power);
        }

        var start = mainBilliardsBall.OnGetPos();
        cue.Position = start;
        // Cleared first, so both early returns below leave no lines from the previous frame.
        sweepLine.Points = lineRenderer.Points = [];
        var ball = mainBilliardsBall.OnGetRigidbody();
        // The pattern fails on null, which covers both a ball outside a table and a sweep that
        // returns nothing.
        if (ball.Node.InParents<BallTable>()?.Sweep(ball, aim, SweepDistance) is not var (collider, contact))
        {
            return;
        }

        if (collider.Node.Name != "body")
        {
            sweep.Position = Parked;
            return;
        }

        var centre = collider.Node.Position;
        sweep.Position = BilliardsRules.Ghost(centre, contact);
        lineRenderer.Points = [start, BilliardsRules.AimEnd(sweep.Position, aim, Vector3.Distance(contact, centre))];
        sweepLine.Points = [centre, BilliardsRules.RunEnd(centre, contact)];
    }
}
