/*
 * Listens to the figure's signals only while enabled, and routes each by name to its callback,
 * ignoring other names.
 */
namespace Daywage.Game;

/// <summary>Passes two animation events of the figure on its node to plain callbacks.</summary>
public sealed class AnimationCallBack : Component
{
    public Action? onPlayPhoneCallBack;
    public Action? onIdleCallBack;

    public void OnPlayPhone() => onPlayPhoneCallBack?.Invoke();

    public void OnIdle() => onIdleCallBack?.Invoke();

    protected override void OnEnabled() => Node.Get<Figure>()?.Signalled += OnSignal;

    protected override void OnDisabled() => Node.Get<Figure>()?.Signalled -= OnSignal;

    private void OnSignal(string name)
    {
        // The cases match the method names themselves, so renaming OnPlayPhone or OnIdle also
        // changes the signal text that is recognised.
        switch (name)
        {
            case nameof(OnPlayPhone):
                OnPlayPhone();
                break;
            case nameof(OnIdle):
                OnIdle();
                break;
        }
    }
}
