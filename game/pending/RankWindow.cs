/*
 * Takes a request for the local rank and returns no value.
 */
namespace Daywage.Game;

public sealed partial class RankWindow : Panel<RankWindow>
{
    public void OnGetLocalRank() { }
}
