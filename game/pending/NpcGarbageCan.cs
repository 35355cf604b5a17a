/*
 * Stores two positions and a cover node, which must be checked for null.
 */
namespace Daywage.Game;

public sealed partial class NpcGarbageCan : Npc
{
    public Vector3 inPos;
    public Vector3 outPos;
    public Node? cover;
}
