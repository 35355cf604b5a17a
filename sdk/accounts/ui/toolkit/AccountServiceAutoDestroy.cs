namespace Daywage.Sdk.Accounts;

/// <summary>Destroys its node after a while, so that an overlay nobody hides does not lock the screen.</summary>
public sealed class AccountServiceAutoDestroy : Component
{
    /// <summary>Seconds of scaled time; negative means never.</summary>
    public float d_time { get; set; } = 1;

    public void OnTaken()
    {
        if (d_time >= 0 && !IsCalling(nameof(DoDestory)))
        {
            Call(nameof(DoDestory), d_time, DoDestory);
        }
    }

    public void DoDestory() => Node.Destroy();

    public void CancelDestroy() => CancelCall(nameof(DoDestory));

    protected override void OnStarted() => OnTaken();
}
