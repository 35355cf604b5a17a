namespace Daywage.Game;

/// <summary>A shaft of light whose picture swells and fades. Its scene lets it run only while it is shown.</summary>
public sealed class LightBeam : Component
{
    private const float Swell = 0.08f;
    private const double RadiansPerSecond = 0.9;

    private Vector3 _scale;

    protected override void OnCreated() => _scale = Node.LocalScale;

    protected override void Step() =>
        Node.LocalScale = _scale with { X = _scale.X * (1 + Swell * (float)Math.Sin(Time.Now * RadiansPerSecond)) };
}
