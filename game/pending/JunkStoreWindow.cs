/*
 * Takes a signal about a new gain; the call carries no amount.
 */
namespace Daywage.Game;

public sealed partial class JunkStoreWindow : Panel<JunkStoreWindow>
{
    public void OnSetNewGain() { }
}
