/*
 * Pairs a direction string and target position with the node's live position.
 */
namespace Daywage.Game;

public partial class Escalator : Component
{
    public string upDown = "";

    public Vector3 targetPos;

    public Vector3 Pos() => Node.Position;
}
