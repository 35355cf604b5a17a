/*
 * Keeps the name of the skin chosen for each slot of a person and turns those names into the look
 * of the figure. A slot's setter stores its name and redraws the everyday look through
 * OnSkinUpdate, except for the swimsuit, whose name waits for OnSkinSwimsuit. Both looks end in
 * Wear, which resolves names against the figure's skeleton. The names outlast a change of look, so
 * OnSkinUpdate can bring the everyday clothes back after the bath.
 */
using System.Diagnostics.CodeAnalysis;

namespace Daywage.Game;

public partial class People
{
    // The skin names of the eight slots; empty or null leaves a slot bare.
    private string? _skinHat;
    private string? _skinHair;
    private string? _skinFace;
    private string? _skinCoat;
    private string? _skinTrousers;
    private string? _skinHandRight;
    private string? _skinHandLeft;
    private string? _skinSwimsuit;

    /// <summary>The skin names of the eight slots.</summary>
    public SuitDefine.CustomizeSuit Suit => new()
    {
        skinHat = _skinHat,
        skinHair = _skinHair,
        skinFace = _skinFace,
        skinCoat = _skinCoat,
        skinTrousers = _skinTrousers,
        skinHandRight = _skinHandRight,
        skinHandLeft = _skinHandLeft,
        skinSwimsuit = _skinSwimsuit,
    };

    public void OnSkinHatChange(string? targetName)
    {
        _skinHat = targetName;
        OnSkinUpdate();
    }

    public void OnSkinHairChange(string? targetName)
    {
        _skinHair = targetName;
        OnSkinUpdate();
    }

    public void OnSkinFaceChange(string? targetName)
    {
        _skinFace = targetName;
        OnSkinUpdate();
    }

    public void OnSkinCoatChange(string? targetName)
    {
        _skinCoat = targetName;
        OnSkinUpdate();
    }

    public void OnSkinTrousersChange(string? targetName)
    {
        _skinTrousers = targetName;
        OnSkinUpdate();
    }

    public void OnSkinHandRightChange(string? targetName)
    {
        _skinHandRight = targetName;
        OnSkinUpdate();
    }

    public void OnSkinHandLeftChange(string? targetName)
    {
        _skinHandLeft = targetName;
        OnSkinUpdate();
    }

    /// <summary>Shows only at the next <see cref="OnSkinSwimsuit"/>.</summary>
    public void OnSkinSwimsuitChange(string? targetName) => _skinSwimsuit = targetName;

    /// <summary>
    /// Stores all eight names before a single redraw, so the figure is not dressed in a mix of old
    /// and new on the way.
    /// </summary>
    public void OnSkinAllChange(SuitDefine.CustomizeSuit customizeSuit)
    {
        (_skinHat, _skinHair, _skinFace, _skinCoat) = (customizeSuit.skinHat, customizeSuit.skinHair, customizeSuit.skinFace, customizeSuit.skinCoat);
        (_skinTrousers, _skinHandRight, _skinHandLeft, _skinSwimsuit) =
            (customizeSuit.skinTrousers, customizeSuit.skinHandRight, customizeSuit.skinHandLeft, customizeSuit.skinSwimsuit);
        OnSkinUpdate();
    }

    /// <summary>Puts on the everyday look.</summary>
    public void OnSkinUpdate() =>
        Wear(_skinHat, _skinHair, _skinFace, _skinCoat, _skinTrousers, _skinHandLeft, _skinHandRight);

    /// <summary>Puts on the bath-house look: hair and swimsuit only.</summary>
    public void OnSkinSwimsuit() =>
        Wear(_skinHair, string.IsNullOrEmpty(_skinSwimsuit) ? SkinDataManager.DefaultSwimsuit : _skinSwimsuit);

    public bool OnCheckSkinExit(string? skinName, [NotNullWhen(true)] out Skin? skin)
    {
        skin = null;
        if (string.IsNullOrEmpty(skinName))
        {
            // A bare slot is normal and fails quietly; only a name that the skeleton lacks is
            // logged.
            return false;
        }

        skin = mySkeletonAnimation.Skeleton.FindSkin(skinName);
        if (skin == null)
        {
            Log.Error("找不到皮肤：" + skinName);
        }

        return skin != null;
    }

    /// <summary>
    /// Names without a skin drop out and the rest keep their order: with no hat, a known hair and
    /// an unknown coat, the hair goes on and the coat is logged.
    /// </summary>
    private void Wear(params string?[] names) =>
        mySkeletonAnimation.Wear(names.Select(name => OnCheckSkinExit(name, out var skin) ? skin : null).OfType<Skin>());
}
