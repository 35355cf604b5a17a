using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>A button for the host's own UI: a minor's remaining play time, and the status view on a press.</summary>
public sealed class RealNameInfoBtn : BaseUIView
{
    private double time = double.MinValue;

    private Button InfoBtn => Node.Get<Button>()!;
    private Label ResetTimeText => Node.Child<Label>("Text");

    public override void InitView()
    {
        InfoBtn.Clicked += () =>
        {
            if (AdditionInfoView.IsShowing)
            {
                AdditionInfoView.HideInfo();
            }
            else
            {
                AdditionInfoView.ShowInfo("UI");
            }
        };
        base.InitView();
        RefreshText(force: true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowView();
    }

    protected override void Step() => RefreshText(force: false);

    /// <summary>Only a minor's or a guest's time is shown, and at most once a second.</summary>
    private void RefreshText(bool force)
    {
        var shown = RealNameConfig.Config.IsShowCountDown && !PlayerBirthNameData.IsAdult && !PlayerBirthNameData.IsPending;
        ResetTimeText.Node.Active = shown;
        if (!shown || (!force && Time.RealNow - time <= 1))
        {
            return;
        }

        time = Time.RealNow;
        ResetTimeText.Text = RealNameTexts.Get("realname/remain_time", "剩余时间：") + RealNameTexts.Readable(EasyRealNameAgent.CanPlay().Remain);
    }
}
