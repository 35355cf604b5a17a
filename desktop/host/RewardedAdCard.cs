using Daywage.Engine.Content;
using Daywage.Engine.Ui;
using Daywage.Game;
using Daywage.Sdk.Agents;

namespace Daywage.Desktop;

/// <summary>The desktop's rewarded ad: a poster for one of the town's shops with a countdown. The game stands still behind it.</summary>
internal sealed class RewardedAdCard : IRewardedAdScreen
{
    public const float Seconds = 5;

    private int _timesShown;

    public void Show(Action<bool> closed)
    {
        var card = Templates.Instantiate("ui/rewarded-ad");
        var posters = card.Child("Body/Content/Posters").Children;
        posters[_timesShown++ % posters.Count].Active = true;
        var (countdown, progress) = (card.Child<Label>("Body/countdown"), card.Child<Image>("Body/Content/progress/value"));

        var (timeScale, backKeyWorked) = (Time.Scale, Main.instance._isVisiable);
        Time.Scale = 0;
        Main.instance.OnSetEscapeVisiable(false);
        ShowElapsed(0);
        Tween.Value(0, Seconds, Seconds, ShowElapsed).WithEase(Ease.Linear).Unscaled().For(card).OnComplete(() => Close(watched: true));
        card.Child<Button>("Body/Content/Skip").SetListener(() => Close(watched: false));

        void ShowElapsed(float seconds)
        {
            countdown.SetNumber((int)MathF.Ceiling(Seconds - seconds));
            progress.Fill = seconds / Seconds;
        }

        void Close(bool watched)
        {
            card.KillTweens();
            card.Destroy();
            Main.instance.OnSetEscapeVisiable(backKeyWorked);

            // Leaving the window during the ad opens the pause menu, which then restarts time itself.
            Time.Scale = SettingWindow.Instance.IsPausing ? 0 : timeScale;
            closed(watched);
        }
    }
}
