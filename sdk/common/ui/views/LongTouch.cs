using Daywage.Engine.Ui;

namespace Daywage.Sdk.Common.Views;

/// <summary>
/// Reports true once a press on its node has lasted past its time, in real seconds, and false when that press ends. The common
/// library's long press and the account toolkit's are this one detector, each with the time under its own name.
/// </summary>
public abstract class LongPress : Component
{
    private Routine? touching;

    public Action<bool>? onLongTouch { get; set; }

    public bool longTouched { get; private set; }

    /// <summary>Real seconds that a press lasts before it counts as long.</summary>
    protected abstract float PressSeconds { get; }

    protected override void OnCreated()
    {
        var pointer = Node.GetOrAdd<PointerEvents>();
        pointer.Down += _ => OnPointerDown();
        pointer.Up += _ => OnPointerUp();
    }

    private void OnPointerDown()
    {
        touching?.Stop();
        touching = StartRoutine(Press());
    }

    private void OnPointerUp()
    {
        if (longTouched)
        {
            onLongTouch?.Invoke(false);
        }

        touching?.Stop();
        touching = null;
    }

    private IEnumerable<Wait> Press()
    {
        var elapsed = 0f;
        longTouched = false;
        while (true)
        {
            yield return Wait.NextFrame;
            elapsed += Time.UnscaledDelta;
            if (elapsed > PressSeconds && onLongTouch != null)
            {
                onLongTouch(true);
                longTouched = true;
                touching = null;
                yield break;
            }
        }
    }
}

/// <summary>The common library's long press, for screens built in the editor.</summary>
public sealed class LongTouch : LongPress
{
    /// <summary>Real seconds.</summary>
    public float touchSeconds { get; set; } = 1.5f;

    protected override float PressSeconds => touchSeconds;
}
