using Daywage.Engine.Rendering;

namespace Daywage.Sdk.Common;

/// <summary>Takes pictures of what cameras see, off screen.</summary>
public static class CameraCapturer
{
    /// <summary>Has the rectangle's size. Each camera paints all of it, so the last one shows. Null without a display.</summary>
    public static Picture? CaptureCamera(Rect rect, params VirtualCamera[] cameras)
    {
        var list = new DrawList();
        Frame.BuildWorld(list, cameras.LastOrDefault()?.View ?? Camera.View, new Vector2((int)rect.Width, (int)rect.Height));
        return Screen.Renderer?.Capture(list);
    }

    /// <summary>Also writes the picture as PNG, provided the path lies in the data folder.</summary>
    public static Picture? CaptureCameraAndSave(string filePath, Rect rect, params VirtualCamera[] cameras)
    {
        var picture = CaptureCamera(rect, cameras);
        if (picture != null)
        {
            FileUtil.WriteByte(filePath, Screen.Renderer!.EncodePng(picture));
        }

        return picture;
    }
}
