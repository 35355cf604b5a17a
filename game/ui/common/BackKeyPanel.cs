namespace Daywage.Game;

/// <summary>A window that opens with a sound and takes the top of the back-key stack while it is open.</summary>
public abstract class BackKeyPanel<T> : Panel<T> where T : BackKeyPanel<T>, new()
{
    public override void OnShow()
    {
        if (!isShow)
        {
            Main.instance.OnPushEscapeStack(OnHide);
            SoundManager.instance.Play(SoundId.WindowOpen);
        }

        base.OnShow();
    }

    /// <summary>Leaves other windows' back-key entries alone when it is already closed, as after a logout.</summary>
    public override void OnHide()
    {
        if (isShow)
        {
            Main.instance.OnRemoveFromEscapeStack(OnHide);
        }

        base.OnHide();
    }
}
