namespace Daywage.Game;

/// <summary>The animated picture of one activity, with a clip for each outcome.</summary>
public sealed class SmallAnItem : Component
{
    private const float LeadInSeconds = 0.3f;

    public List<NodeClip> animationClips = [];

    public void Init()
    {
        foreach (var (index, clip) in animationClips.Index())
        {
            Node.GetOrAdd<ClipPlayer>().Add(ClipName(index), clip);
        }

        OnHide();
    }

    /// <returns>The seconds until the clip has ended.</returns>
    public float OnPlayAnimation(int index)
    {
        Node.Active = true;
        Tween.Delay(LeadInSeconds, () => Node.Require<ClipPlayer>().Play(ClipName(index)));
        return LeadInSeconds + animationClips[index].Duration;
    }

    public void OnHide() => Node.Active = false;

    private static string ClipName(int index) => $"animation{index}";
}
