namespace Daywage.Game;

/// <summary>A slot for one wardrobe card's effect. Holding a filled slot shows what the effect does at its level.</summary>
public sealed class GiftEffectPropertyItem : Component
{
    private GiftEffectConfigData.EffectConfig? _effectData;
    private int _level;

    public void OnShow(Node parent, GiftEffectConfigData.EffectConfig effectData, bool isMax, int level)
    {
        _level = level;
        Node.SetParent(parent);
        Show(effectData, isMax, isLock: false);
    }

    /// <summary>Makes it an empty slot.</summary>
    public void OnShow(bool isLock) => Show(null, isMax: false, isLock);

    protected override void OnCreated() => Node.WhileHeld(ShowTooltip, () => UiManager.Instance.OnHideGiftEffectStatus());

    private void Show(GiftEffectConfigData.EffectConfig? effect, bool isMax, bool isLock)
    {
        _effectData = effect;
        Node.Child("lock").Active = isLock;
        Node.Child("strengthen").Active = isMax;
        Node.Child("icon").Active = effect != null;
        Node.Child<Image>("icon/image").SetPicture(effect?.icon);
    }

    private void ShowTooltip()
    {
        if (_effectData != null)
        {
            UiManager.Instance.OnShowGiftEffectStatus(Node.Rect.Position, _effectData, Node.Child("strengthen").Active, _level);
        }
    }
}
