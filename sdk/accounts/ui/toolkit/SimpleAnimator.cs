using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>A flip-book: shows its pictures one after another while it is active.</summary>
public sealed class SimpleAnimator : Component
{
    public Picture[] sprites { get; set; } = [];

    public Image image { get; set; } = null!;

    public bool isRepeat { get; set; } = true;

    /// <summary>Seconds of scaled time.</summary>
    public float interval { get; set; } = 0.1f;

    public bool isActive { get; private set; }

    protected override void OnEnabled()
    {
        isActive = true;
        if (sprites.Length > 0)
        {
            StartRoutine(Flip(interval));
        }
    }

    protected override void OnDisabled()
    {
        isActive = false;
        StopRoutines();
    }

    private IEnumerable<Wait> Flip(float seconds)
    {
        do
        {
            foreach (var sprite in sprites)
            {
                image.Picture = sprite;
                yield return Wait.Seconds(seconds);
            }
        }
        while (isRepeat && isActive);
    }
}
