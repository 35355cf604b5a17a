namespace Daywage.Game;

/// <summary>One active buff in the buff window.</summary>
public sealed class BuffItem : Component
{
    public void Init(BuffConfig buff, long minutesLeft)
    {
        Node.Child<Image>("Icon/image").SetPicture(buff.icon);
        Node.Child<Label>("name").Text = buff.OnGetLocailzationName();
        Node.Child<Label>("detail").Text = buff.OnGetLocailzationDescription();
        Node.Child<Label>("TimeRemain/text").Text = buff.continueTime == 0
            ? Texts.Ui(UiText.NoTimeLimit)
            : CommonFunction.Instance.OnGetMinuteWithSecond((int)Math.Max(minutesLeft, 0));
    }
}
