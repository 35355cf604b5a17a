using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>Reports true once a press on its node has lasted long enough, and false when that press ends.</summary>
public sealed class LongTouch : Component
{
    private Routine? touching;
    private bool longTouched;

    public Action<bool>? onLongTouch { get; set; }

    /// <summary>Real seconds.</summary>
    public float longTouchTime { get; set; } = 0.3f;

    protected override void OnCreated()
    {
        var pointer = Node.GetOrAdd<PointerEvents>();
        pointer.Down += _ => OnPointerDown();
        pointer.Up += _ => OnPointerUp();
    }

    private void OnPointerDown()
    {
        touching?.Stop();
        longTouched = false;
        touching = StartRoutine(Hold());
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

    private IEnumerable<Wait> Hold()
    {
        var end = Time.UnscaledNow + longTouchTime;
        yield return Wait.Until(() => Time.UnscaledNow > end && onLongTouch != null);
        onLongTouch!(true);
        longTouched = true;
        touching = null;
    }
}
