using Daywage.Engine.Ui;

namespace Daywage.Sdk.Common.Views;

/// <summary>The loading overlay: one per parent, animated, and gone after its time in scaled game time or when hidden.</summary>
public sealed class UILoading : BaseUIView
{
    private const string LoadingSpritesPath = "Common/loading_sprites";
    private const float DefaultSeconds = 3;
    private const float FrameSeconds = 0.1f;

    private SimpleAnimator _simpleAnimator = null!;

    /// <summary>A second request under the same parent keeps the overlay and starts its time again.</summary>
    public static void ShowLoadingWindow(Node parent, float destroyTime) =>
        UiUtil.GetCommonView<UILoading>(parent)?.ShowView(destroyTime);

    public static void HideLoadingWindow(Node parent) => parent.Find(nameof(UILoading))?.Get<UILoading>()?.HideView();

    public override void InitView()
    {
        _simpleAnimator = UiUtil.GetOrAddComponent<SimpleAnimator>(Node);
        _simpleAnimator.sprites = ResourcesHelper.Instance.Load<LoadingSprites>(LoadingSpritesPath)?.loadingSprites ?? [];
        _simpleAnimator.image = Node.Child<Image>("Image");
        _simpleAnimator.isRepeat = true;
        _simpleAnimator.interval = FrameSeconds;
        _simpleAnimator.RunAnim();
        base.InitView();
    }

    /// <summary>Its object is active from its creation, so the base's showing is not needed.</summary>
    public override void ShowView(params object?[] objects)
    {
        if (!hasInitView)
        {
            InitView();
        }

        var seconds = objects.ElementAtOrDefault(0) is float given ? given : DefaultSeconds;
        CancelCall(nameof(HideView));
        Call(nameof(HideView), seconds, () => HideView());
    }

    public override void HideView(params object?[] objects)
    {
        base.HideView(objects);
        Node.Destroy();
    }
}
