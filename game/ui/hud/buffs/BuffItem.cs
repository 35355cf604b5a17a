namespace Daywage.Game;

/// <summary>One active buff in the buff window. It counts its own time down at every tick of the clock, and ends its buff when that has run out.</summary>
public sealed class BuffItem : Component
{
    public BuffConfig buffConfig { get; private set; } = null!;

    /// <summary>The game minute at which the buff ends; a permanent one keeps what it was given.</summary>
    public long _endTime { get; set; }

    /// <summary>Binds the row to a buff and places it last in its list.</summary>
    public void Init(BuffConfig config, long endTime, Node parent)
    {
        (buffConfig, _endTime) = (config, endTime);
        Node.SetParent(parent);
        Node.MoveToLast();
        (Node.LocalPosition, Node.LocalScale) = (Vector3.Zero, Vector3.One);
        Node.Child<Image>("Icon/image").SetPicture(config.icon);
        Node.Child<Label>("name").Text = config.OnGetLocailzationName();
        Node.Child<Label>("detail").Text = config.OnGetLocailzationDescription();

        ShowTime();
    }

    /// <summary>Shows the time left, or ends the buff once its time has passed.</summary>
    public void OnUpdate()
    {
        long left = _endTime - SaveManager.Instance.saveDataInGame.gameDuration;
        if (buffConfig.continueTime != 0 && left < 0)
        {
            BuffWindow.Instance.OnDeleteBuff(buffConfig.id);
            return;
        }

        ShowTimeRemain(left);
    }

    /// <summary>
    /// Shows the time left without ending anything: when the row is made or its end moves, and when the window opens, so
    /// that it never reads a time from before the last stack, cure or sleep.
    /// </summary>
    public void ShowTime() => ShowTimeRemain(Math.Max(_endTime - SaveManager.Instance.saveDataInGame.gameDuration, 0));

    private void ShowTimeRemain(long left) => Node.Child<Label>("TimeRemain/text").Text = buffConfig.continueTime == 0
        ? Texts.Ui(UiText.NoTimeLimit)
        : CommonFunction.Instance.OnGetMinuteWithSecond((int)left);
}
