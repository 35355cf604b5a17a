namespace Daywage.Game;

/// <summary>The badge that names the gift effect at work on a screen.</summary>
public sealed class EffectTip : Component
{
    public void OnShowOrHide(GiftEffectConfigData.EffectConfig? effectData)
    {
        Node.Active = effectData != null;
        if (effectData != null)
        {
            var text = Node.Child<Label>("text");
            text.Text = effectData.OnGetLocailzationName();
            text.Color = Node.Child<Image>("image").Color = GameController.Instance.effectColor;
        }
    }

    /// <summary>Shows the effect of that id if a worn card has it.</summary>
    public void ShowIfWorn(string effectId) => OnShowOrHide(StoreWindow.Instance.OnGetTriggerEffect(effectId, out _));
}
