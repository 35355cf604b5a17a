/*
 * Dresses people in random outfits from the configured presets and looks up the shared skeleton's
 * animations, using two dictionaries that Init fills together. Both lookups run Init themselves
 * when their own data is missing: the suits go by an empty dictionary, the animations by a null
 * skeleton. A name that is not found is logged rather than thrown, whereas a preset name given
 * twice makes Init throw.
 */
namespace Daywage.Game;

/// <summary>Draws outfits from the preset suits and finds the people's animations by name.</summary>
public sealed class SkinDataManager : Singleton<SkinDataManager>
{
    /// <summary>The skeleton that the player and everyone else share.</summary>
    public const string SkeletonName = "person";

    public const string DefaultHair = "Hair/Player_Default";

    /// <summary>The skeleton that the player's figure is drawn with.</summary>
    private Skeleton? _skeletonDataAsset;

    private readonly Dictionary<string, Animation> _animations = [];

    public const string DefaultTrousers = "Trousers/Player_Trousers00";
    public const string DefaultCoat = "Coat/Player_Coat00";
    public const string DefaultSwimsuit = "Panty/Player_Panty";

    /// <summary>
    /// Holds the configuration's own preset objects, so a change to their lists shows here without
    /// another Init.
    /// </summary>
    private readonly Dictionary<string, SkinConfigData.PresetSkin> _allPresetSkins = [];

    public void Init()
    {
        _skeletonDataAsset = Skeleton.Get(SkeletonName);
        _animations.Clear();
        foreach (var animation in _skeletonDataAsset.Animations)
        {
            // Of two animations with one name, the later wins.
            _animations[animation.Name] = animation;
        }

        _allPresetSkins.Clear();
        foreach (var preset in GameController.Instance.skinConfigData.allPresetSkin)
        {
            if (!_allPresetSkins.TryAdd(preset.name, preset))
            {
                throw new ContentException($"content/config/skins: the suit '{preset.name}' is given twice");
            }
        }
    }

    /// <summary>One random outfit of a preset. An unknown preset is logged and gives the default clothes.</summary>
    public SuitDefine.CustomizeSuit OnGetSuitSkin(string skinName)
    {
        if (_allPresetSkins.Count == 0)
        {
            Init();
        }

        if (!_allPresetSkins.TryGetValue(skinName, out var preset))
        {
            Log.Error($"There is no preset suit '{skinName}'.");
            // The slots not named here keep the defaults of CustomizeSuit.
            return new() { skinHair = DefaultHair, skinCoat = DefaultCoat, skinTrousers = DefaultTrousers };
        }

        // Each slot is drawn on its own, so 2 hats and 3 coats alone make 6 outfits.
        return new()
        {
            skinHat = OnRandomArray(preset.hat),
            skinHair = OnRandomArray(preset.hair),
            skinFace = OnRandomArray(preset.face),
            skinCoat = OnRandomArray(preset.coat),
            skinTrousers = OnRandomArray(preset.trousers),
            skinSwimsuit = OnRandomArray(preset.swimSuits),
        };
    }

    /// <summary>
    /// Null when the skeleton has no animation of that name, which the caller has to handle.
    /// </summary>
    public Animation? OnGetAnimation(string name)
    {
        if (_skeletonDataAsset == null)
        {
            Init();
        }

        if (_animations.TryGetValue(name, out var animation))
        {
            return animation;
        }

        Log.Error("无法获取动画数据：" + name);
        return null;
    }

    /// <summary>
    /// An empty list gives "", which leaves the slot bare, and never reaches the draw.
    /// </summary>
    public string OnRandomArray(IReadOnlyList<string> target) => target.Count == 0 ? "" : Rand.Pick(target);
}
