using Daywage.Engine.Text;
using Daywage.Engine.Ui;

namespace Daywage.Sdk.Agents;

/// <summary>Values of a node's pose and whether it shows.</summary>
public sealed class TransformAdaptConfig
{
    /// <summary>Applied again after every frame, for a node that something else moves.</summary>
    public bool updateApply;
    public bool isActive = true;
    public Vector3 localPosition;
    public Vector3 localEulerAngles;
    public Vector3 localScale = Vector3.One;
}

/// <summary>Moves, turns, scales and shows or hides its node by orientation.</summary>
public sealed class TransformAdapt : AdaptBase<TransformAdaptConfig, Node>
{
    protected override void Apply(TransformAdaptConfig config)
    {
        Node.Active = config.isActive;
        Node.LocalPosition = config.localPosition;
        Node.LocalRotation = Angles.FromEuler(config.localEulerAngles);
        Node.LocalScale = config.localScale;
    }

    public override void CopyProperty(TransformAdaptConfig config) =>
        (config.isActive, config.localPosition, config.localEulerAngles, config.localScale) =
        (Node.Active, Node.LocalPosition, Angles.ToEuler(Node.LocalRotation), Node.LocalScale);

    protected override void LateStep()
    {
        if (CurrentConfig is { updateApply: true } config)
        {
            ApplyConfig(config);
        }
    }
}

/// <summary>Values of a node's place in its parent's layout.</summary>
public sealed class RectTransformAdaptConfig
{
    /// <summary>Whether <see cref="isActive"/> is applied at all.</summary>
    public bool useIsActive;
    public bool isActive = true;
    public Align anchor = Align.Center;
    public Vector2 sizeDelta;

    /// <summary>Taken from the node for the record; applying places the node by <see cref="anchoredPosition"/> only.</summary>
    public Vector3 localPosition;
    public Vector2 anchoredPosition;
    public Vector3 localEulerAngles;
    public Vector3 localScale = Vector3.One;
    public Vector2 pivot = new(0.5f);
}

/// <summary>Places and sizes its node by orientation.</summary>
public sealed class RectTransformAdapt : AdaptBase<RectTransformAdaptConfig, Node>
{
    protected override void Apply(RectTransformAdaptConfig config)
    {
        if (config.useIsActive)
        {
            Node.Active = config.isActive;
        }

        var rect = Node.Rect;
        (rect.Anchor, rect.Size, rect.Offset) = (config.anchor, config.sizeDelta, config.anchoredPosition);
        Node.LocalRotation = Angles.FromEuler(config.localEulerAngles);
        Node.LocalScale = config.localScale;
        rect.Pivot = config.pivot;
    }

    public override void CopyProperty(RectTransformAdaptConfig config)
    {
        var rect = Node.Rect;
        (config.isActive, config.anchor, config.sizeDelta, config.localPosition, config.anchoredPosition) =
            (Node.Active, rect.Anchor, rect.Size, Node.LocalPosition, rect.Offset);
        (config.localEulerAngles, config.localScale, config.pivot) = (Angles.ToEuler(Node.LocalRotation), Node.LocalScale, rect.Pivot);
    }
}

/// <summary>Which way a scroll view scrolls.</summary>
public sealed class ScrollRectConfig
{
    public bool horizontal;
}

/// <summary>Turns a scroll view between scrolling across and scrolling down.</summary>
public sealed class ScrollRectAdapt : AdaptBase<ScrollRectConfig, ScrollView>
{
    protected override void Apply(ScrollRectConfig config) => Adapted.Horizontal = config.horizontal;

    public override void CopyProperty(ScrollRectConfig config) => config.horizontal = Adapted.Horizontal;
}

/// <summary>A text handed to the screen's own handler.</summary>
public sealed class CallbackAdaptConfig
{
    public string param = "";
}

/// <summary>Tells the screen's code of each orientation with that orientation's text.</summary>
public sealed class CallbackAdapt : AdaptBase<CallbackAdaptConfig, Node>
{
    public event Action<string>? changeCallback;

    protected override void Apply(CallbackAdaptConfig config) => changeCallback?.Invoke(config.param);

    public override void CopyProperty(CallbackAdaptConfig config) { }
}
