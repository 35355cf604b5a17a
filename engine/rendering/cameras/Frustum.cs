/*
 * Turns a view's clip matrix into six planes once, on construction, then tests boxes against them
 * relative to the camera's position.
 */
using System.Runtime.CompilerServices;

namespace Daywage.Engine.Rendering;

/// <summary>The space that a view can see.</summary>
public readonly struct Frustum
{
    private readonly Planes _planes;
    private readonly Vector3 _origin;

    public Frustum(in CameraView view, Vector2 screen)
    {
        _origin = view.Position;
        var rows = Matrix4x4.Transpose(view.RelativeToClip(screen));
        for (var axis = 0; axis < 3; axis++)
        {
            // Transposed, the rows are the matrix's columns, so these keep -w <= x, y, z <= w,
            // positive inside.
            _planes[axis * 2] = rows.W + rows[axis];
            _planes[axis * 2 + 1] = rows.W - rows[axis];
        }
    }

    /// <summary>Whether any of an upright box may be in view.</summary>
    public bool Sees(in Bounds bounds)
    {
        var centre = new Vector4(bounds.Center - _origin, 1);
        var half = new Vector4(bounds.Size / 2, 0);
        foreach (var plane in _planes)
        {
            // The sum is the plane's value at the box's furthest corner inward; below zero, the
            // whole box lies outside. A box beyond two planes' meeting edge can still pass.
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), half) < 0)
            {
                return false;
            }
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
