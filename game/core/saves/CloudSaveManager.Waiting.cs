namespace Daywage.Game;

public sealed partial class CloudSaveManager
{
    private static readonly Vector2 Parked = new(5000, 0);

    /// <summary>Milliseconds between a failed attempt and the next.</summary>
    private readonly int _delayCallNet = 1000;

    /// <summary>Attempts before the player is asked.</summary>
    private readonly int _maxCallCount = 5;

    private CanvasGroup _loadingCanvasGroup = null!;
    private UiRect _loadingRectTransform = null!;
    private Node _raycastTarget = null!;
    private ObjectPool<MessageWindowItem> messageWindowPool = null!;
    private LocalizationText[] _localizationTexts = [];
    private Label[] _allText = [];

    /// <summary>Attempts since the last success or the last retry dialog, of the load and forced uploads together.</summary>
    private int _atCallCount;

    /// <summary>Everything that waits for the retry dialog's one button.</summary>
    private Action? _stalled;

    /// <summary>Whether the button starts the count of attempts afresh: so after too many, not after a lost network.</summary>
    private bool _stalledRestartsCount;

    public void Init()
    {
        var canvas = Templates.Instantiate("ui/cloud-save", Node);
        _localizationTexts = [.. Node.AllInChildren<LocalizationText>(includeInactive: true)];
        Array.ForEach(_localizationTexts, text => text.Init());
        _allText = [.. Node.AllInChildren<Label>(includeInactive: true)];
        var loadingWindow = canvas.Child("loadingWindow");
        (_loadingCanvasGroup, _loadingRectTransform) = (loadingWindow.Group, loadingWindow.Rect);
        _raycastTarget = canvas.Child("raycastTarget");
        _raycastTarget.Active = false;
        messageWindowPool = NodePool.Of<MessageWindowItem>("items/message", canvas.Child("messageContainer"));
        ShowHideLoading(false);
    }

    /// <summary>Whether the overlay is asked for, though it may wait for a notice.</summary>
    private bool _isLoadingWanted;

    /// <summary>Whether the overlay's waiting card shows now.</summary>
    public bool IsWaitingShown { get; private set; }

    /// <summary>
    /// Shows the overlay with the back key off, or parks it off screen with the back key on again. Asked for while a notice
    /// shows, it waits for that to be clicked away, so that two boxes never stand at once; notices asked for meanwhile wait
    /// for it in their turn.
    /// </summary>
    public void ShowHideLoading(bool value)
    {
        _isLoadingWanted = value;
        if (value && UiManager.instance is { IsNoticeOpen: true })
        {
            return;
        }

        var was = IsWaitingShown;
        IsWaitingShown = value;
        Main.instance.OnSetEscapeVisiable(!value);
        _loadingCanvasGroup.Alpha = value ? 1 : 0;
        _loadingRectTransform.Offset = value ? Vector2.Zero : Parked;
        if (was && !value)
        {
            UiManager.instance?.ShowWaiting();
        }
    }

    /// <summary>Once no notice shows: the overlay that waited for it, if it is still asked for.</summary>
    public void OnNoticesRead()
    {
        if (_isLoadingWanted && !IsWaitingShown)
        {
            ShowHideLoading(true);
        }
    }

    /// <summary>The overlay's texts in the language just chosen, in its characters.</summary>
    public void OnChangeLanguage()
    {
        Array.ForEach(_localizationTexts, text => text.OnChangeLanguage());
        foreach (var text in _allText)
        {
            text.Region = LocalizationManager.Instance.targetFont;
        }
    }

    /// <summary>A message box above the overlay.</summary>
    public void OnShowMessageWindow(string message, Action? closeComplete = null)
    {
        var box = messageWindowPool.Get();
        box.Init(message, () =>
        {
            messageWindowPool.Remove(box);
            closeComplete?.Invoke();
        });
    }

    /// <summary>After a failed attempt: tries again in a moment, and after too many asks the player.</summary>
    private async Task Retry(Action again, string messageId)
    {
        if (_atCallCount >= _maxCallCount)
        {
            OfferRetry(again, messageId, restartsCount: true);
            return;
        }

        ShowHideLoading(true);
        await Time.DelayUnscaled(_delayCallNet / 1000f);
        again();
    }

    private void OfferRetry(Action again, string messageId = UiText.NetworkError, bool restartsCount = false)
    {
        _stalled += again;
        _stalledRestartsCount |= restartsCount;
        ShowHideLoading(false);
        _retryText = Texts.Ui(messageId);
        if (_isRetryWaiting)
        {
            return;
        }

        // Not over a notice: it is asked once they have been read, with the latest reason.
        _isRetryWaiting = true;
        UiManager.instance.AfterNotices(() =>
        {
            _isRetryWaiting = false;
            if (_stalled is null)
            {
                return;
            }

            var dialog = SelectionWindow.Instance;
            dialog.OnHide();
            dialog.OnCreateButtonItem(Texts.Ui(UiText.Retry), Resume);
            dialog.OnShow(_retryText, sprite: null, isShowCloseBtn: false);
        });
    }

    /// <summary>Whether the retry question waits for the notices before it, and what it will say.</summary>
    private bool _isRetryWaiting;
    private string _retryText = "";

    private void Resume()
    {
        var stalled = _stalled;
        if (_stalledRestartsCount)
        {
            _atCallCount = 0;
        }

        (_stalled, _stalledRestartsCount) = (null, false);
        stalled?.Invoke();
    }

    /// <summary>After an upload that went through: the caller's step, then the overlay and the blocker go.</summary>
    private void EndAttempts(Action? successCall)
    {
        try
        {
            successCall?.Invoke();
        }
        finally
        {
            _atCallCount = 0;
            ShowHideLoading(false);
            _raycastTarget.Active = false;
        }
    }
}
