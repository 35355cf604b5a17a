namespace Daywage.Game;

/// <summary>A guest who walks in by an aisle to a seat, and whose bubble shows whether the waiter pleased them.</summary>
public sealed class WaiterSceneCustomer : Component
{
    public const int Waiting = 0;
    public const int Pleased = 1;
    public const int Angry = 2;

    private const string Walk = "Default/Default_BaseLayer_Walk01";
    private const string Sit = "Default/Default_BaseLayer_Sit01";
    private const float SitDownSeconds = 0.2f;

    private People People => Node.Require<People>();

    /// <summary>The bubbles over the guest's head: waiting, pleased and angry.</summary>
    private IReadOnlyList<Node> _faces => field ??= Node.Child("Faces").Children;

    /// <param name="facesRight">How the guest faces once seated.</param>
    /// <param name="secondsPerUnit">Walking time per unit of distance.</param>
    public void OnMove(bool facesRight, Action seated, Vector3 start, Vector3 aisle, Vector3 seat, float secondsPerUnit)
    {
        Node.KillTweens();
        OnSetFace(Waiting);
        Node.Position = start;
        People.Init(true);
        People.OnTryToChangeAnimation(Walk, isLoop: true);
        People.Face(aisle.X > start.X);
        var along = aisle with { X = seat.X };
        var (toAisle, alongSeconds) = WaiterRules.WalkSeconds(start, aisle, seat, secondsPerUnit);
        var seq = Tween.Sequence();
        seq.Append(Node.MoveTo(aisle, toAisle).WithEase(Ease.Linear));
        seq.AppendCallback(() => People.Face(seat.X > aisle.X));
        seq.Append(Node.MoveTo(along, alongSeconds).WithEase(Ease.Linear));
        seq.Append(Node.MoveTo(seat, SitDownSeconds).WithEase(Ease.Linear));
        seq.AppendCallback(() =>
        {
            People.Face(facesRight);
            People.OnTryToChangeAnimation(Sit, isLoop: true);
        });
        seq.OnComplete(seated).For(Node);
    }

    /// <summary>Shows one of the bubbles over the guest's head: waiting, pleased or angry.</summary>
    public void OnSetFace(int face)
    {
        foreach (var (index, bubble) in _faces.Index())
        {
            bubble.Active = index == face;
        }

        if (face != Waiting)
        {
            _faces[face].Pop();
        }
    }
}
