/*
 * Takes signals without arguments, so callers pass no probability and no visibility.
 */
namespace Daywage.Game;

public sealed partial class JunkWindow : Panel<JunkWindow>
{
    public void OnSetNewProbability() { }

    public void OnHideAndShowMain() { }
}
