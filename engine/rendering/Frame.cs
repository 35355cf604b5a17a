using Daywage.Engine.Ui;

namespace Daywage.Engine.Rendering;

/// <summary>Gathers what the camera and the interface show into a draw list.</summary>
public static class Frame
{
    private static readonly List<Visual> Seen = [];
    private static readonly List<Visual> InView = [];
    private static long _inViewAt = -1;

    static Frame() => Runtime.Stopped += () =>
    {
        InView.Clear();
        _inViewAt = -1;
    };

    /// <summary>Off while an opaque screen covers the world, such as a loading screen, so that nothing under it is drawn.</summary>
    public static bool ShowsWorld { get; set; } = true;

    public static void Build(DrawList list)
    {
        if (!ShowsWorld)
        {
            list.Clear(Screen.Size, Camera.View);
        }
        else
        {
            BuildWorld(list, Camera.View, Screen.Size);
            list.Look = Lighting.Profile;
            if (Screen.Shows(ScreenEffects.Vignette) && Lighting.Profile.Vignette is { Mode: VignetteMode.Masked } vignette)
            {
                list.Image(Pictures.Vignette, Rect.FromCorners(Vector2.Zero, Screen.Size), vignette.Color.WithAlpha(vignette.Intensity));
            }
        }

        UiScene.Draw(list);
        if (ShowsWorld)
        {
            WorldAhead.Step(Camera.View, Screen.Size);
        }

        DrawnAhead.Step();
    }

    /// <summary>
    /// Whether the set is drawn over a point of the world in the camera's view: a picture standing in it, as a cart over
    /// whoever stands behind it, or an opaque block, as a floor over the room below it. What lies within
    /// <paramref name="except"/> does not count.
    /// </summary>
    public static bool IsCovered(Vector3 point, Node? except = null)
    {
        if (Camera.View.Orthographic)
        {
            return false;
        }

        if (_inViewAt != Time.FrameCount)
        {
            VisualIndex.Collect(Camera.Frustum, Camera.View.Position.X, InView);
            _inViewAt = Time.FrameCount;
        }

        var eye = Camera.View.Position;
        foreach (var visual in InView)
        {
            var covers = visual switch
            {
                Sprite sprite => sprite.StandsBetween(eye, point) && !sprite.ShowsThrough(Camera.View, Screen.Size, point),
                Block block => block.StandsBetween(eye, point),
                _ => false,
            };
            if (covers && (except is null || !visual.Node.IsWithin(except)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a picture standing in the set is drawn over a point of the world in a view that need not be the camera's, as
    /// one a close-up's framing weighs. Only pictures that <paramref name="counts"/> holds count; one that hides nothing by
    /// itself, as a sign on a post, only <paramref name="byBox"/>.
    /// </summary>
    public static bool IsCovered(in CameraView view, Vector3 point, Func<Sprite, bool> counts, bool byBox = false)
    {
        if (view.Orthographic)
        {
            return false;
        }

        VisualIndex.Collect(new Frustum(view, Screen.Size), view.Position.X, Probed);
        foreach (var visual in Probed)
        {
            if (visual is Sprite sprite && counts(sprite) && sprite.StandsBetween(view.Position, point, byBox)
                && !sprite.ShowsThrough(view, Screen.Size, point))
            {
                return true;
            }
        }

        return false;
    }

    private static readonly List<Visual> Probed = [];

    public static void BuildWorld(DrawList list, in CameraView view, Vector2 size, int hiddenLayers = 0)
    {
        list.Clear(size, view);
        VisualIndex.Collect(new Frustum(view, size), view.Position.X, Seen);
        foreach (var visual in Seen)
        {
            if (hiddenLayers == 0 || !IsOn(visual.Node, hiddenLayers))
            {
                visual.Draw(list);
            }
        }
    }

    private static bool IsOn(Node? node, int layers) =>
        node is not null && ((Layers.Mask(node.Layer) & layers) != 0 || IsOn(node.Parent, layers));
}
