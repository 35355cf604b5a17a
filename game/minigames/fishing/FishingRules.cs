namespace Daywage.Game;

/// <summary>What a landing net does to a fish.</summary>
public enum NetVerdict { Missed, Flees, Caught }

/// <summary>The sums of the net-fishing job.</summary>
public static class FishingRules
{
    /// <summary>Catch and flee radii of the four nets, smallest first.</summary>
    public static readonly (float Catch, float Flee)[] Nets = [(1.7f, 5), (2.2f, 5.5f), (2.7f, 6), (3.2f, 6.5f)];

    /// <summary>A card of level 1 to 3 gives the net of that size; any other level, or no card, the smallest.</summary>
    public static int NetIndex(bool hasCard, int cardLevel) => hasCard && cardLevel is >= 1 and <= 3 ? cardLevel : 0;

    /// <param name="distance">From the net's middle to the fish, across the water.</param>
    /// <param name="net">The catch and flee radii of the net in use.</param>
    public static NetVerdict Judge(float distance, (float Catch, float Flee) net) =>
        distance < net.Catch ? NetVerdict.Caught : distance < net.Flee ? NetVerdict.Flees : NetVerdict.Missed;

    /// <summary>A speed along one axis: never slower than <paramref name="min"/>, whichever way.</summary>
    public static float Speed(float drawn, float min) => Math.Abs(drawn) >= min ? drawn : drawn > 0 ? min : -min;

    /// <param name="maxX">Half the pond's width.</param>
    /// <param name="maxZ">Half the pond's depth.</param>
    public static bool IsOutside(Vector3 local, float maxX, float maxZ) => Math.Abs(local.X) > maxX || Math.Abs(local.Z) > maxZ;

    /// <summary>A place on the pond's rim: on the near or far edge when <paramref name="alongWidth"/> is set, else on a side.</summary>
    /// <param name="along">-1 to 1 along the chosen edge.</param>
    public static Vector3 OnRim(bool alongWidth, bool farSide, float along, float height, float maxX, float maxZ) => alongWidth
        ? new Vector3(along * maxX, height, farSide ? maxZ : -maxZ)
        : new Vector3(farSide ? maxX : -maxX, height, along * maxZ);
}
