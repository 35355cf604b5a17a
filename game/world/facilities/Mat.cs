namespace Daywage.Game;

/// <summary>A straw mat. Only the player sleeps on one, so it is never taken.</summary>
public sealed class Mat : Component
{
    public Vector3 targetPos { get; private set; }
    public Vector3 sleepPos { get; private set; }

    protected override void OnCreated() => (targetPos, sleepPos) = (Node.Child("targetPos").Position, Node.Child("sleepPos").Position);
}
