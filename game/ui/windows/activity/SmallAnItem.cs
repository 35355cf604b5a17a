namespace Daywage.Game;

/// <summary>The animated picture of one activity, with a clip for each outcome.</summary>
public sealed class SmallAnItem : Component
{
    private const float LeadInSeconds = 0.3f;

    public List<NodeClip> animationClips = [];

    private Node _myTransform = null!;
    private ClipPlayer _animation = null!;

    public void Init()
    {
        _myTransform = Node;
        _animation = Node.GetOrAdd<ClipPlayer>();
        foreach (var (index, clip) in animationClips.Index())
        {
            _animation.Add(ClipName(index), clip);
        }

        OnHide();
    }

    /// <returns>The seconds until the clip has ended.</returns>
    public float OnPlayAnimation(int index)
    {
        _myTransform.Active = true;
        Tween.Delay(LeadInSeconds, () => _animation.Play(ClipName(index)));
        return animationClips[index].Duration + LeadInSeconds;
    }

    public void OnHide() => _myTransform.Active = false;

    private static string ClipName(int index) => $"animation{index}";
}
