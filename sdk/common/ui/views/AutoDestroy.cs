namespace Daywage.Sdk.Common.Views;

/// <summary>Destroys its node a while after it starts, in scaled time; a negative time means never.</summary>
public class AutoDestroy : Component
{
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
