/*
 * Answers that the pool can be used, whatever happened before.
 */
namespace Daywage.Game;

public partial class BathingPool : Component
{
    public bool IsCanUse() => true;

    public void OnReset() { }
}
