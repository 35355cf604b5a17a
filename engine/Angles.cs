namespace Daywage.Engine;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y; +90 about y turns +z into +x.</summary>
public static class Angles
{
    public static Quaternion FromEuler(Vector3 degrees) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(degrees.Y), float.DegreesToRadians(degrees.X), float.DegreesToRadians(degrees.Z));

    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        var radians = MathF.Abs(m.M32) > 0.99999f
            ? new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0)
            : new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return Wrap(radians * (180 / MathF.PI));
    }

    /// <summary>The same angle in 0..360.</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360 + (degrees % 360 < 0 ? 360 : 0);
        return wrapped > 359.9999f ? 0 : wrapped;
    }

    public static Vector3 Wrap(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float Delta(float from, float to) => Wrap(to - from) is var turn and > 180 ? turn - 360 : Wrap(to - from);

    /// <summary>The upright rotation that points +z along a direction.</summary>
    public static Quaternion LookRotation(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.XZ.Length()), 0);
}
