/*
 * Draws one bag cell from up to two values, a saved entry and an item configuration, and passes
 * clicks to the bag window. All three ways of filling a cell end in Show, which stores the pair
 * and resets what the previous content left behind. Selection and cooldown effects are started
 * from outside, once the cell is filled.
 */
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

/// <summary>One cell of the bag: an entry, a lottery ticket or an empty place.</summary>
public sealed class BagItem : Component
{
    private const float FrameFadeSeconds = 0.3f;

    public PlayerBagItem? playerBagItem { get; private set; }

    public BagItemConfig? bagItemConfig { get; private set; }

    /// <summary>
    /// A ticket has a configuration but no saved entry; an empty cell has neither, so testing the
    /// entry alone would not tell them apart.
    /// </summary>
    public bool isLottery => bagItemConfig is not null && playerBagItem is null;

    private Node Frame => Node.Child("edge");

    private Image Cooldown => Node.Child<Image>("cd");

    public void InitData(PlayerBagItem entry) => Show(entry, GameDataManager.Instance.OnGetBagItemConfig(entry.id));

    public void InitData(BagItemConfig ticket) => Show(null, ticket);

    public void InitEmpty() => Show(null, null);

    public void OnSelect() => FadeFrame(1);

    public void OnUnSelect() => FadeFrame(0);

    public void OnCd(float seconds)
    {
        if (bagItemConfig is not null)
        {
            Tween.Value(1, 0, seconds, fill => Cooldown.Fill = fill).WithEase(Ease.Linear).For(Cooldown);
        }
    }

    public void OnUpdateHopeData() => Node.Child("hope").Active =
        playerBagItem is not null && PropertyPanel.Instance.CheckIsHope(MoodConfigData.MoodType.使用, playerBagItem.id);

    protected override void OnCreated() => Node.Require<Button>().OnClick(() => BagWindow.Instance.OnShowItemDetail(this));

    private void Show(PlayerBagItem? entry, BagItemConfig? item)
    {
        (playerBagItem, bagItemConfig) = (entry, item);
        // A fade or cooldown still running would go on writing to the cell after this reset, so
        // both are stopped before their values are zeroed.
        Frame.KillTweens();
        Frame.Group.Alpha = 0;
        Tween.KillAll(Cooldown);
        Cooldown.Fill = 0;
        Node.Require<Button>().Enabled = Node.Child("card").Active = Node.Child("icon").Active = item is not null;
        Node.Child<Image>("icon").SetPicture(item?.icon);
        Node.Child("equipt").Active = entry is { isEquipt: true };
        // Empty, furniture and clothing cells show no number. A ticket has no entry to count and
        // shows 1.
        Node.Child<Label>("countText").Text =
            item is { itemType: not (BagItemConfig.ItemType.家具 or BagItemConfig.ItemType.服装) } ? $"{entry?.count ?? 1}" : "";
        OnUpdateHopeData();
    }

    private void FadeFrame(float alpha)
    {
        Frame.CompleteTweens();
        Frame.Group.FadeTo(alpha, FrameFadeSeconds).For(Frame);
    }
}
