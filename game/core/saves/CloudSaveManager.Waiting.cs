namespace Daywage.Game;

public sealed partial class CloudSaveManager
{
    private const int MaxCallCount = 5;
    private const float SecondsBetweenCalls = 1;

    private Node _loadingWindow = null!;
    private Node _raycastTarget = null!;
    private ObjectPool<MessageWindowItem> messageWindowPool = null!;

    /// <summary>Attempts since the last success or the last retry dialog, of the load and forced uploads together.</summary>
    private int _atCallCount;

    /// <summary>Everything that waits for the retry dialog's one button.</summary>
    private Action? _stalled;

    public void Init()
    {
        var canvas = Templates.Instantiate("ui/cloud-save", Node);
        _loadingWindow = canvas.Child("loadingWindow");
        _raycastTarget = canvas.Child("raycastTarget");
        messageWindowPool = NodePool.Of<MessageWindowItem>("items/message", canvas.Child("messageContainer"));
        ShowHideLoading(false);
    }

    public void ShowHideLoading(bool value)
    {
        Main.Instance.OnSetEscapeVisiable(!value);
        _loadingWindow.Group.Shown = value;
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
        _raycastTarget.Active = false;
        if (_atCallCount >= MaxCallCount)
        {
            OfferRetry(again, messageId);
            return;
        }

        ShowHideLoading(true);
        await Time.DelayUnscaled(SecondsBetweenCalls);
        again();
    }

    private void OfferRetry(Action again, string messageId = UiText.NetworkError)
    {
        _stalled += again;
        ShowHideLoading(false);
        var dialog = SelectionWindow.Instance;
        dialog.OnHide();
        dialog.OnCreateButtonItem(Texts.Ui(UiText.Retry), Resume);
        dialog.OnShow(Texts.Ui(messageId), sprite: null, isShowCloseBtn: false);
    }

    private void Resume()
    {
        var stalled = _stalled;
        (_stalled, _atCallCount) = (null, 0);
        stalled?.Invoke();
    }

    private void EndAttempts()
    {
        _atCallCount = 0;
        _raycastTarget.Active = false;
        ShowHideLoading(false);
    }
}
