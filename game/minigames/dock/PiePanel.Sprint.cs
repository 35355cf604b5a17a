namespace Daywage.Game;

public sealed partial class PiePanel
{
    /// <summary>The least of the gauge that starts a sprint; at or below it the gauge is drawn dim.</summary>
    private readonly float _restSpeed = 0.3f;

    /// <summary>Seconds to drain a full gauge, and to refill an empty one.</summary>
    private readonly float _speedConsumeTime = 4;
    private readonly float _speedRecoverTime = 15;

    private Image _speedValue = null!;
    private Tween? _speedTween;

    /// <summary>The loader sprints; the scene reads it.</summary>
    public bool isSpeed { get; private set; }

    public float SpeedGauge => _speedValue.Fill;

    /// <summary>Starts a sprint, if the gauge holds enough for one, and drains the gauge while the button is held.</summary>
    public void OnDownSpeed()
    {
        float from = _speedValue.Fill;
        if (from < _restSpeed)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.TooTired));
            return;
        }

        _speedTween?.Kill();
        isSpeed = true;
        _speedTween = Tween.Value(from, 0, from * _speedConsumeTime, value => ShowSpeed(value, value > _restSpeed))
            .WithEase(Ease.Linear).For(this).OnComplete(() => isSpeed = false);
    }

    /// <summary>Stops sprinting, and refills the gauge.</summary>
    public void OnUpSpeed()
    {
        float from = _speedValue.Fill;
        _speedTween?.Kill();
        isSpeed = false;
        _speedTween = Tween.Value(from, 1, (1 - from) * _speedRecoverTime, value => ShowSpeed(value, value >= _restSpeed)).WithEase(Ease.Linear).For(this);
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
        ShowSpeed(1, isBright: true);
    }

    /// <summary>Draining, the gauge dims once it is down to the least for a sprint; refilling, it brightens once it is back there.</summary>
    private void ShowSpeed(float value, bool isBright)
    {
        _speedValue.Fill = value;
        _speedValue.Color = _speedValue.Color.WithAlpha(isBright ? 1 : Dimmed);
    }
}
