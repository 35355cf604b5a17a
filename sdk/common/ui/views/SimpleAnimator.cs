using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;

namespace Daywage.Sdk.Common.Views;

/// <summary>
/// A flip-book: shows its pictures one after another, in scaled time, while it is enabled. The account toolkit's flip-book is
/// this one, with the few rules in which it differs.
/// </summary>
public class SimpleAnimator : Component
{
    private Routine? _animation;

    public Picture[] sprites { get; set; } = [];

    public Image image { get; set; } = null!;

    public bool isRepeat { get; set; } = true;

    /// <summary>Seconds of scaled time per picture.</summary>
    public float interval { get; set; } = 0.1f;

    public bool isActive { get; protected set; }

    /// <summary>Starts the animation again from its first picture.</summary>
    public void RunAnim()
    {
        _animation?.Stop();
        _animation = null;
        if (sprites.Length > 0)
        {
            isActive = true;
            _animation = StartRoutine(Animate());
        }
    }

    protected override void OnEnabled() => RunAnim();

    protected override void OnDisabled() => isActive = false;

    /// <summary>How long a picture stays, given the interval as it was when the animation started. This one reads it afresh for
    /// every picture.</summary>
    protected virtual float Hold(float intervalAtStart) => interval;

    private IEnumerable<Wait> Animate()
    {
        var intervalAtStart = interval;
        for (var index = 0; ; index++)
        {
            if (index >= sprites.Length)
            {
                if (!(isRepeat && isActive))
                {
                    yield break;
                }

                index = 0;
            }

            image.Picture = sprites[index];
            yield return Wait.Seconds(Hold(intervalAtStart));
        }
    }
}
