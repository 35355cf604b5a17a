namespace Daywage.Sdk.Accounts;

/// <summary>
/// The account templates' flip-book: the common one, but it counts as active from the moment it is, pictures or none, keeps the
/// interval it started with, and stops at once when it is switched off.
/// </summary>
public sealed class SimpleAnimator : Common.Views.SimpleAnimator
{
    protected override void OnEnabled()
    {
        isActive = true;
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopRoutines();
    }

    protected override float Hold(float intervalAtStart) => intervalAtStart;
}
