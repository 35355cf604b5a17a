/*
 * Two overloads put the slot in a filled or an empty state, and the hold handlers set on creation
 * read that state at the moment of the press, so one slot can be refilled or emptied freely.
 */
namespace Daywage.Game;

/// <summary>A slot for one wardrobe card's effect. Holding a filled slot shows what the effect does at its level.</summary>
public sealed class GiftEffectPropertyItem : Component
{
    private GiftEffectConfigData.EffectConfig? _effectData;
    private Node? _isMax;
    private Node? _lock;
    private Node? _icon;

    /// <summary>The level of the effect shown.</summary>
    public int curlevel;

    public void OnShow(Node parent, GiftEffectConfigData.EffectConfig effectData, bool isMax, int level)
    {
        // Either overload may be the first call, so the child nodes are found here once and kept.
        Bind();
        _lock!.Active = false;
        _isMax!.Active = isMax;
        _effectData = effectData;
        Node.SetParent(parent);
        Node.LocalScale = Vector3.One;
        Node.LocalEuler = Vector3.Zero;
        Node.LocalPosition = Node.LocalPosition with { Z = 0 };
        _icon!.Active = true;
        _icon.Child<Image>("image").SetPicture(effectData.icon);
        curlevel = level;
    }

    /// <summary>Makes it an empty slot.</summary>
    public void OnShow(bool isLock)
    {
        Bind();
        _effectData = null;
        _isMax!.Active = false;
        _icon!.Active = false;
        _lock!.Active = isLock;
    }

    protected override void OnCreated() => Node.WhileHeld(ShowTooltip, () => UiManager.instance.OnHideGiftEffectStatus());

    private void Bind()
    {
        _isMax ??= Node.Child("strengthen");
        _lock ??= Node.Child("lock");
        _icon ??= Node.Child("icon");
    }

    private void ShowTooltip()
    {
        // The data is tested first: it is non-null only after a filling call, which has already
        // bound _icon.
        if (_effectData != null && _icon!.Active)
        {
            // The mark's active flag is the only record of isMax, so hiding it elsewhere would
            // change the tooltip.
            UiManager.instance.OnShowGiftEffectStatus(Node.Rect.Position, _effectData, _isMax!.Active, curlevel);
        }
    }
}
