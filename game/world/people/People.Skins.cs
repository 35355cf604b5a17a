using System.Diagnostics.CodeAnalysis;

namespace Daywage.Game;

public partial class People
{
    private SuitDefine.CustomizeSuit _suit;

    /// <summary>The skin names of the eight slots.</summary>
    public SuitDefine.CustomizeSuit Suit => _suit;

    public void OnSkinHatChange(string? targetName) => OnSkinAllChange(_suit with { skinHat = targetName });

    public void OnSkinHairChange(string? targetName) => OnSkinAllChange(_suit with { skinHair = targetName });

    public void OnSkinFaceChange(string? targetName) => OnSkinAllChange(_suit with { skinFace = targetName });

    public void OnSkinCoatChange(string? targetName) => OnSkinAllChange(_suit with { skinCoat = targetName });

    public void OnSkinTrousersChange(string? targetName) => OnSkinAllChange(_suit with { skinTrousers = targetName });

    public void OnSkinHandRightChange(string? targetName) => OnSkinAllChange(_suit with { skinHandRight = targetName });

    public void OnSkinHandLeftChange(string? targetName) => OnSkinAllChange(_suit with { skinHandLeft = targetName });

    /// <summary>Shows only at the next <see cref="OnSkinSwimsuit"/>.</summary>
    public void OnSkinSwimsuitChange(string? targetName) => _suit.skinSwimsuit = targetName;

    public void OnSkinAllChange(SuitDefine.CustomizeSuit customizeSuit)
    {
        _suit = customizeSuit;
        OnSkinUpdate();
    }

    /// <summary>Puts on the everyday look.</summary>
    public void OnSkinUpdate() =>
        Wear(_suit.skinHat, _suit.skinHair, _suit.skinFace, _suit.skinCoat, _suit.skinTrousers, _suit.skinHandLeft, _suit.skinHandRight);

    /// <summary>Puts on the bath-house look: hair and swimsuit only.</summary>
    public void OnSkinSwimsuit() =>
        Wear(_suit.skinHair, string.IsNullOrEmpty(_suit.skinSwimsuit) ? SkinDataManager.DefaultSwimsuit : _suit.skinSwimsuit);

    public bool OnCheckSkinExit(string? skinName, [NotNullWhen(true)] out Skin? skin)
    {
        skin = null;
        if (string.IsNullOrEmpty(skinName))
        {
            return false;
        }

        skin = mySkeletonAnimation.Skeleton.FindSkin(skinName);
        if (skin == null)
        {
            Log.Error("找不到皮肤：" + skinName);
        }

        return skin != null;
    }

    private void Wear(params string?[] names) =>
        mySkeletonAnimation.Wear(names.Select(name => OnCheckSkinExit(name, out var skin) ? skin : null).OfType<Skin>());
}
