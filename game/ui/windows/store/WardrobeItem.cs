/*
 * Fills one item of the collection from a saved card and passes its presses on to StoreWindow.
 * Init stores the card and then runs the refresh methods, which read it back from _saveData. An
 * upgrade goes from OnUpgrade to StoreWindow.Upgrade, which changes the card and calls
 * OnRefreshProgress with false; when the animation ends, StoreWindow.Upgraded may call
 * TakeNewLevel. Until then _effectData still holds the old level while SaveData has the new one.
 */
using static Daywage.Game.EnumDef;
using WardrobeData = Daywage.Game.CloudSaveManager.SaveData.WardrobeData;

namespace Daywage.Game;

/// <summary>One card of the collection: locked, gathering copies towards its next level, or at the top.</summary>
public sealed partial class WardrobeItem : Component
{
    /// <summary>
    /// Indexed by casting a CardType to int, which needs the enum's values to run from 0 without
    /// gaps.
    /// </summary>
    private static readonly string[] Rarities = Enum.GetNames<CardType>();
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Copies that take a card from level n to n + 1, at index n - 1.</summary>
    internal static readonly int[] _upgradeLimt = [2, 6, 12, 36];

    /// <summary>The bar's colour once the copies for the next level are in.</summary>
    public Color upgradeColor = Color.White;

    /// <summary>
    /// The card object itself, shared with StoreWindow: when Upgrade changes it, the next refresh
    /// here shows the new numbers.
    /// </summary>
    private WardrobeData _saveData = null!;
    private WardrobeConfigData.WardrobeConfig _config = null!;
    private StoreWindow.EquipEffectData _effectData = null!;

    public WardrobeConfigData.WardrobeConfig Config => _config;

    public WardrobeData SaveData => _saveData;

    /// <summary>The card's effect at the level it had when the item was filled, or when an upgrade put the new level in force.</summary>
    public StoreWindow.EquipEffectData EffectData => _effectData;

    private Node Card => Node.Child("card");

    private Image Bar => Node.Child<Image>("card/progress/group/bar/value");

    private Node UpgradeButton => Node.Child("upgrade");

    /// <summary>
    /// An item can be filled again with another card, so everything visible is set anew. The three
    /// refreshes come last because they depend on the fields set at the top.
    /// </summary>
    public void Init(WardrobeData saveData)
    {
        _saveData = saveData;
        _config = saveData.Config;
        _effectData = new StoreWindow.EquipEffectData(saveData);
        Node.Child<Image>("card/column/art/icon").SetPicture(_config.icon);
        Node.Child<Label>("card/column/name").Text = _config.OnGetLocailzationName();
        Node.Child<Label>("card/column/quality/text").Text = _config.OnGetLocailzationQuality();
        foreach (var rarity in Rarities)
        {
            Node.Child($"frame/{rarity}").Active = rarity == Rarities[(int)_config.cardType];
        }

        Stars.Show(Node.Child("card/column/levels"), saveData.maxLevel);
        Card.Require<Button>().SetListener(() =>
        {
            StoreWindow.Instance.OnSelectWardrobe(this);
            SoundManager.instance.Play(SoundId.Click);
        });
        UpgradeButton.Require<Button>().SetListener(OnUpgrade);
        OnRefreshUnlock();
        OnRefreshProgress(isRefresh: true);
        OnRefreshEquip();
    }

    public void OnRefreshUnlock()
    {
        Node.Child("card/mask").Active = !_saveData.unLock;
        Node.Child("card/progress").Active = _saveData.unLock;
    }

    public void OnRefreshEquip() => Node.Child("equip").Active = _saveData.isEquip;

    /// <summary>Shows the level and the copies; false plays the upgrade instead.</summary>
    public void OnRefreshProgress(bool isRefresh)
    {
        if (!isRefresh)
        {
            PlayUpgrade();
            return;
        }

        // A locked card lights no stars, whatever curLevel says.
        LightStars(_saveData.unLock ? _saveData.curLevel : 0);
        Node.Child("card/maxEffect").Active = Node.Child("card/progress/max").Active = _saveData.isMax;
        Node.Child("card/progress/group").Active = !_saveData.isMax;
        UpgradeButton.Active = false;
        // A card at the top has no next level to count towards; its bar and button are already
        // hidden.
        if (_saveData.isMax)
        {
            return;
        }

        var needed = CopiesNeeded;
        var isReady = _saveData.curNum >= needed;
        Bar.Color = isReady ? upgradeColor : Grey;
        // The cast keeps the fraction: at level 3 with 9 copies, 12 are needed and the bar stands
        // at 0.75. With 15 copies it stays at 1, while the text reads 15/12.
        Bar.Fill = isReady ? 1 : (float)_saveData.curNum / needed;
        Node.Child<Label>("card/progress/group/text").Text = $"{_saveData.curNum}/{needed}";
        UpgradeButton.Active = _saveData.unLock && isReady;
    }

    /// <summary>
    /// Brings lock, level and copies up to date, but neither the worn mark nor _effectData.
    /// </summary>
    public void OnRefresh()
    {
        OnRefreshUnlock();
        OnRefreshProgress(isRefresh: true);
    }

    public void OnEquip() => StoreWindow.Instance.Equip(this);

    public void OnRemove() => StoreWindow.Instance.Remove(this);

    /// <summary>Dresses the player in the card, or takes it off again.</summary>
    public void OnEquipOrRemove(bool value)
    {
        var player = PlayerManager.Instance.myPlayer;
        // A null skin means that the slot is being emptied.
        var skin = value ? _config.skinName : null;
        switch (_saveData.clothingType)
        {
            case Clothing.Hat:
                player.OnSkinHatChange(skin);
                break;
            case Clothing.Mask:
                player.OnSkinFaceChange(skin);
                break;
            case Clothing.Coat:
                // Coat and trousers fall back to a default skin when taken off, whereas hat and
                // mask are passed the null.
                player.OnSkinCoatChange(skin ?? SkinDataManager.DefaultCoat);
                break;
            // Takes every slot not named above, so a new kind of clothing would change the
            // trousers until it had its own case.
            default:
                player.OnSkinTrousersChange(skin ?? SkinDataManager.DefaultTrousers);
                break;
        }
    }

    public void OnUpgrade() => StoreWindow.Instance.Upgrade(this);

    /// <summary>Takes the card's new level into its effect.</summary>
    internal StoreWindow.EquipEffectData TakeNewLevel() => _effectData = new StoreWindow.EquipEffectData(_saveData);

    /// <summary>
    /// The clamp keeps the index inside the table: level 0 reads the first entry, 2, level 4 reads
    /// the last, 36, and level 5 reads 36 as well.
    /// </summary>
    private int CopiesNeeded => _upgradeLimt[Math.Clamp(_saveData.curLevel, 1, _upgradeLimt.Length) - 1];

    /// <summary>
    /// Puts back the scale and colour that PlayUpgrade changes, as a star may have been left large
    /// or transparent. Tweens are killed first so that they can't overwrite the reset.
    /// </summary>
    private void LightStars(int lit)
    {
        foreach (var (i, slot) in Node.Child("card/column/levels").Children.Index())
        {
            var star = slot.Child("on");
            star.KillTweens();
            star.LocalScale = Vector3.One;
            star.Require<Image>().Color = Color.White;
            star.Active = i < lit;
        }
    }
}
