using Daywage.Engine.Figures;

namespace Daywage.Game;

/// <summary>Tries out the two eating clips on this node: A plays the small meal and B the large one.</summary>
public sealed class StomachPerformance : Component
{
    private Node Gain => Node.Children[0];

    protected override void OnCreated() => Gain.Active = false;

    protected override void Step()
    {
        if (Input.WasPressed(Key.A))
        {
            Play("Play01", "+20");
        }
        else if (Input.WasPressed(Key.B))
        {
            Play("Play02", "+40");
        }

        Gain.Active = Node.Require<ClipPlayer>().IsPlaying();
    }

    private void Play(string clip, string gain)
    {
        Gain.Require<Label>().Text = gain;
        Node.Require<ClipPlayer>().Play(clip);
    }
}
