using Daywage.Sdk.Net;

namespace Daywage.Game;

/// <summary>What the server has to say at the title screen: that an update is required, or else its announcements one by one.</summary>
public sealed class NoticeWindow : Panel<NoticeWindow>
{
    /// <summary>An announcement of this kind is shown alone and cannot be dismissed.</summary>
    private const int LockingKind = 1;

    private readonly Queue<Announcement> _noticeList = [];
    private Node _content = null!;
    private Button _okBtn = null!;
    private Label _title = null!;
    private Label _message = null!;
    private ScrollView _scroll = null!;

    public void OnDealWithServerData()
    {
        StartPanel.Instance.OnSetLoginState(false);
        if (!OnCheckVersionUpdate())
        {
            OnCheckAnnouncement();
            StartPanel.Instance.OnResumeGuest();
        }
    }

    public void OnReloadAndShow()
    {
        WendrakeSDK.instance.OnResetServerState();
        WendrakeSDK.instance.OnGetServerData(getDynamicConfig: false, getAnnouncement: true, () =>
        {
            if (WendrakeSDK.instance.announcementOpenAPIModels.Count == 0)
            {
                UiManager.instance.OnShowNotification(Texts.Ui(UiText.NoAnnouncements));
            }

            OnCheckAnnouncement();
        });
    }

    /// <summary>True when an update is required; the player cannot leave the question that says so.</summary>
    public bool OnCheckVersionUpdate()
    {
        if (WendrakeSDK.instance.daywageDynamicConfig?.Dynamic is not { forcedUpdate: true } config)
        {
            return false;
        }

        SelectionWindow.Instance.OnCreateButtonItem(Texts.Ui(UiText.Update), () => App.OpenUrl(config.updateUrl), defaultClose: false);
        SelectionWindow.Instance.OnShow(Texts.Ui(UiText.UpdateRequired), null, isShowCloseBtn: false);
        return true;
    }

    public void OnCheckAnnouncement() => Show(WendrakeSDK.instance.announcementOpenAPIModels);

    /// <summary>Shows the next announcement, or hides after the last.</summary>
    public void OnShowRepeat()
    {
        if (!_noticeList.TryDequeue(out var next))
        {
            OnHide();
            return;
        }

        OnShow();
        (_title.Text, _message.Text) = next;
        _scroll.ScrollToStart();
        CommonFunction.Instance.OnCommonPanelTweenShow(_content, value: 0.9f);
    }

    internal void Show(List<AnnouncementOpenAPIModel> announcements)
    {
        var locking = announcements.Find(announcement => announcement.AnnouncementKind == LockingKind);
        _noticeList.Clear();
        foreach (var announcement in locking == null ? announcements : [locking])
        {
            _noticeList.Enqueue(new Announcement(announcement.Title ?? "", announcement.Payload ?? ""));
        }

        _okBtn.Node.Active = locking == null;
        OnShowRepeat();
    }

    protected override void Bind()
    {
        _content = _myTransform.Child("Content");
        _okBtn = _myTransform.Child<Button>("Content/okBtn");
        _okBtn.SetListener(OnShowRepeat);
        _title = LabelAt("Content/Head");
        _message = LabelAt("Content/Content/Scroll/Filled/message");
        _scroll = _myTransform.Child<ScrollView>("Content/Content/Scroll");
    }

    /// <summary>One page of the window.</summary>
    public readonly record struct Announcement(string title, string payload);
}
