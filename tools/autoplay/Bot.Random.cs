/*
 * Plays carelessly: each call of Fool makes one random input through the driver, then waits 0.2 to
 * 0.8 before returning.
 */
using Daywage.Engine;
using Daywage.Engine.Ui;

namespace Daywage.Tools;

internal sealed partial class Bot
{
    private static readonly Key[] Walking = [Key.W, Key.A, Key.S, Key.D];

    /// <summary>One thing a careless player does: walks a while, presses the action key or the back key, or clicks anything.</summary>
    private void Fool()
    {
        // Six equal chances: two for walking, one each for the action key, the back key, a
        // pressable widget and a random point on the screen.
        switch (_random.Next(6))
        {
            case 0 or 1:
                _driver.Press(Walking[_random.Next(Walking.Length)], 0.2f + (float)_random.NextDouble() * 1.5f);
                break;
            case 2:
                _driver.Press(Key.E);
                break;
            case 3:
                _driver.Press(Key.Escape);
                break;
            // When nothing can be pressed the guard fails and a 4 falls to the default, so the
            // list indexed below is not empty.
            case 4 when UiScene.Widgets.ToList().FindAll(UiInput.CanPress) is { Count: > 0 } pressable:
                _driver.Tap(pressable[_random.Next(pressable.Count)].Node.Rect.ScreenCenter);
                break;
            default:
                _driver.Tap(new Vector2((float)_random.NextDouble(), (float)_random.NextDouble()) * App.ScreenSize);
                break;
        }

        _driver.Wait(0.2f + (float)_random.NextDouble() * 0.6f);
    }
}
