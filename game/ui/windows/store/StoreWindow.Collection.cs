/*
 * Runs the store's collection page: a tab for each clothing slot, a list of that slot's cards and
 * a detail view of one card. _selectWardrobeItem decides which view shows, with null meaning the
 * list. OnClickClothing sorts and fills the list and finds the worn row, OnSelectWardrobe opens or
 * leaves the detail, and Equip and Remove change the saved card, refresh the effects and upload.
 * BindCollection must run before any of them, as it builds the rows and tabs.
 */
using static Daywage.Game.EnumDef;
using static Daywage.Game.ForceGuidePanel;

namespace Daywage.Game;

// The collection shows one slot at a time, worn card first; picking a card opens what it is and does.
public sealed partial class StoreWindow
{
    private const string List = $"{EquipPage}/content/list";
    private const string Detail = $"{EquipPage}/content/detail";
    private const int TabClickGuideIndex = 61;

    private readonly Dictionary<Clothing, ClothingData> _clothingDatas = [];
    private Clothing _atClothing = Clothing.Mask;
    private RowList<WardrobeItem> _wardrobeItemPool = null!;
    /// <summary>
    /// The row of the worn card in the list last filled, or null if that slot wears nothing.
    /// </summary>
    private WardrobeItem? _atEquipItem;
    private WardrobeItem? _selectWardrobeItem;

    public void OnRefreshPageEquipState()
    {
        _myTransform.Child(List).Active = _selectWardrobeItem == null;
        _myTransform.Child(Detail).Active = _selectWardrobeItem != null;
        if (_selectWardrobeItem == null)
        {
            // The masks come back as the hats, as they always have.
            OnClickClothing(_atClothing == Clothing.Mask ? Clothing.Hat : _atClothing, onClick: false);
        }
    }

    public void OnClickClothing(Clothing clothing, bool onClick)
    {
        // A click on the open tab does nothing, but a call with onClick false rebuilds the same
        // slot, which is needed after a card was put on or taken off.
        if (onClick && clothing == _atClothing)
        {
            return;
        }

        foreach (var tab in _clothingDatas.Values)
        {
            tab.OnShowHideUI(false);
        }

        _atClothing = clothing;
        _clothingDatas[clothing].OnShowHideUI(true);
        // Filling gives the rows new cards, so the old reference is dropped and found again below
        // if a card is worn.
        _atEquipItem = null;
        var cards = _wardrobeSaveDatas.GetValueOrDefault(clothing) ?? [];
        // Copied to a list of its own first, because the query reads cards lazily and clearing
        // cards would empty it. Ties keep their earlier order, and an unknown slot just sorts an
        // empty list.
        List<CloudSaveManager.SaveData.WardrobeData> sorted = [.. cards
            .OrderByDescending(card => card.isEquip)
            .ThenByDescending(card => card.unLock)
            .ThenByDescending(card => card.maxLevel)
            .ThenByDescending(card => card.isMax)];
        cards.Clear();
        cards.AddRange(sorted);
        _wardrobeItemPool.Fill(cards, (item, card) =>
        {
            item.Init(card);
            if (card is { unLock: true, isEquip: true })
            {
                _atEquipItem = item;
            }
        });

        // The first row is the worn card if there is one, by the sort above; the count check keeps
        // an empty slot from being indexed.
        if (clothing == Clothing.Trousers && Guide.Complete(GuideStep.SelectWardrobe) && _wardrobeItemPool.Rows.Count > 0)
        {
            Guide.SetGuideHighLightObject(GuideStep.ClickWardrobe, _wardrobeItemPool.Rows[0].Node);
            Guide.OnShowGuide(GuideStep.ClickWardrobe, showPanel: false);
        }
    }

    public void OnSelectWardrobe(WardrobeItem? item)
    {
        _selectWardrobeItem = item;
        if (item == null)
        {
            OnRefreshPageEquipState();
            return;
        }

        // This also switches the page to the detail view, as it ends in OnRefreshPageEquipState.
        OnRefreshSelectWardrobeDetail();
        if (Guide.Complete(GuideStep.ClickWardrobe))
        {
            Guide.OnShowGuide(GuideStep.EquipWardrobe, showPanel: false);
        }
    }

    public void OnRefreshSelectWardrobeDetail()
    {
        if (_selectWardrobeItem is not { } item)
        {
            return;
        }

        var (config, card) = (item.Config, item.SaveData);
        var effect = config.Effect;
        ShowInfo($"{Detail}/about/clothesInfo", config.icon, config.OnGetLocailzationName(), config.OnGetLocailzationDescrition());
        ShowInfo($"{Detail}/about/effectInfo", effect.icon, effect.OnGetLocailzationName(), effect.OnGetLocailzationCurLevelDescription(card.curLevel));
        _myTransform.Child<WardrobeShowItem>($"{Detail}/preview").Init(config, isOrg: false, card.isMax, isShowCurLevel: card.unLock, card.curLevel);
        // Both buttons need unLock, so a locked card offers neither.
        _myTransform.Child($"{Detail}/about/buttons/equip").Active = card is { unLock: true, isEquip: false };
        _myTransform.Child($"{Detail}/about/buttons/unequip").Active = card is { unLock: true, isEquip: true };
        OnRefreshPageEquipState();
    }

