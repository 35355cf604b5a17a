/*
 * Shows the furniture that the save holds and plays the arrival of a newly posted piece.
 * InitFurniture collects the variants and cameras from the scene tree, and the other methods only
 * switch or scale what it found. The UPDATE_FURNITURE event runs OnUpdateFurniture, which pauses
 * the clock, writes the new level into the cloud save and uploads it. The upload's callback runs
 * Deliver, which goes through a black screen to the close-up, then on to Unveil and ReturnToTown,
 * where the clock starts again.
 */
using System.Globalization;
using FurnitureType = Daywage.Game.FurnitureConfigData.FurnitureType;

namespace Daywage.Game;

public sealed partial class HomeScene
{
    private const float FadeSeconds = 0.6f;
    private const float UnveilDelay = 1;
    /// <summary>
    /// Counted from the same moment as UnveilDelay: the piece appears at 1 s, settles by 1.5 s, and
    /// the scene is left at 2 s. The first two together must stay below this value for the piece to
    /// be seen at rest.
    /// </summary>
    private const float VisitSeconds = 2;
    private const float UnveilScale = 0.9f;
    private const float UnveilSeconds = 0.5f;

    // The variants of a kind are named by the kind and their level, such as "Bed2".
    private readonly Dictionary<FurnitureType, List<Node>> _furnitures = [];
    private readonly Dictionary<FurnitureType, VirtualCamera> _furnitureCameras = [];

    public void OnHideAllFurniture()
    {
        foreach (var variant in _furnitures.Values.SelectMany(variants => variants))
        {
            variant.Active = false;
        }
    }

    /// <summary>Shows what the account owns. Before anyone has logged in, the room stays bare.</summary>
    public void OnShowFurniture()
    {
        // Clears the variant shown before, so that a "Bed1" does not stay beside the "Bed2" that
        // is now due.
        OnHideAllFurniture();
        foreach (var piece in CloudSaveManager.instance.saveData?.unLockFurnitureData ?? [])
        {
            // A kind with no variant of the saved level stays hidden, since a name without a
            // number gives null, which equals no level.
            if (_furnitures.GetValueOrDefault(piece.furnitureType, []).Find(variant => LevelOf(piece.furnitureType, variant) == piece.level) is { } shown)
            {
                shown.Active = true;
            }
        }
    }

    /// <summary>Stores the piece that the player has just posted, then shows it arriving.</summary>
    public void OnUpdateFurniture(object? obj)
    {
        var parcel = SaveManager.Instance.saveDataInGame.taskFurniture;
        // Comes before the level is changed, so that the old piece stands in the room until Unveil
        // swaps it.
        OnShowFurniture();
        GameTimerManager.Instance.OnPauseTime(true);
        foreach (var piece in CloudSaveManager.instance.saveData.unLockFurnitureData)
        {
            if (piece.furnitureType == parcel.furnitureType)
            {
                // Changes the kind's existing entry in place; no entry is added here.
                piece.level = parcel.level;
            }
        }

        CloudSaveManager.instance.OnUpLoadDataForce(() => Deliver(parcel.furnitureType, parcel.level), true);
    }

    private static void ReturnToTown()
    {
        var scene = SaveManager.Instance.saveDataInGame.playerData.playerScene;
        GameManager.instance.OnBlackEnterScene(scene, blackFrist: true, isUseSaveData: true, isSetPlayer: true);
        // Ends the pause that OnUpdateFurniture began, so each way through a delivery has to
        // arrive here.
        GameTimerManager.Instance.OnContinueTime();
    }

    private void InitFurniture()
    {
        foreach (var type in Enum.GetValues<FurnitureType>())
        {
            var children = _appliances.Child(type.ToString()).Children;
            // Keeps "Bed2" under "Bed" but leaves out other children, such as the kind's "camera".
            _furnitures[type] = [.. children.Where(child => child.Name.Contains(type.ToString(), StringComparison.Ordinal))];
            _furnitureCameras[type] = _appliances.Child<VirtualCamera>($"{type}/camera");
        }

        EventSystem.Register(EventDefine.UPDATE_FURNITURE, OnUpdateFurniture);
    }

    /// <summary>The level in a variant's name, which is the kind's name with a number; none when the rest is no number.</summary>
    private static int? LevelOf(FurnitureType type, Node variant) =>
        int.TryParse(variant.Name.Replace(type.ToString(), "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            ? level
            : null;

    private void Deliver(FurnitureType type, int level)
    {
        var ui = UiManager.instance;
        ThinkingAnalyticsManager.Instance.OnUploadEventFacilityTrigger($"sendFurniture_{type}_{level}", 0);
        TaskPanel.Instance.OnHideFurnitureTask();
        MainPanel.Instance.RemoveAllSelectedObject();
        ui.OnHideAllUI();
        SaveManager.Instance.saveDataInGame.availableTaskFurniture = false;
        ui.OnShowBlack(FadeSeconds, () =>
        {
            // Done while the screen is black, so that the change of view is not seen.
            CameraManager.instance.OnChangeCamera(sceneName.ToString());
            ui.OnHideBlack(FadeSeconds, () =>
            {
                SetCloseUp(_furnitureCameras[type], true);
                Tween.Delay(UnveilDelay, () => Unveil(type, level));
                Tween.Delay(VisitSeconds, ReturnToTown);
            });
        });
    }

    private void Unveil(FurnitureType type, int level)
    {
        var variants = _furnitures.GetValueOrDefault(type, []);
        // Turns the old variant off in the same step that turns the new one on.
        variants.ForEach(variant => variant.Active = LevelOf(type, variant) == level);
        foreach (var piece in variants.Where(variant => variant.Active))
        {
            // Read before shrinking, because it is where the growth ends: a piece of scale 1
            // starts at 0.9 and springs back to 1.
            var size = piece.LocalScale;
            piece.LocalScale = size * UnveilScale;
            piece.ScaleTo(size, UnveilSeconds).WithEase(Ease.OutElastic);
            SoundManager.instance.Play(SoundId.FurnitureChanged);
        }
    }
}
