namespace Daywage.Sdk.Accounts;

/// <summary>The account windows' long press: the common one, held for the account template's time.</summary>
public sealed class LongTouch : Common.Views.LongPress
{
    /// <summary>Real seconds.</summary>
    public float longTouchTime { get; set; } = 0.3f;

    protected override float PressSeconds => longTouchTime;
}
