using Daywage.Engine.Ui;

namespace Daywage.Sdk.Common.Views;

/// <summary>A question whose agree button unlocks only after a count-down.</summary>
public sealed class DelayConfirm : Component
{
    private int _checkTime;

    public event Action? afterAgreeClick;

    public event Action? afterDisagreeClick;

    public bool NeedDealyTime { get; set; } = true;

    /// <summary>Real seconds.</summary>
    public int DelayTime { get; set; }

    public string DefaultAgreeBtnString { get; set; } = "是";
    public string DefaultDisAgreeBtnString { get; set; } = "不是";
    public Label? ContentText { get; set; }
    public Label? ConfirmText { get; set; }
    public Button? AgreeButton { get; set; }
    public Button? DisagreeButton { get; set; }

    public void ShowDelayConfirm(
        string desc,
        string confirmContent,
        Action? agreeAction,
        Action? disagreeAction,
        int delaySeconds,
        string agreeBtnString,
        string disagreeBtnString)
    {
        DelayTime = delaySeconds;
        ContentText?.Text = desc;
        ConfirmText?.Text = confirmContent;
        (afterAgreeClick, afterDisagreeClick) = (agreeAction, disagreeAction);
        (DefaultAgreeBtnString, DefaultDisAgreeBtnString) = (agreeBtnString, disagreeBtnString);
        AgreeButton?.Node.InChildren<Label>(includeInactive: true)?.Text = agreeBtnString;
        DisagreeButton?.Node.InChildren<Label>(includeInactive: true)?.Text = disagreeBtnString;
        Node.Active = true;
    }

    protected override void OnStarted()
    {
        AgreeButton?.Clicked += OnAgree;
        DisagreeButton?.Clicked += () => Close(afterDisagreeClick);
        DisagreeButton?.Node.InChildren<Label>(includeInactive: true)?.Text = DefaultDisAgreeBtnString;
    }

    protected override void OnEnabled()
    {
        _checkTime = NeedDealyTime ? DelayTime : 0;
        if (_checkTime > 0)
        {
            StartRoutine(CountDown());
        }
    }

    protected override void OnDisabled() => StopRoutines();

    private IEnumerable<Wait> CountDown()
    {
        for (; _checkTime > 0; _checkTime--)
        {
            AgreeButton?.Node.InChildren<Label>(includeInactive: true)?.Text = $"{DefaultAgreeBtnString}({_checkTime})";
            yield return Wait.UnscaledSeconds(1);
        }

        AgreeButton?.Node.InChildren<Label>(includeInactive: true)?.Text = DefaultAgreeBtnString;
    }

    private void OnAgree()
    {
        if (_checkTime <= 0)
        {
            Close(afterAgreeClick);
        }
    }

    private void Close(Action? then)
    {
        Node.Active = false;
        then?.Invoke();
    }
}
