/*
 * Samples the curve once in the constructor, with the length walked up to each sample, so that At
 * can turn a share of the total length into a point. OnMoveByPath feeds At with a tween's
 * progress.
 */
namespace Daywage.Game;

/// <summary>A Catmull-Rom curve through some points, cut into straight pieces so that it can be walked at an even pace.</summary>
internal sealed class CurvePath
{
    private const int PiecesPerSegment = 10;

    private readonly List<(Vector3 Point, float Distance)> _samples;

    public CurvePath(Vector3[] points)
    {
        _samples = [(points[0], 0)];
        for (var i = 0; i < points.Length - 1; i++)
        {
            // The outer segments lack a neighbour, so the end point itself takes its place.
            var (before, after) = (points[Math.Max(i - 1, 0)], points[Math.Min(i + 2, points.Length - 1)]);
            for (var piece = 1; piece <= PiecesPerSegment; piece++)
            {
                var point = CatmullRom(before, points[i], points[i + 1], after, (float)piece / PiecesPerSegment);
                _samples.Add((point, _samples[^1].Distance + Vector3.Distance(_samples[^1].Point, point)));
            }
        }
    }

    /// <summary>The point that share of the way along.</summary>
    public Vector3 At(float progress)
    {
        var distance = Math.Max(progress, 0) * _samples[^1].Distance;
        // The strict comparison skips pieces of no length, so the division below never gets zero.
        // Sample 0 is never found either, so next - 1 exists.
        var next = _samples.FindIndex(sample => sample.Distance > distance);
        if (next < 0)
        {
            return _samples[^1].Point;
        }

        var (from, to) = (_samples[next - 1], _samples[next]);
        return Vector3.Lerp(from.Point, to.Point, (distance - from.Distance) / (to.Distance - from.Distance));
    }

    /// <summary>
    /// Gives b at t = 0 and c at t = 1, so segments meet at the given points.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        0.5f * (2 * b + (c - a) * t + (2 * a - 5 * b + 4 * c - d) * t * t + (3 * b - a - 3 * c + d) * t * t * t);
}
