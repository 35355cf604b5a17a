namespace Daywage.Game;

/// <summary>The sums of the factory job, and its appliances' pictures.</summary>
public static class Appliances
{
    private const float WaveBonus = 0.3f;

    public static Picture PictureOf(string name) => Pictures.Get($"appliances/{name.ToLowerInvariant()}");

    /// <summary>The different names that a wave, counted from 1, asks for.</summary>
    public static List<string> DrawOrder(int wave)
    {
        List<string> left = [.. FactoryPanel.homeAppliancesName], order = [];
        while (order.Count < wave + 2)
        {
            order.Add(Rand.Pick(left));
            left.Remove(order[^1]);
        }

        return order;
    }

    /// <summary>A wave's score. While it runs, the appliances still to come (<paramref name="left"/>) are not counted as sorted.</summary>
    public static float Score(int total, int wrong, int left = 0) => total == 0 ? 0 : (float)Math.Max(0, total - left - wrong) / total;

    /// <param name="scores">The sum of the waves' scores, each from 0 to 1.</param>
    public static int Pay(int pay, float scores) => (int)(pay + scores * WaveBonus * pay);
}
