namespace Daywage.Game;

public sealed partial class UiManager
{
    /// <summary>A line that rises and fades. There is no queue: lines shown together overlap.</summary>
    public void OnShowNotification(string text, float staytime = 1) => notificationPool.Get().OnShow(text, staytime);

    /// <summary>The notices asked for while another shows, in the order asked.</summary>
    private readonly Queue<Func<PopupBox>> _waitingNotices = new();
    private PopupBox? _openNotice;

    public void OnShowMessageWindow(string message, Action? closeComplete = null) =>
        ShowNotice(() =>
        {
            var box = messageWindowPool.Get();
            box.Init(message, closeComplete);
            return box;
        });

    /// <param name="state">0 gained, 1 stacked, 2 removed.</param>
    public void OnShowBuffInfoWindow(BuffConfig buffConfig, int state) =>
        ShowNotice(() =>
        {
            var box = buffInfoWindowPool.Get();
            box.Init(buffConfig, state);
            return box;
        });

    /// <summary>One notice at a time: one asked for while another shows opens once that one is clicked away.</summary>
    private void ShowNotice(Func<PopupBox> open)
    {
        // Nor over the morning's offer, which waits for the notices before it in its turn.
        if (_openNotice is not null || PopupAdsWindow.Instance.isShow)
        {
            _waitingNotices.Enqueue(open);
            return;
        }

        _openNotice = open();
    }

    /// <summary>Called by a notice box once it has gone.</summary>
    public void OnNoticeClosed(PopupBox box)
    {
        if (box != _openNotice)
        {
            return;
        }

        _openNotice = null;
        ShowWaiting();
    }

    /// <summary>Opens the next notice that waits, or, with none left, what waited for the notices to be read.</summary>
    public void ShowWaiting()
    {
        if (_openNotice is not null || PopupAdsWindow.Instance.isShow)
        {
            return;
        }

        if (_waitingNotices.TryDequeue(out var next))
        {
            ShowNotice(next);
            return;
        }

        var after = _afterNotices.ToArray();
        _afterNotices.Clear();
        Array.ForEach(after, action => action());
    }

    private readonly List<Action> _afterNotices = [];

    /// <summary>Runs once no notice shows or waits: at once when none does.</summary>
    public void AfterNotices(Action action)
    {
        _afterNotices.Add(action);
        ShowWaiting();
    }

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
