namespace Daywage.Engine.Rendering;

/// <summary>Turns its node with the sky, to carry the sun down and the moon up.</summary>
public sealed class SkyWheel : Component
{
    protected override void LateStep() => Node.LocalEuler = new Vector3(0, 0, Lighting.SkyRotation);
}
