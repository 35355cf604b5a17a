namespace Daywage.Game;

public sealed partial class UiManager
{
    /// <summary>A line that rises and fades. There is no queue: lines shown together overlap.</summary>
    public void OnShowNotification(string text, float staytime = 1) => notificationPool.Get().OnShow(text, staytime);

    public void OnShowMessageWindow(string message, Action? closeComplete = null) => messageWindowPool.Get().Init(message, closeComplete);

    /// <param name="state">0 gained, 1 stacked, 2 removed.</param>
    public void OnShowBuffInfoWindow(BuffConfig buffConfig, int state) => buffInfoWindowPool.Get().Init(buffConfig, state);

    private void CreatePools()
    {
        var effects = Root.Child("propertyEffectContainer");
        propertyEffectPool = NodePool.Of<PropertyEffect>("effects/property-effect", effects);
        _propertyChangeItemPool = NodePool.Of<PropertyChangeItem>("items/property-change", effects);
        rewardPropPool = NodePool.Of<RewardProp>("items/reward-prop", effects);
        messageWindowPool = NodePool.Of<MessageWindowItem>("items/message", Root.Child("messageContainer"));
        buffInfoWindowPool = NodePool.Of<BuffInfoWindowItem>("items/buff-info", Root.Child("buffInfoContainer"));
        notificationPool = NodePool.Of<Notification>("items/notification", Root.Child("notificationContainer"));
        buffPropertyItemPool = NodePool.Of<BuffPropertyItem>("items/buff-property", Root);
        giftEffectPropertyItemPool = NodePool.Of<GiftEffectPropertyItem>("items/gift-effect-property", Root);
    }
}
