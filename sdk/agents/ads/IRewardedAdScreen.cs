namespace Daywage.Sdk.Agents;

/// <summary>What a host without an ad network shows in place of a rewarded video.</summary>
public interface IRewardedAdScreen
{
    /// <summary>Covers the game until the player leaves, then reports once whether the ad was watched to its end.</summary>
    void Show(Action<bool> closed);
}
