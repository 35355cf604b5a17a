namespace Daywage.Game;

public sealed partial class UiManager
{
    /// <summary>
    /// Fades in the black layer that hides changes of scene. It catches all input until it has been hidden again. Without the
    /// layer nothing happens, and the callback never runs.
    /// </summary>
    public void OnShowBlack(float duration, Action? callBack = null)
    {
        if (_black != null)
        {
            FadeIn(_black, duration, callBack);
        }
    }

    public void OnHideBlack(float duration, Action? callBack = null)
    {
        if (_black != null)
        {
            FadeOut(_black, duration, callBack);
        }
    }

    /// <summary>Fades in the second black layer, behind which time passes.</summary>
    public void OnShowBlackScene(float duration, Action? callBack = null) => FadeIn(_blackScene, duration, callBack);

    public void OnHideBlackScene(float duration, Action? callBack = null) => FadeOut(_blackScene, duration, callBack);

    public void OnShowBlackAndHideBlack(Action? callBack, float showDuration, float hideDuration) =>
        OnShowBlack(showDuration, () => OnHideBlack(hideDuration, callBack));

    /// <summary>Covers the world with a picture of the view just left, and dissolves it.</summary>
    public void OnCameraScreenFade(Picture? picture)
    {
        _screenFade.Node.KillTweens();
        _screenFade.Picture = picture;
        _screenFade.Color = Color.White;
        _screenFade.FadeTo(0, 0.5f).WithEase(Ease.Linear).OnComplete(RunAfterScreenFade);
    }

    /// <summary>How strongly the picture of the view just left still lies over the world: 0 once it has dissolved.</summary>
    public float LeftViewShown => _screenFade is { Picture: not null } fade ? fade.Alpha : 0;

    /// <summary>
    /// Runs an action once the picture of the view just left has dissolved, at once when none lies over the world: what
    /// opens the new place to the player waits for the old one to be gone from the screen.
    /// </summary>
    public void AfterScreenFade(Action action)
    {
        if (LeftViewShown <= 0)
        {
            action();
            return;
        }

        _afterScreenFade.Add(action);
    }

    private void RunAfterScreenFade()
    {
        var waiting = _afterScreenFade.ToArray();
        _afterScreenFade.Clear();
        foreach (var action in waiting)
        {
            action();
        }
    }

    /// <summary>Switches the invisible full-screen input blocker.</summary>
    public void OnSetOcclusion(bool value) => _occlusion.Blocks = value;

    /// <summary>Names what the action button would use; an empty text hides the tip.</summary>
    public void OnSetCommonTip(string? targetText)
    {
        if (_commonTipRectTransform == null)
        {
            return;
        }

        _commonTipRectTransform.Active = !string.IsNullOrEmpty(targetText);
        _commonTip.Text = targetText ?? "";
        if (_commonTipRectTransform.Active)
        {
            _commonTipRectTransform.Pop();
        }
    }

    /// <summary>Where the tip that names what the action button would use stands, in canvas units, while it shows.</summary>
    public Rect? CommonTipBounds => _commonTipRectTransform is { ActiveInTree: true } tip && !string.IsNullOrEmpty(_commonTip.Text)
        ? tip.Rect.Bounds : null;

    /// <summary>
    /// Whether a black layer is up or on its way, hiding a change of scene or the time that passes behind it. A window opened
    /// meanwhile would lie under it, out of sight and out of reach.
    /// </summary>
    public bool IsBehindBlack => _black is { Node.Rect.Blocks: true } || _blackScene is { Node.Rect.Blocks: true };

    private static void FadeIn(Image layer, float duration, Action? done)
    {
        layer.Node.Rect.Blocks = true;
        layer.Color = Color.Clear;
        layer.FadeTo(1, duration).WithEase(Ease.Linear).Unscaled(IsTimeHeld).OnComplete(done);
    }

    private static void FadeOut(Image layer, float duration, Action? done)
    {
        layer.Color = Color.Black;
        layer.FadeTo(0, duration).WithEase(Ease.Linear).Unscaled(IsTimeHeld).OnComplete(() =>
        {
            layer.Node.Rect.Blocks = false;
            done?.Invoke();
        });
    }

    // A change of scene begun under the pause menu is carried through in real time: held still, its black would hide the menu
    // and catch every click until the menu, out of sight, was closed by its key.
    private static bool IsTimeHeld => SettingWindow.Instance is { IsPausing: true };

    private void BindOverlays()
    {
        _black = Root.FindComponent<Image>("black");
        _blackScene = Root.Child<Image>("blackScene");
        _screenFade = Root.Child<Image>("screenFade");
        _occlusion = Root.Child("occlusion").Rect;
        _commonTipRectTransform = Root.Find("Panels/commonTip");
        if (_commonTipRectTransform != null)
        {
            _commonTip = _commonTipRectTransform.Child<Label>("text");
        }

        OnSetCommonTip("");
    }
}
