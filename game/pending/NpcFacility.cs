/*
 * Adds to Npc a busy flag that callers set and clear themselves.
 */
namespace Daywage.Game;

public partial class NpcFacility : Npc
{
    public bool isBusy;

    public void OnResetState() { }
}
