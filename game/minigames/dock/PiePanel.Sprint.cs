namespace Daywage.Game;

public sealed partial class PiePanel
{
    private const float RestSpeed = 0.3f;
    private const float SpeedConsumeTime = 4;
    private const float SpeedRecoverTime = 15;

    private Image _speedValue = null!;
    private Tween? _speedTween;

    /// <summary>The loader sprints; the scene reads it.</summary>
    public bool isSpeed { get; private set; }

    public float SpeedGauge => _speedValue.Fill;

    /// <summary>Starts a sprint, if the gauge holds enough for one, and drains the gauge while the button is held.</summary>
    public void OnDownSpeed()
    {
        float from = _speedValue.Fill;
        if (from < RestSpeed)
        {
            UiManager.Instance.OnShowNotification(Texts.Ui(UiText.TooTired));
            return;
        }

        _speedTween?.Kill();
        isSpeed = true;
        _speedTween = Tween.Value(from, 0, from * SpeedConsumeTime, ShowSpeed).WithEase(Ease.Linear).For(this).OnComplete(() => isSpeed = false);
    }

    /// <summary>Stops sprinting, and refills the gauge.</summary>
    public void OnUpSpeed()
    {
        float from = _speedValue.Fill;
        _speedTween?.Kill();
        isSpeed = false;
        _speedTween = Tween.Value(from, 1, (1 - from) * SpeedRecoverTime, ShowSpeed).WithEase(Ease.Linear).For(this);
    }

    private void BindSprint()
    {
        var button = _myTransform.Child("RightAxis/Content/SpeedUp");
        _speedValue = button.Child<Image>("ProgressBar/mask/value");
        button.WhileHeld(OnDownSpeed, OnUpSpeed);
    }

    private void ResetSprint()
    {
        (_speedTween, isSpeed) = (null, false);
        ShowSpeed(1);
    }

    private void ShowSpeed(float value)
    {
        _speedValue.Fill = value;
        _speedValue.Color = _speedValue.Color.WithAlpha(value <= RestSpeed ? Dimmed : 1);
    }
}
