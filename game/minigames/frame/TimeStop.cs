namespace Daywage.Game;

/// <summary>Holds game time still while its node is active, even if a pause window opens and closes over it.</summary>
public sealed class TimeStop : Component
{
    protected override void OnEnabled() => Time.Scale = 0;

    protected override void LateStep() => Time.Scale = 0;

    protected override void OnDisabled() => Time.Scale = 1;
}
