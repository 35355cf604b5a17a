using Daywage.Engine.Rendering;
using Daywage.Engine.Ui;

namespace Daywage.Sdk.Agents;

/// <summary>How much of the world a flat camera shows.</summary>
public sealed class CameraAdaptConfig
{
    /// <summary>Half the height in view, in world units.</summary>
    public float orthographicSize = 10;
}

/// <summary>Shows more or less of the world by orientation, through the camera on its node.</summary>
public sealed class CameraAdapt : AdaptBase<CameraAdaptConfig, VirtualCamera>
{
    public override void CopyProperty(CameraAdaptConfig config) => config.orthographicSize = Adapted.OrthographicSize;

    protected override void Apply(CameraAdaptConfig config) => Adapted.OrthographicSize = config.orthographicSize;
}

/// <summary>The screen that a canvas's content is designed for, and how it follows a screen of another shape.</summary>
public sealed class CanvasAdaptConfig
{
    public Vector2 referenceResolution = Canvas.Standard;

    /// <summary>0 scales with the width, 1 with the height; none keeps all of the reference in view.</summary>
    public float? matchWidthOrHeight;
}

/// <summary>Scales its canvas for a wide or a tall screen.</summary>
public sealed class CanvasAdapt : AdaptBase<CanvasAdaptConfig, Canvas>
{
    public override void CopyProperty(CanvasAdaptConfig config) =>
        (config.referenceResolution, config.matchWidthOrHeight) = (Adapted.Reference, Adapted.Match);

    protected override void Apply(CanvasAdaptConfig config) =>
        (Adapted.Reference, Adapted.Match) = (config.referenceResolution, config.matchWidthOrHeight);
}
