namespace Daywage.Game;

/// <summary>Makes a button give the account honour, for testing the card store.</summary>
public sealed class GMTest : Component
{
    private const int Honor = 1000;

    [Primary]
    public Button btn = null!;

    protected override void OnCreated() => btn.SetListener(() =>
    {
        SoundManager.instance.Play(SoundId.Click);
        CloudSaveManager.instance.saveData.honor += Honor;
        StoreWindow.Instance.OnRefreshHonorText();
    });
}
