/*
 * Puts a trigger on its own node and, when the player enters, uses the card's position in the
 * guide list as the index of its flag in the save; a true flag means that the card is still to be
 * shown.
 */
namespace Daywage.Game;

/// <summary>A spot that shows a guide card the first time an account's player walks into it.</summary>
public sealed class GuideObject : Component
{
    public string id = "";

    private Collide _collide = null!;
    private VirtualCamera? _guideCamera;

    protected override void OnStarted()
    {
        _guideCamera = Node.Find("camera")?.Get<VirtualCamera>();
        _guideCamera?.Priority = 0;
        _collide = Node.Add<Collide>();
        _collide.EnterCallback = OnEnter;
    }

    private void OnEnter(Collider other)
    {
        if (!other.Node.Tag.Contains(Tags.Player, StringComparison.Ordinal))
        {
            return;
        }

        var card = GameDataManager.Instance.OnGetGuideConfig(id);
        int index = GuideConfigData.Instance.guideConfigs.IndexOf(card);
        var unseen = CloudSaveManager.instance.saveData.guideAvailable;
        // An index of -1, or one past the end of the saved flags, also reads as false, so an
        // unlisted card is skipped.
        if (!unseen.ElementAtOrDefault(index))
        {
            return;
        }

        GameTimerManager.Instance.OnPauseTime(false);
        GuideWindow.Instance.OnShow(card);
        unseen[index] = false;
        CloudSaveManager.instance.OnUpLoadData(true, null, null);
        if (_guideCamera != null)
        {
            CameraManager.instance.OnFocus(_guideCamera);
        }
    }
}
