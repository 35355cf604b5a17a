namespace Daywage.Game;

/// <summary>The set of a minigame, played together with its panel.</summary>
public abstract class MinigameScene<TPanel> : GameScene where TPanel : MinigamePanel<TPanel>, new()
{
    protected static TPanel Panel => MinigamePanel<TPanel>.Instance;

    /// <summary>The shift being worked, from the start of <see cref="SetUp"/>.</summary>
    public JobGameConfig atJobGameConfig { get; private set; } = null!;

    public sealed override void OnShow()
    {
        base.OnShow();
        GameManager.instance.flare.Active = false;
        atJobGameConfig = Panel.Game.Shift();
        if (Panel.Game.IsJob)
        {
            SaveManager.Instance.saveDataInGame.jobData.isJobGaming = true;
            SaveManager.Instance.OnSaveDataInGame();
        }

        SetUp();
        EventSystem.Broadcast(Panel.Game.ShowEvent);
        Open();
    }

    public override void OnHide()
    {
        base.OnHide();
        Tween.KillAll(this);
        Panel.OnHide();
    }

    /// <summary>Widens the camera's angle on a screen narrower than 16:9.</summary>
    protected static void FitCamera(float mostDegrees = 15) =>
        CameraManager.instance.OnSetCameraFov(CommonFunction.Instance.OnGetAdaptiveFov(mostDegrees));

    protected static void Dress(People worker, string suit) => worker.OnSkinAllChange(SkinDataManager.Instance.OnGetSuitSkin(suit));

    /// <summary>Lays a new game out, before the show event.</summary>
    protected abstract void SetUp();

    /// <summary>Runs after the show event, for what needs the panel to be up or brings it up.</summary>
    protected virtual void Open() { }

    /// <summary>A delayed step that dies when the scene is left, as does any tween made <c>For(this)</c>.</summary>
    protected Tween After(float seconds, Action step) => Tween.Delay(seconds, step).For(this);
}
