namespace Daywage.Game;

/// <summary>The badge that names the gift effect at work on a screen.</summary>
public sealed class EffectTip : Component
{
    private Label _tipEffectText = null!;

    public void OnShowOrHide(GiftEffectConfigData.EffectConfig? effectData)
    {
        Node.Active = effectData != null;
        if (effectData != null)
        {
            _tipEffectText.Text = effectData.OnGetLocailzationName();

            // Coloured as it is shown, so that the badge has the effect colour whenever it is seen.
            _tipEffectText.Color = Node.Child<Image>("image").Color = GameController.Instance.effectColor;
        }
    }

    /// <summary>Shows the effect of that id if a worn card has it.</summary>
    public void ShowIfWorn(string effectId) => OnShowOrHide(StoreWindow.Instance.OnGetTriggerEffect(effectId, out _));

    protected override void OnCreated() => _tipEffectText = Node.Child<Label>("text");
}
