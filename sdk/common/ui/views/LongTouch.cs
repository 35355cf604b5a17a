using Daywage.Engine.Ui;

namespace Daywage.Sdk.Common.Views;

/// <summary>Reports true once a press on its node has lasted past <see cref="touchSeconds"/>, and false when that press ends.</summary>
public sealed class LongTouch : Component
{
    private Routine? _pressing;

    public Action<bool>? onLongTouch { get; set; }

    /// <summary>Real seconds.</summary>
    public float touchSeconds { get; set; } = 1.5f;

    public bool longTouched { get; private set; }

    protected override void OnCreated()
    {
        var pointer = Node.GetOrAdd<PointerEvents>();
        pointer.Down += _ => OnPointerDown();
        pointer.Up += _ => OnPointerUp();
    }

    private void OnPointerDown()
    {
        _pressing?.Stop();
        _pressing = StartRoutine(Press());
    }

    private void OnPointerUp()
    {
        if (longTouched)
        {
            onLongTouch?.Invoke(false);
        }

        _pressing?.Stop();
        _pressing = null;
    }

    private IEnumerable<Wait> Press()
    {
        var elapsed = 0f;
        longTouched = false;
        while (true)
        {
            yield return Wait.NextFrame;
            elapsed += Time.UnscaledDelta;
            if (elapsed > touchSeconds && onLongTouch != null)
            {
                onLongTouch(true);
                longTouched = true;
                yield break;
            }
        }
    }
}
