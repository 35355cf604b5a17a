namespace Daywage.Engine.Rendering;

/// <summary>Where a camera stands and what its lens does.</summary>
/// <param name="FieldOfView">Vertical, in degrees.</param>
/// <param name="Shift">Slides the frame up without tilting the lens, as a slope; verticals stay vertical.</param>
/// <param name="OrthographicSize">Half the height in view when there is no perspective.</param>
public readonly record struct CameraView(
    Vector3 Position, Quaternion Rotation, float FieldOfView, float Shift = 0, bool Orthographic = false, float OrthographicSize = 10)
{
    public const float Near = 0.5f;

    /// <summary>Short enough that no scene sees its neighbours.</summary>
    public const float Far = 300;

    /// <summary>Sets are built for this shape of screen. A wider one loses height and so never sees past their ends.</summary>
    public const float WidestAspect = 16f / 9;

    public static readonly CameraView Default = new(new Vector3(0, 5, -20), Quaternion.Identity, 60);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public static CameraView Lerp(in CameraView from, in CameraView to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        float.Lerp(from.FieldOfView, to.FieldOfView, t),
        float.Lerp(from.Shift, to.Shift, t),
        to.Orthographic,
        float.Lerp(from.OrthographicSize, to.OrthographicSize, t));

    /// <summary>Half the width and height in view, one unit in front of a perspective lens.</summary>
    public Vector2 HalfExtent(Vector2 screen)
    {
        var aspect = screen.X / screen.Y;
        var height = Orthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        return new Vector2(aspect, 1) * height * Math.Min(1, WidestAspect / aspect);
    }

    /// <summary>Pixels from the bottom left, with the distance in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point, Vector2 screen)
    {
        var local = Vector3.Transform(point - Position, Quaternion.Conjugate(Rotation));
        var flat = Orthographic ? new Vector2(local.X, local.Y) : new Vector2(local.X / local.Z, local.Y / local.Z - Shift);
        return new Vector3((flat / HalfExtent(screen) + Vector2.One) / 2 * screen, local.Z);
    }

    public Vector3 ScreenToWorld(Vector2 pixel, float depth, Vector2 screen)
    {
        var flat = (pixel / screen * 2 - Vector2.One) * HalfExtent(screen);
        var local = Orthographic ? new Vector3(flat, depth) : new Vector3(flat.X, flat.Y + Shift, 1) * depth;
        return Position + Vector3.Transform(local, Rotation);
    }

    /// <summary>Takes positions relative to the camera to clip space. Scenes lie too far out for absolute ones to stay precise.</summary>
    public Matrix4x4 RelativeToClip(Vector2 screen)
    {
        var scale = Vector2.One / HalfExtent(screen);
        const float Range = Far - Near;
        var projection = Orthographic
            ? new Matrix4x4(scale.X, 0, 0, 0, 0, scale.Y, 0, 0, 0, 0, 2 / Range, 0, 0, 0, -(Far + Near) / Range, 1)
            : new Matrix4x4(
                scale.X, 0, 0, 0,
                0, scale.Y, 0, 0,
                0, -Shift * scale.Y, (Far + Near) / Range, 1,
                0, 0, -2 * Far * Near / Range, 0);
        return Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation)) * projection;
    }
}
