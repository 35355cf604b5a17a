namespace Daywage.Game;

/// <summary>A rig for trying out a path: A sends a node along the Bézier curve of another's children.</summary>
#pragma warning disable CS8981 // The name is all lower case.
public sealed class bse : Component
#pragma warning restore CS8981
{
    private const int PathSteps = 200;

    public Node Player = null!;
    public Node PointsTransform = null!;
    public float intervalTime;

    private Vector3[] _trajectorys = [];
    private float _mytime;
    private int _index;

    /// <summary>Points at even steps of t, both ends included.</summary>
    public static Vector3[] GetBeizerList_n(IReadOnlyList<Vector3> points, int vertexCount) =>
        [Bezier_n(points, 0), .. GetBeizerList(points, vertexCount)];

    /// <summary>Points at even steps of t, leaving out the start.</summary>
    public static Vector3[] GetBeizerList(IReadOnlyList<Vector3> allPoints, int segmentNum) =>
        [.. Enumerable.Range(1, segmentNum).Select(i => Bezier_n(allPoints, (float)i / segmentNum))];

    public static Vector3[] GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum)
    {
        var points = GetBeizerList([startPoint, controlPoint, endPoint], segmentNum);
        Array.ForEach(points, point => Log.Info($"{point}"));
        return points;
    }

    public static Vector3 Bezier_n(IReadOnlyList<Vector3> points, float t) => CalculateCubicBezierPoint(points, Math.Clamp(t, 0, 1));

    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) => CalculateCubicBezierPoint([p0, p1, p2], t);

    public static Vector3 CalculateCubicBezierPoint(IReadOnlyList<Vector3> allPoints, float t) => allPoints.Count == 1
        ? allPoints[0]
        : CalculateCubicBezierPoint([.. allPoints.Zip(allPoints.Skip(1), (from, to) => Vector3.Lerp(from, to, t))], t);

    protected override void Step()
    {
        if (Input.WasPressed(Key.A) && PointsTransform.Children.Count > 0)
        {
            (_trajectorys, _index) = (GetBeizerList_n([.. PointsTransform.Children.Select(point => point.LocalPosition)], PathSteps), 0);
        }

        if (_index < _trajectorys.Length && (_mytime += Time.Delta) > intervalTime)
        {
            (Player.LocalPosition, _mytime) = (_trajectorys[_index++], 0);
        }
    }
}
