/*
 * Finishes at once: closed receives true before Show returns.
 */
namespace Daywage.Game;

public sealed class RewardedAdScreen : Sdk.Agents.IRewardedAdScreen
{
    public void Show(Action<bool> closed) => closed(true);
}
