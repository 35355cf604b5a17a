/*
 * Takes a signal to update hope data, which is not passed along.
 */
namespace Daywage.Game;

public sealed partial class PcWindow : Panel<PcWindow>
{
    public void OnUpdateHopeData() { }
}
