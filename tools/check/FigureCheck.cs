/*
 * Checks the skeletons' pictures and the names by which the configuration refers to the person
 * skeleton. Problems joins the broken pictures of all skeletons with the findings of Player,
 * Passersby and Cards, which look up animations, suits and skins. They are evaluated lazily, while
 * the caller enumerates the result.
 */
using Daywage.Engine.Figures;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Every skeleton loads with its pictures, and every suit, skin and animation that the configuration names exists.</summary>
internal sealed class FigureCheck : IContentCheck
{
    private static Skeleton Person => Skeleton.Get(SkinDataManager.SkeletonName);

    public IEnumerable<string> Problems()
    {
        SkinConfigData.Instance.OnButtonCheck();
        return Skeleton.Names.SelectMany(name => Skeleton.Get(name).BrokenPictures()).Concat(Player()).Concat(Passersby()).Concat(Cards());
    }

    /// <summary>
    /// Goes through the public fields by reflection and takes every string, alone or in a list, for
    /// an animation name. A text field of another meaning added to PlayerConfigData would be
    /// reported here.
    /// </summary>
    private static IEnumerable<string> Player() => typeof(PlayerConfigData).GetFields()
        .Select(member => member.GetValue(PlayerConfigData.Instance))
        .SelectMany(value => value is string name ? [name] : value as List<string> ?? [])
        .Where(name => Person.FindAnimation(name) == null)
        .Select(name => $"content/config/player: there is no animation '{name}'");

    private static IEnumerable<string> Passersby()
    {
        foreach (var kind in PasserbyConfigData.Instance.passerbyConfigs)
        {
            // Suits are looked up among the presets of SkinConfigData, while animations come from
            // the skeleton itself.
            if (!SkinConfigData.Instance.allPresetSkin.Exists(preset => preset.name == kind.skinSuitName))
            {
                yield return $"{kind.Source}: there is no suit '{kind.skinSuitName}'";
            }

            foreach (var name in kind.AnimationLists.SelectMany(names => names).Where(name => Person.FindAnimation(name) == null))
            {
                yield return $"{kind.Source}: there is no animation '{name}'";
            }
        }
    }

    /// <summary>
    /// FindSkin answers null for an unknown name, which is reported at the card's own source.
    /// </summary>
    private static IEnumerable<string> Cards() => WardrobeConfigData.Instance.AllCards
        .Where(card => Person.FindSkin(card.skinName) == null)
        .Select(card => $"{card.Source}: there is no skin '{card.skinName}'");
}
