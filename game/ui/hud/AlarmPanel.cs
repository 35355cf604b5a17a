namespace Daywage.Game;

/// <summary>The alarm clock that wakes the player after a forced sleep.</summary>
public sealed class AlarmPanel : Panel<AlarmPanel>
{
    protected override void Bind() => OnClick("RightAxis/Clock/Child", () =>
    {
        PlayerManager.Instance.OnGetUp();
        OnHide();
    });
}