    public void OnEquipRemove()
    {
        if (_selectWardrobeItem is not { } item)
        {
            return;
        }

        // Both buttons lead here, and the saved state decides the direction.
        if (item.SaveData.isEquip)
        {
            item.OnRemove();
        }
        else
        {
            item.OnEquip();
        }

        OnSelectWardrobe(null);
        if (Guide.Complete(GuideStep.EquipWardrobe))
        {
            Guide.OnShowGuide(GuideStep.CloseStore, showPanel: false);
        }
    }

    /// <summary>Puts a card on, taking off the one that its slot held.</summary>
    internal void Equip(WardrobeItem item)
    {
        var (card, slot) = (item.SaveData, item.SaveData.clothingType);
        // Taking off has to come first: Remove sets _atEquipItem and the slot's entry to null, and
        // would wipe the new card's if it ran after the lines below.
        if (_atEquipItem != null && _atEquipItem != item)
        {
            _atEquipItem.OnRemove();
        }

        card.isEquip = true;
        item.OnRefreshEquip();
        item.OnEquipOrRemove(true);
        _atEquipItem = item;
        // Set, like isEquip, before the refreshes and the upload, so that they run on the new
        // state.
        _curEquipWardrobe[slot] = card;
        OnRefreshEffectItems();
        OnRefreshEquip(true, slot);
        CloudSaveManager.instance.OnUpLoadData(checkDui: true);
        ThinkingAnalyticsManager.Instance.OnCardEquip(item.Config.name, card.curLevel);
    }

    internal void Remove(WardrobeItem item)
    {
        var (card, slot) = (item.SaveData, item.SaveData.clothingType);
        card.isEquip = false;
        item.OnRefreshEquip();
        item.OnEquipOrRemove(false);
        _atEquipItem = null;
        // The slot keeps its key with a null value, so readers must test the value and not only
        // the key.
        _curEquipWardrobe[slot] = null;
        OnRefreshEffectItems();
        OnRefreshEquip(false, slot);
        CloudSaveManager.instance.OnUpLoadData(checkDui: true);
    }

    private void ShowInfo(string path, string icon, string name, string content)
    {
        ImageAt($"{path}/icon/Image").SetPicture(icon);
        LabelAt($"{path}/name").Text = name;
        LabelAt($"{path}/content").Text = content;
    }

    private void BindCollection()
    {
        _wardrobeItemPool = new RowList<WardrobeItem>("items/wardrobe-item", _myTransform.Child($"{List}/scroll/Content"));
        foreach (var slot in _allClothing)
        {
            // The tab's node is found by the enum member's name, so the two must match.
            // OnClickClothing indexes this dictionary unchecked, so a slot without a tab would
            // throw.
            _clothingDatas[slot] = new ClothingData(_myTransform.Child($"{List}/type/{slot}"), slot);
        }

        OnClick($"{Detail}/about/buttons/back", () => OnSelectWardrobe(null));
        OnClick($"{Detail}/about/buttons/equip", OnEquipRemove);
        OnClick($"{Detail}/about/buttons/unequip", OnEquipRemove);
        BindResults();
        BindUpgrade();
    }

    /// <summary>The tab of one slot.</summary>
    public sealed class ClothingData
    {
        /// <summary>
        /// The tab's own node, not the window's field of the same name.
        /// </summary>
        private readonly Node _myTransform;
        private readonly CanvasGroup _myImage;

        public ClothingData(Node tab, Clothing slot)
        {
            _myTransform = tab;
            _myImage = tab.Group;
            tab.Require<Button>().SetListener(() =>
            {
                if (Guide.isInGuide)
                {
                    ThinkingAnalyticsManager.Instance.OnForceGuideIn(TabClickGuideIndex);
                    Guide.OnClickDeal();
                }

                SoundManager.instance.Play(SoundId.Click);
                Instance.OnClickClothing(slot, onClick: true);
            });
        }

        public void OnShowHideUI(bool value)
        {
            // OnClickClothing sends the chosen tab false and then true in one call. Ending the
            // first fade here keeps two fades from driving the same group.
            _myTransform.CompleteTweens();
            _myImage.FadeTo(value ? 1 : 0.5f, 0.3f).For(_myTransform);
        }
    }
}
