namespace Daywage.Game;

/// <summary>Cycles this node's image through a list of pictures, starting with the second.</summary>
public sealed class ChatAnim : Component
{
    private int _frame;

    /// <summary>Seconds between two pictures.</summary>
    public float repeatPerSecond = 1;

    public List<Picture> referenceSpriteList = [];

    protected override void OnStarted()
    {
        if (referenceSpriteList.Count > 0)
        {
            Repeat(nameof(ShowNext), 0, repeatPerSecond, ShowNext);
        }
    }

    private void ShowNext()
    {
        _frame = (_frame + 1) % referenceSpriteList.Count;
        Node.Require<Image>().Picture = referenceSpriteList[_frame];
    }
}
