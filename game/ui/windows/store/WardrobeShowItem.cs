using static Daywage.Game.EnumDef;

namespace Daywage.Game;

/// <summary>A card as the reveals and the upgrade show it: its frame, its rarity's glow, and its stars.</summary>
public sealed class WardrobeShowItem : Component
{
    private static readonly string[] Rarities = Enum.GetNames<CardType>();

    /// <param name="isOrg">The card as it was: no glow, and one star fewer.</param>
    /// <param name="isShowCurLevel">Lights the stars up to the level; otherwise only the slots that the card can fill show.</param>
    public void Init(WardrobeConfigData.WardrobeConfig config, bool isOrg, bool isMax, bool isShowCurLevel, int curLevel)
    {
        var rarity = Rarities[(int)config.cardType];
        Node.Child<Image>("face/art/icon").SetPicture(config.icon);
        Node.Child<Label>("face/name").Text = config.OnGetLocailzationName();
        Node.Child<Label>("face/quality/text").Text = config.OnGetLocailzationQuality();
        foreach (var each in Rarities)
        {
            Node.Child($"fx/{each}").Active = !isOrg && each == rarity;
            Node.Child($"frame/{each}").Active = each == rarity;
        }

        var levels = Node.Child("face/levels");
        Stars.Show(levels, WardrobeConfigData.MaxLevelOf(config.cardType));
        var lit = isShowCurLevel ? (isOrg ? curLevel - 1 : curLevel) : 0;
        foreach (var (i, slot) in levels.Children.Index())
        {
            slot.Child("on").Active = i < lit;
        }

        Node.Child("max").Active = isMax;
    }

    /// <summary>Turns the glow slowly, so that a revealed card seems to shine.</summary>
    public void Shine()
    {
        foreach (var rays in Node.Child("fx").Children)
        {
            rays.KillTweens();
            rays.LocalEuler = Vector3.Zero;
            rays.RotateLocalTo(new Vector3(0, 0, 360), 12, beyond360: true).WithEase(Ease.Linear).WithLoops(-1);
        }
    }
}
