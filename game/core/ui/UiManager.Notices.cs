namespace Daywage.Game;

public sealed partial class UiManager
{
    /// <summary>A line that rises and fades. There is no queue: lines shown together overlap.</summary>
    public Notification OnShowNotification(string text, float staytime = 1)
    {
        var line = notificationPool.Get();
        line.OnShow(text, staytime);
        return line;
    }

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

    /// <summary>
    /// One notice at a time: one asked for while another shows opens once that one is clicked away. Nor over the morning's
    /// offer, which waits for the notices before it in its turn, nor over the account save's waiting card, nor over a talk
    /// or a question, which it waits to be closed.
    /// </summary>
    private void ShowNotice(Func<PopupBox> open)
    {
        if (IsNoticeHeld)
        {
            _waitingNotices.Enqueue(open);
            return;
        }

        _openNotice = open();
    }

    /// <summary>Whether a notice shows now.</summary>
    public bool IsNoticeOpen => _openNotice is not null;

    private bool IsNoticeHeld => _openNotice is not null || PopupAdsWindow.Instance.isShow || CloudSaveManager.instance.IsWaitingShown
        || IsTalkOpen;

    private static bool IsTalkOpen => SelectionWindow.Instance.isShow || DialoguesWindow.Instance.isShow;

    /// <summary>Seconds after a talk or a question closes before a notice that waited for it opens: long enough for the
    /// next question that a button or the talk's end may open, which the notice then waits for in its turn.</summary>
    private const float AfterTalkSeconds = SelectionWindow.delayButtonCall + 0.1f;

    /// <summary>Called as a talk or a question closes, for the notices that waited for it.</summary>
    public void OnTalkClosed() => Tween.DelayUnscaled(AfterTalkSeconds, ShowWaiting);

    /// <summary>
    /// Where the open talk's or question's window stands, in canvas units, which no notice, hint or passing line may lie
    /// over.
    /// </summary>
    public static IEnumerable<Rect> OpenTalkBoxes() =>
        NamePlate.KeepClearOf.Where(part => part.ActiveInTree && IsTalkOpen && part != TaskPanel.Instance.GuideBlock)
            .Select(part => part.Rect.Bounds).Where(bounds => bounds is { Width: > 0, Height: > 0 });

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
        if (_openNotice is not null || PopupAdsWindow.Instance.isShow || CloudSaveManager.instance.IsWaitingShown)
        {
            return;
        }

        CloudSaveManager.instance.OnNoticesRead();
        if (CloudSaveManager.instance.IsWaitingShown)
        {
            return;
        }

        // Those that wait for a talk to close keep their turn, and what waits for them waits on.
        if (_waitingNotices.Count > 0)
        {
            if (!IsTalkOpen)
            {
                ShowNotice(_waitingNotices.Dequeue());
            }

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

    /// <summary>Seconds between looks for the passing lines to have gone.</summary>
    private const float LinesGoneLook = 0.25f;

    /// <summary>Runs once no notice, offer or talk shows or waits and no passing line shows either, looking again after the
    /// lines have gone, since a notice or the morning's offer may have come meanwhile.</summary>
    public void AfterNoticesAndLines(Action action) =>
        AfterNotices(() =>
        {
            if (IsNoticeHeld || notificationPool.InUse.Count > 0)
            {
                Tween.DelayUnscaled(LinesGoneLook, () => AfterNoticesAndLines(action));
            }
            else
            {
                action();
            }
        });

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
