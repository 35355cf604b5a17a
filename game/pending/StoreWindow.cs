/*
 * Opens with a flag for its origin and takes requests to refresh honor text.
 */
namespace Daywage.Game;

public sealed partial class StoreWindow : Panel<StoreWindow>
{
    public void OnShow(bool openFromGame) { }

    private void ShowEffectItems() { }

    public void OnRefreshHonorText() { }
}
