namespace Daywage.Game;

/// <summary>Helpers that all of the game shares: panel animations, screen geometry and small text rules.</summary>
public sealed partial class CommonFunction : Singleton<CommonFunction>
{
    private const float RealSecondsPerGameMinute = 2;
    private const float BulletTimeSeconds = 1.5f;

    private readonly HashSet<Node> _waitingForCloseUp = [];
    private Tween? _timerTweener;

    /// <summary>Activates the node and springs it from <paramref name="value"/> times its size up to its size.</summary>
    public void OnCommonPanelTweenShow(Node target, Action? callback = null, float delay = 0, float time = 0.5f, float value = 0.8f)
    {
        // Finished first, so that a half-grown size is never taken for the real one and a running hide cannot undo this.
        target.CompleteTweens();
        target.Active = true;
        var scale = target.LocalScale;
        target.LocalScale = scale * value;
        target.ScaleTo(scale, time).WithDelay(delay).WithEase(Ease.OutElastic).OnComplete(callback);
        RestingScale.Remember(target, scale);
    }

    /// <summary>Shrinks the node, then deactivates it and gives it back its size.</summary>
    public void OnCommonPanelTweenHide(Node target, Action? callback = null, float delay = 0, float time = 0.2f, float value = 0.8f)
    {
        var scale = RestingScale.Of(target);
        target.KillTweens();
        RestingScale.Remember(target, scale);
        target.ScaleTo(scale * value, time).WithDelay(delay).WithEase(Ease.InElastic).OnComplete(() =>
        {
            target.Active = false;
            target.LocalScale = scale;
            callback?.Invoke();
        });
    }

    /// <summary>
    /// Shows or hides the node with all input blocked meanwhile. A window that opens with a close-up appears once the camera
    /// stands still in it, so that its first picture is the close-up's own, not one on the way there. A key pressed while a
    /// window shrinks away waits for it to go and then acts, as the action key does on what the player stands at.
    /// </summary>
    public void OnCommonPanelTweenOcclusion(Node dynamicEffect, bool showOrHide, Action? callBack = null, float delay = 0)
    {
        UiManager.instance.OnSetOcclusion(true);
        UiInput.KeysWait = !showOrHide;
        if (!showOrHide && _waitingForCloseUp.Remove(dynamicEffect))
        {
            // Closed while still waiting for its close-up: it never showed, so it does not pop up only to shrink away.
            dynamicEffect.Active = false;
            Finish();
        }
        else if (!showOrHide)
        {
            OnCommonPanelTweenHide(dynamicEffect, Finish, delay);
        }
        else if (CameraManager.instance.isFraming)
        {
            dynamicEffect.Active = false;
            _waitingForCloseUp.Add(dynamicEffect);
            CameraManager.instance.OnWhenFramed(() =>
            {
                if (_waitingForCloseUp.Remove(dynamicEffect))
                {
                    OnCommonPanelTweenShow(dynamicEffect, Finish, delay);
                }
            });
        }
        else
        {
            OnCommonPanelTweenShow(dynamicEffect, Finish, delay);
        }

        void Finish()
        {
            UiManager.instance.OnSetOcclusion(false);
            UiInput.KeysWait = false;
            callBack?.Invoke();
        }
    }

    public void OnTweenCountText(
        int from, int to, float duration, Label targetText, Action? callback = null, Ease ease = Ease.Linear, string before = "",
        string after = "")
    {
        Tween.KillAll(targetText);
        Tween.To(() => from, count => targetText.Text = $"{before}{count}{after}", to, duration)
            .For(targetText)
            .WithEase(ease)
            .OnComplete(callback);
    }

    /// <summary>Moves at an even pace along a smooth curve from where the node is through the given world points.</summary>
    public void OnMoveByPath(Node target, float delay, float duration, Ease ease, Action? callback, params Vector3[] pathPos)
    {
        target.KillTweens();
        Tween.Custom(duration, () =>
        {
            CurvePath path = new([target.Position, .. pathPos]);
            return progress => target.Position = path.At(progress);
        }).For(target).WithDelay(delay).WithEase(ease).OnComplete(callback);
    }

    /// <summary>Slows time down at once and lets it recover. The recovery always takes the same real time.</summary>
    public void BulletTime(float initScale = 0.1f, float resetTime = BulletTimeSeconds)
    {
        _timerTweener?.Kill();
        Time.Scale = initScale;
        _timerTweener = Tween.Value(initScale, 1, BulletTimeSeconds, scale => Time.Scale = scale).WithEase(Ease.Linear).Unscaled();
    }

    /// <summary>Fast-forwards through <paramref name="time"/> game minutes.</summary>
    public void OnSpeedUpTime(float time, Action? callBack)
    {
        Time.Scale = GameController.Instance.playerConfigData.speedUp;
        Tween.DelayUnscaled(time / Time.Scale * RealSecondsPerGameMinute, () =>
        {
            Time.Scale = 1;
            callBack?.Invoke();
        });
    }

    /// <summary>The size a panel had before it began to animate, so that hiding it in mid-spring does not shrink it for good.</summary>
    private sealed class RestingScale : Component
    {
        private Vector3 _scale;

        public static void Remember(Node node, Vector3 scale) => node.GetOrAdd<RestingScale>()._scale = scale;

        public static Vector3 Of(Node node) =>
            Tween.IsTweening(node) && node.Get<RestingScale>() is { } kept ? kept._scale : node.LocalScale;
    }
}
