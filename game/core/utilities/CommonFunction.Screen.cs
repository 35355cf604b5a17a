namespace Daywage.Game;

public sealed partial class CommonFunction
{
    private const float WideAspect = 16f / 9;
    private const float NarrowAspect = 4f / 3;
    private const float MostExtraFov = 15;

    /// <summary>0 on a 16:9 screen, 1 on a 4:3 one.</summary>
    private static float Narrowness => (WideAspect - App.ScreenSize.X / App.ScreenSize.Y) / (WideAspect - NarrowAspect);

    public Vector2 ScreenPointToUILocalPoint(Node parentRT, Vector2 screenPoint) => parentRT.Rect.FromScreen(screenPoint);

    /// <summary>The point of a UI node that lies over a point of the world.</summary>
    public Vector2 OnGetWorldToUIPos(Node targetCanvas, Vector3 worldPos) =>
        ScreenPointToUILocalPoint(targetCanvas, Camera.WorldToScreen(worldPos).XY);

    public Vector2 WordToScenePoint(Canvas targetCanvas, Vector3 worldPos) =>
        OnGetWorldToUIPos(targetCanvas.Node, worldPos) * targetCanvas.Reference / App.ScreenSize;

    /// <summary>Fits the canvas by height on a wide screen and by width on a narrow one.</summary>
    public void OnSetAdaptive(Canvas canvasScaler) => canvasScaler.Match = Math.Clamp(1 - Narrowness, 0, 1);

    /// <summary>The degrees to add to a camera's angle on a screen narrower than 16:9.</summary>
    public float OnGetAdaptiveFov(float range) => Math.Clamp(Narrowness * range, 0, MostExtraFov);

    /// <summary>The current view without the player.</summary>
    public Picture OnCameraScreenShotTexture() => Camera.Snapshot(hiddenLayers: Layers.Mask(Layers.Player));
}
