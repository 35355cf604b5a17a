/*
 * Fill puts the bar back to full, and Show redraws it from the time left, touching the label and
 * the hurry look only when the whole second changes.
 */
namespace Daywage.Game;

/// <summary>A minigame's time bar. It counts the seconds, and turns red and throbs for the last of them.</summary>
public sealed class TimeBar : Component
{
    private const int HurrySeconds = 10;

    private int _shownSeconds;

    public void Fill()
    {
        // No time left rounds to -1, so the next Show is sure to write its number.
        _shownSeconds = -1;
        Node.Child<Image>("value").Fill = Node.Child<Image>("hurry").Fill = 1;
        Node.Child("hurry").Active = false;
        Node.Child<Label>("seconds").Text = "";
    }

    public void Show(float left, float total)
    {
        Node.Child<Image>("value").Fill = Node.Child<Image>("hurry").Fill = left / total;
        // Rounded up, so 9.2 s left reads 10, and 0 appears only once time is out.
        int seconds = (int)MathF.Ceiling(left);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        Node.Child<Label>("seconds").SetNumber(seconds);
        if (seconds <= HurrySeconds)
        {
            Node.Child("hurry").Active = true;
            Node.Child("icon").Pop();
        }
    }
}
