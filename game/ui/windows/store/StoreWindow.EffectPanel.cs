namespace Daywage.Game;

// One icon for each worn card; every unlocked card of a worn slot works all the same, as the tip says.
public sealed partial class StoreWindow
{
    private Node _effectContent = null!;
    private List<GiftEffectPropertyItem> _effectItems = [];

    private void ShowEffectItems()
    {
        if (!IsBuilt)
        {
            return;
        }

        _effectItems.ForEach(item => item.OnShow(isLock: false));
        foreach (var (item, effect) in _effectItems.Zip(_equipEffectDatas))
        {
            item.OnShow(_effectContent, effect.effectData, effect.isMax, effect.curLevel);
        }
    }

    private void BindEffects()
    {
        _effectContent = _myTransform.Child($"{EquipPage}/side/effect");
        _effectItems = [.. _effectContent.Children.Reverse().Select(child => child.Require<GiftEffectPropertyItem>())];
    }

    private void ShowTip()
    {
        if (IsBuilt)
        {
            _myTransform.Child($"{EquipPage}/side/tip").Active = true;
        }
    }
}
