using Daywage.Engine.Figures;

namespace Daywage.Game;

/// <summary>Plays named animations on the two tracks of this node's figure. An empty name clears the track.</summary>
public sealed class AnimationTester : Component
{
    public bool isLoop;
    public string baseAnimationName = "";
    public string overrideAnimationName = "";

    public void PlayBase() => Play(People.BaseTrack, baseAnimationName);

    public void PlayOverride() => Play(People.OverrideTrack, overrideAnimationName);

    private void Play(int track, string name)
    {
        if (name == "")
        {
            Node.Require<Figure>().Empty(track, mix: 0);
        }
        else
        {
            Node.Require<Figure>().Play(track, name, isLoop);
        }
    }
}

/// <summary>Shows a rich text in a rectangle of its preferred width and half its preferred height.</summary>
public sealed class TextSizingTester : Component
{
    public string inputString = "";

    public void SetText(string text)
    {
        Node.GetOrAdd<Label>().Text = inputString = text;
        Node.Rect.Width = Node.Rect.PreferredWidth;
        Node.Rect.Height = Node.Rect.PreferredHeight / 2;
    }

    protected override void OnCreated() => SetText(inputString);
}
