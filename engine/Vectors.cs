namespace Daywage.Engine;

/// <summary>Small additions to the framework's vectors.</summary>
public static class Vectors
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The point seen from above.</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.LengthSquared() > 1e-10f ? Vector3.Normalize(vector) : Vector3.Zero;

        public Vector3 MovedTowards(Vector3 target, float distance) =>
            Vector3.Distance(vector, target) <= distance ? target : vector + (target - vector).Normalized * distance;
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.LengthSquared() > 1e-10f ? Vector2.Normalize(vector) : Vector2.Zero;

        /// <summary>The ground point (x, z) at a height.</summary>
        public Vector3 AtHeight(float y) => new(vector.X, y, vector.Y);
    }
}
