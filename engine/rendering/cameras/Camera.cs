namespace Daywage.Engine.Rendering;

/// <summary>How the view passes from one virtual camera to the next.</summary>
public enum BlendStyle { Cut, Linear, EaseInOut }

/// <summary>The one real camera. It shows the virtual camera of the highest priority and blends when that changes.</summary>
public static class Camera
{
    private static readonly List<VirtualCamera> Candidates = [];
    private static CameraView s_blendFrom;
    private static float s_blendElapsed;
    private static (BlendStyle Style, float Time) s_blend;

    static Camera()
    {
        Runtime.On(Phase.Cameras, () => Advance(Time.Delta));
        Runtime.Stopped += Reset;
        Reset();
    }

    /// <summary>Applies from the next change of camera on.</summary>
    public static BlendStyle BlendStyle { get; set; }

    public static float BlendTime { get; set; }

    /// <summary>Takes the perspective from whichever camera is live.</summary>
    public static bool Orthographic { get; set; }

    public static VirtualCamera? Live { get; private set; }

    public static bool IsBlending => s_blend.Style != BlendStyle.Cut && s_blendElapsed < s_blend.Time;

    public static CameraView View { get; private set; }

    public static Frustum Frustum { get; private set; }

    /// <summary>Pixels from the bottom left, with the distance in front of the camera as z.</summary>
    public static Vector3 WorldToScreen(Vector3 point) => View.WorldToScreen(point, Screen.Size);

    public static Vector3 ScreenToWorld(Vector2 pixel, float depth) => View.ScreenToWorld(pixel, depth, Screen.Size);

    public static (Vector3 Origin, Vector3 Direction) ScreenRay(Vector2 pixel)
    {
        var origin = ScreenToWorld(pixel, CameraView.Near);
        return (origin, Vector3.Normalize(ScreenToWorld(pixel, CameraView.Far) - origin));
    }

    /// <summary>The world as it is seen now, without the interface and the layers of a mask. Blank when there is no display.</summary>
    public static Picture Snapshot(int hiddenLayers = 0)
    {
        if (Screen.Renderer is not { } renderer)
        {
            return Pictures.White;
        }

        var list = new DrawList();
        Frame.BuildWorld(list, View, Screen.Size, hiddenLayers);
        return renderer.Capture(list);
    }

    internal static void Enlist(VirtualCamera camera) => Candidates.Add(camera);

    internal static void Dismiss(VirtualCamera camera) => Candidates.Remove(camera);

    private static void Advance(float seconds)
    {
        var best = Live is { IsRunning: true } ? Live : null;
        foreach (var camera in Candidates)
        {
            camera.Track(seconds);
            best = best is null || camera.Priority > best.Priority ? camera : best;
        }

        if (best != Live)
        {
            (s_blendFrom, s_blendElapsed, s_blend) = (View, 0, (Live is null ? BlendStyle.Cut : BlendStyle, BlendTime));
            Live = best;
        }

        s_blendElapsed += seconds;
        var view = Live?.View ?? View;
        if (IsBlending)
        {
            var t = s_blendElapsed / s_blend.Time;
            view = CameraView.Lerp(s_blendFrom, view, s_blend.Style == BlendStyle.Linear ? t : t * t * (3 - 2 * t));
        }

        Show(view with { Orthographic = view.Orthographic || Orthographic });
    }

    private static void Show(in CameraView view) => (View, Frustum) = (view, new Frustum(view, Screen.Size));

    private static void Reset()
    {
        (Live, BlendStyle, BlendTime, Orthographic, s_blend) = (null, BlendStyle.Cut, 0.5f, false, default);
        Show(CameraView.Default);
    }
}
