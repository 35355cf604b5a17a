namespace Daywage.Game;

/// <summary>A rig for trying out a path: A sends a node along the Bézier curve of another's children.</summary>
#pragma warning disable CS8981 // The name is all lower case.
public sealed class bse : Component
#pragma warning restore CS8981
{
    private const int PathSteps = 200;

    public Node Player = null!;
    public Vector3[] Trajectorys = [];
    public Vector3[] ControlPoints = [];
    public Node PointsTransform = null!;
    public float intervalTime;
    public float mytime;
    public int index;

    /// <summary>Points at steps of 1 / <paramref name="vertexCount"/> in t, summed in single precision while t is at most 1.</summary>
    public static Vector3[] GetBeizerList_n(IReadOnlyList<Vector3> points, int vertexCount)
    {
        List<Vector3> path = [];
        for (var t = 0f; t <= 1; t += 1f / vertexCount)
        {
            path.Add(Bezier_n(points, t));
        }

        return [.. path];
    }

    /// <summary>De Casteljau's construction at <paramref name="t"/>, held to 0..1.</summary>
    public static Vector3 Bezier_n(IReadOnlyList<Vector3> points, float t)
    {
        t = Math.Clamp(t, 0, 1);
        Vector3[] pass = [.. points];
        for (var count = pass.Length - 1; count > 0; count--)
        {
            for (var k = 0; k < count; k++)
            {
                pass[k] = Vector3.Lerp(pass[k], pass[k + 1], t);
            }
        }

        return pass[0];
    }

    /// <summary>The point at <paramref name="t"/> of the curve of all the points, in Bernstein form.</summary>
    public static Vector3 CalculateCubicBezierPoint(IReadOnlyList<Vector3> AllPoints, float t)
    {
        var degree = AllPoints.Count - 1;
        var point = Vector3.Zero;
        var binomial = 1d;
        for (var i = 0; i <= degree; i++)
        {
            point += (float)(binomial * Math.Pow(1 - t, degree - i) * Math.Pow(t, i)) * AllPoints[i];
            binomial = binomial * (degree - i) / (i + 1);
        }

        return point;
    }

    /// <summary>Points at t = i / <paramref name="segmentNum"/> for i from 1, leaving out the start.</summary>
    public static Vector3[] GetBeizerList(IReadOnlyList<Vector3> AllPoints, int segmentNum) =>
        [.. Enumerable.Range(1, segmentNum).Select(i => CalculateCubicBezierPoint(AllPoints, (float)i / segmentNum))];

    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    public static Vector3[] GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum)
    {
        var points = new Vector3[segmentNum];
        for (var i = 1; i <= segmentNum; i++)
        {
            points[i - 1] = CalculateCubicBezierPoint((float)i / segmentNum, startPoint, controlPoint, endPoint);
            Log.Info($"{points[i - 1]}");
        }

        return points;
    }

    protected override void Step()
    {
        // A path needs at least one point: with no children the key does nothing.
        if (Input.WasPressed(Key.A) && PointsTransform.Children.Count > 0)
        {
            ControlPoints = [.. PointsTransform.Children.Select(point => point.LocalPosition)];
            (Trajectorys, index) = (GetBeizerList_n(ControlPoints, PathSteps), 0);
        }

        if (Trajectorys.Length > 0)
        {
            mytime += Time.Delta;
            if (mytime > intervalTime && index < Trajectorys.Length)
            {
                (Player.LocalPosition, mytime) = (Trajectorys[index++], 0);
            }
        }
    }
}
