using Daywage.Engine.Ui;
using Daywage.Game;

namespace Daywage.Tools;

internal sealed partial class ScriptVerbs
{
    // A player answers what is on screen before he sets off.
    public void EnterJob(string id)
    {
        Acknowledge();
        driver.EnterShift(GameDataManager.Instance.OnGetJobGameConfig(id));
    }

    public void EnterPartTime(int index)
    {
        Acknowledge();
        driver.EnterShift(GameDataManager.Instance.OnGetPartTimeConfig(index));
    }

    public void BeginShift() => driver.BeginShift();

    public void PlayShift(float? seconds = null) => driver.PlayShift(seconds);

    public void IdleShift() => driver.PlayShift(isIdle: true);

    /// <summary>Plays on until the condition holds, and fails if the shift ends first.</summary>
    public void PlayShiftUntil([Rest] string condition)
    {
        var holds = new Expression(condition, inspector).Compile();
        driver.PlayShift(stop: () => Expression.IsTrue(holds()));
        if (!Expression.IsTrue(holds()))
        {
            throw new PlayFailure($"the shift ended before {condition}");
        }
    }

    public void CollectPay() => driver.CollectPay();

    /// <summary>Fails unless all the widgets and texts of the minigame's panel are on screen in four shapes of window.</summary>
    public void ExpectShiftFits()
    {
        var (size, root) = (App.ScreenSize, Driver.ShownMinigame!._myTransform);
        foreach (float width in new float[] { 1920, 1728, 1440, 2520 })
        {
            Resize(width, 1080);
            driver.Frames(2);
            var screen = Rect.Around(Vector2.Zero, Canvas.Size + Vector2.One);
            var outside = root.Descendants(includeInactive: false)
                .Where(node => node.Get<Widget>() != null || node.Get<Label>() is { Text: not "" })
                .FirstOrDefault(node => node.Parent!.Name != "callouts" && !(screen.Contains(node.Rect.Bounds.Min) && screen.Contains(node.Rect.Bounds.Max)));
            if (outside != null)
            {
                throw new PlayFailure($"{outside.Path} leaves a screen of {width} by 1080");
            }
        }

        Resize(size.X, size.Y);
    }
}
