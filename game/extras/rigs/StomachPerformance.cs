using Daywage.Engine.Figures;

namespace Daywage.Game;

/// <summary>Tries out the two eating clips on this node: A plays the small meal and B the large one.</summary>
public sealed class StomachPerformance : Component
{
    /// <summary>The gain shown while a clip plays: the first child, a label.</summary>
    private Node childTransform = null!;
    private ClipPlayer animator = null!;

    protected override void OnCreated()
    {
        childTransform = Node.Children[0];
        animator = Node.Require<ClipPlayer>();
        childTransform.Active = false;
    }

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

        childTransform.Active = animator.IsPlaying();
    }

    private void Play(string clip, string gain)
    {
        childTransform.Require<Label>().Text = gain;
        animator.Play(clip);
    }
}
