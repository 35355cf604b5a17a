using Daywage.Engine.Rendering;

namespace Daywage.Engine.Ui;

/// <summary>
/// Closed windows, drawn in turn into a list that is never shown, one every few frames, so that the renderer has their pictures
/// and glyphs made at the sizes they open at. The frame that opens one then costs little more than any other.
/// </summary>
public static class DrawnAhead
{
    /// <summary>Even forty windows would take only 240 frames a round, well within the half minute that an unused texture is kept.</summary>
    private const int FramesApart = 6;

    private static readonly List<Node> Roots = [];
    private static readonly DrawList List = new();
    private static int _frame;
    private static int _next;

    static DrawnAhead() => Runtime.Stopped += Roots.Clear;

    /// <summary>Takes a window into the round; it is drawn whenever its turn comes while its parent shows and it does not.</summary>
    public static void Add(Node root)
    {
        if (!Roots.Contains(root))
        {
            Roots.Add(root);
        }
    }

    /// <summary>Runs as a frame is drawn, so that the work falls in the drawing's time and not in the game's.</summary>
    internal static void Step()
    {
        if (Screen.Renderer is not { } renderer || Roots.Count == 0 || ++_frame % FramesApart != 0)
        {
            return;
        }

        Roots.RemoveAll(root => root.IsDestroyed);
        for (var tried = 0; tried < Roots.Count; tried++)
        {
            var root = Roots[_next++ % Roots.Count];
            if (!root.IsShown && (root.Parent?.IsShown ?? true) && root.ActiveInTree)
            {
                UiScene.DrawAsShown(root, List);
                renderer.Prepare(List);
                return;
            }
        }
    }
}
