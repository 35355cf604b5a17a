namespace Daywage.Game;

/// <summary>A straw mat. Only the player sleeps on one, so it is never taken.</summary>
public sealed class Mat : Component
{
    /// <summary>Where the sleeper gets up.</summary>
    public Vector3 targetPos;

    /// <summary>Where the sleeper lies.</summary>
    public Vector3 sleepPos;

    protected override void OnCreated() => (targetPos, sleepPos) = (Node.Child("targetPos").Position, Node.Child("sleepPos").Position);
}
