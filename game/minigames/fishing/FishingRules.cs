namespace Daywage.Game;

/// <summary>What a landing net does to a fish.</summary>
public enum NetVerdict { Missed, Flees, Caught }

/// <summary>The sums of the net-fishing job.</summary>
public static class FishingRules
{
    public const float PondHalfWidth = 30;
    public const float PondHalfDepth = 23;

    /// <summary>Catch and flee radii of the four nets, smallest first.</summary>
    public static readonly (float Catch, float Flee)[] Nets = [(1.7f, 5), (2.2f, 5.5f), (2.7f, 6), (3.2f, 6.5f)];

    /// <summary>A card of level 1 to 3 gives the net of that size; any other level, or no card, the smallest.</summary>
    public static int NetIndex(bool hasCard, int cardLevel) => hasCard && cardLevel is >= 1 and <= 3 ? cardLevel : 0;

    /// <param name="distance">From the net's middle to the fish, across the water.</param>
    public static NetVerdict Judge(float distance, int netIndex) =>
        distance < Nets[netIndex].Catch ? NetVerdict.Caught : distance < Nets[netIndex].Flee ? NetVerdict.Flees : NetVerdict.Missed;

    /// <summary>A speed along one axis: never slower than <paramref name="min"/>, whichever way.</summary>
    public static float Speed(float drawn, float min) => Math.Abs(drawn) >= min ? drawn : drawn > 0 ? min : -min;

    public static bool IsOutside(Vector3 local) => Math.Abs(local.X) > PondHalfWidth || Math.Abs(local.Z) > PondHalfDepth;

    /// <summary>A place on the pond's rim: on the near or far edge when <paramref name="alongWidth"/> is set, else on a side.</summary>
    /// <param name="along">-1 to 1 along the chosen edge.</param>
    public static Vector3 OnRim(bool alongWidth, bool farSide, float along, float height) => alongWidth
        ? new Vector3(along * PondHalfWidth, height, farSide ? PondHalfDepth : -PondHalfDepth)
        : new Vector3(farSide ? PondHalfWidth : -PondHalfWidth, height, along * PondHalfDepth);
}
