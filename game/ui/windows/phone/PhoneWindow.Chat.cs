using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

public sealed partial class PhoneWindow
{
    private const float replyInterval = 0.05f;
    private const float ReplyPause = 0.3f;
    private const float ContactListShift = -120;
    private const float ChatParkedY = 5000;

    private readonly List<ContactItem> _contactItems = [];
    private RowList<ContactItem> _contacts = null!;
    private RowList<ChatBubble> _selfBubbles = null!;
    private RowList<ChatBubble> _otherBubbles = null!;
    private Node _contactPanel = null!;
    private Node _chatWindow = null!;
    private Node _inputting = null!;
    private Button _sendButton = null!;
    private Label _inputText = null!;
    private ScrollView _chatScroll = null!;
    private int _atContactItemIndex;
    private bool _isDialogue;
    private List<string> _atRecordList = [];
    private List<bool> _atRecordSelf = [];
    private string _atInputLocationId = "";
    private int _subCount;
    private TimerObject? _typing;

    /// <summary>The owner of the chat's pending steps, by which they are stopped together.</summary>
    private readonly object _chatSteps = new();

    private ChatPartner Partner => Run.allChatPartner[_atContactItemIndex];

    private Dialogues? Talk => _contactItems.ElementAtOrDefault(_atContactItemIndex)?.dialogues;

    /// <summary>Rebuilds the contact list from a loaded run, and delivers a furniture request that was still waiting.</summary>
    public void OnLoadData()
    {
        _contacts.Clear();
        _contactItems.Clear();
        if (Run.allChatPartner.Count == 0)
        {
            Run.allChatPartner.Add(new ChatPartner { friendlyCount = 2, isOver = true });
        }

        var partner = Run.allChatPartner[0];
        var last = partner.recordLast.Length > 0 ? Texts.Get(LocationType.Dialogues, partner.recordLast) : "";
        var row = _contacts.Add();
        row.Init(0, partner.friendlyCount, last, partner.isOver);
        _contactItems.Add(row);
        if (Run.isHaveWaitTakeTaskFurniture)
        {
            var wanted = Run.waitTakeTaskFurniture;
            if (GameDataManager.Instance.OnGetFurnitureConfig(wanted.furnitureType, wanted.level) is { } offer)
            {
                OnGetFurnitureDialogues(offer.dialogues, offer.dialoguesTree);
            }
        }

        OnOnCheckTip();
    }

    /// <summary>A request for furniture arrives as a new chat from the first contact.</summary>
    public void OnGetFurnitureDialogues(Dialogues dialogues, string tree)
    {
        MainPanel.Instance.phonePoint.Active = true;
        var partner = Run.allChatPartner[0];
        partner.dialoguesTree = tree;
        partner.isOver = false;
        dialogues.SetTree(tree);
        var first = dialogues.GetCurrentDialogue(out var firstId);
        partner.recordLast = firstId;
        if (_contactItems.Count > 0)
        {
            _contactItems[0].dialogues = dialogues;
            _contactItems[0].OnChangeRecord(first);
            _contactItems[0].OnChangeTip(true);
        }

        SaveManager.Instance.OnSaveDataInGame();
    }

    /// <summary>Opens the chat with a contact: the last chat again, then what is waiting, if anything.</summary>
    public void OnBeginChat(int index)
    {
        if (_isDialogue)
        {
            return;
        }

        _sendButton.Interactable = false;
        SoundManager.instance.Play(SoundId.Click);
        OnFadeChatWindow(true);
        _selfBubbles.Clear();
        _otherBubbles.Clear();
        (_atRecordList, _atRecordSelf, _atContactItemIndex) = ([], [], index);
        ShowReply("");
        foreach (var (line, isSelf) in Partner.recordList.Zip(Partner.recordSelf))
        {
            AddBubble(Texts.Get(LocationType.Dialogues, line), isSelf);
        }

        _chatWindow.Child<Label>("top/detail/name").Text = Texts.Ui(DialoguesData.dialoguesNameLocalizationId[index]);
        if (!Partner.isOver && Talk is { } talk && talk.SetTree(Partner.dialoguesTree))
        {
            _isDialogue = true;
            OnDisPlayDialogues();
        }

        OnAdaptScrollView();
    }

    /// <summary>Types the reply into the box a letter at a time, then lets it be sent.</summary>
    public void OnInputText(string replyString)
    {
        _subCount = 0;

        // An empty reply still takes its one tick, which types nothing.
        _typing = TimerSystem.Start(_ =>
        {
            if (replyString.Length == 0)
            {
                Log.Error("输入文字长度为0");
            }
            else
            {
                ShowReply(replyString[..(_subCount + 1)]);
                _subCount++;
            }

            if (_subCount >= replyString.Length)
            {
                // The finished timer goes back to its pool, and may soon be someone else's.
                _typing = null;
                Later(ReplyPause, () => _sendButton.Interactable = true);
            }
        }, pause: false, replyInterval, replyInterval, Math.Max(1, replyString.Length));
    }

    /// <summary>The reply button shows its face only while it has a reply to send.</summary>
    private void ShowReply(string text)
    {
        _inputText.Text = text;
        _inputText.Node.Parent!.Active = !string.IsNullOrWhiteSpace(text);
    }

    /// <summary>Lights the HUD's phone for as long as some contact has a chat waiting.</summary>
    public void OnOnCheckTip() => MainPanel.Instance.phonePoint.Active = Run.allChatPartner.Exists(partner => !partner.isOver);

    private void BindChat()
    {
        _contactPanel = _chatApp.Child("contactPanel");
        _chatWindow = _chatApp.Child("chatWindow");
        _inputting = _chatWindow.Child("top/detail/inputting");
        _sendButton = _chatWindow.Child<Button>("inputing");
        _inputText = _chatWindow.Child<Label>("inputing/mask/text");
        _chatScroll = _chatWindow.Child<ScrollView>("scrollView");
        _contacts = new RowList<ContactItem>("items/contact-item", _contactPanel.Child("scrollView/Content"));
        var bubbles = _chatWindow.Child("scrollView/Content");
        _selfBubbles = new RowList<ChatBubble>("items/self-chat", bubbles);
        _otherBubbles = new RowList<ChatBubble>("items/other-chat", bubbles);
        _sendButton.SetListener(OnSendChat);
        _chatWindow.Child<Button>("top/back").OnClick(LeaveChat);
        _inputting.Active = false;
        ResetChatPlaces();
    }

    /// <summary>Shows the line the talk is at, then moves on: to the next line after a pause, to the reply, or to the end.</summary>
    private void OnDisPlayDialogues()
    {
        var talk = Talk!;
        AddBubble(talk.GetCurrentDialogue(out var id), isSelf: false);
        (_atRecordList, _atRecordSelf) = ([.. _atRecordList, id], [.. _atRecordSelf, false]);
        int next = talk.Next();
        if (next == 0)
        {
            InputingDelay();
        }
        else if (next < 0)
        {
            OnDialoguesOver();
        }
        else
        {
            var reply = talk.GetChoices(out _atInputLocationId);
            Later(ReplyPause, () => OnInputText(reply));
        }
    }

    /// <summary>"Typing…" for a moment, then her next line.</summary>
    private void InputingDelay()
    {
        Later(Rand.Range(0.3f, 0.6f), () => _inputting.Active = true);
        Later(Rand.Range(0.8f, 2.0f), () =>
        {
            _inputting.Active = false;
            OnDisPlayDialogues();
        });
    }

    private void OnSendChat()
    {
        var sent = _inputText.Text;
        if (string.IsNullOrWhiteSpace(sent) || !_isDialogue)
        {
            return;
        }

        SoundManager.instance.Play(SoundId.Click);
        _sendButton.Interactable = false;
        ShowReply(" ");
        AddBubble(sent, isSelf: true);
        (_atRecordList, _atRecordSelf) = ([.. _atRecordList, _atInputLocationId], [.. _atRecordSelf, true]);
        if (Talk!.NextChoice(sent))
        {
            InputingDelay();
        }
        else
        {
            OnDialoguesOver();
        }
    }

    private void OnDialoguesOver()
    {
        if (Talk!.GetTrigger().Contains("furniture", StringComparison.Ordinal))
        {
            HomePanel.Instance.OnGetNewFurnitureTask();
        }

        Partner.isOver = true;
        Partner.recordList = _atRecordList;
        Partner.recordSelf = _atRecordSelf;
        Partner.recordLast = _atRecordList.LastOrDefault() ?? "";
        SaveManager.Instance.OnSaveDataInGame();
        var contact = _contactItems[_atContactItemIndex];
        contact.OnChangeRecord(Texts.Get(LocationType.Dialogues, Partner.recordLast));
        contact.OnChangeTip(false);
        OnOnCheckTip();
        _isDialogue = false;
    }

    private void LeaveChat()
    {
        if (_isDialogue)
        {
            UiManager.instance.OnShowNotification(Texts.Ui(UiText.FinishChatFirst));
            return;
        }

        OnTemporaryOcclusion();
        OnFadeChatWindow(false);
    }

    private void AddBubble(string text, bool isSelf)
    {
        var bubble = (isSelf ? _selfBubbles : _otherBubbles).Add();
        bubble.Show(text);
        bubble.Node.MoveToLast();
        bubble.Node.Parent!.Rect.Rebuild();
        OnAdaptScrollView();
    }

    /// <summary>A step of the chat in game time, which dies with the chat.</summary>
    private void Later(float seconds, Action step) => Tween.Delay(seconds, step).For(_chatSteps);

    /// <summary>Drops a chat that is under way; it starts again from its first line at the next opening.</summary>
    private void StopChat()
    {
        Tween.KillAll(_chatSteps);
        _typing?.Stop();
        _typing = null;
        _inputting.Active = false;
        _isDialogue = false;
    }

    /// <summary>Keeps the newest line in sight.</summary>
    private void OnAdaptScrollView() => _chatScroll.ScrollToEnd();

    /// <summary>Slides the chat in over the contact list, or back out to the right.</summary>
    private void OnFadeChatWindow(bool show)
    {
        float width = _chatApp.Rect.Area.Width;
        _contactPanel.KillTweens();
        _chatWindow.KillTweens();
        if (show)
        {
            _chatWindow.Rect.Offset = new Vector2(width, 0);
            _contactPanel.Rect.OffsetTo(new Vector2(ContactListShift, 0), phoneFadeTime).WithEase(Ease.OutSine)
                .OnComplete(() => _contactPanel.Rect.Offset = Vector2.Zero);
            _chatWindow.Rect.OffsetTo(Vector2.Zero, phoneFadeTime).WithEase(Ease.OutSine);
        }
        else
        {
            _contactPanel.Rect.Offset = new Vector2(ContactListShift, 0);
            _contactPanel.Rect.OffsetTo(Vector2.Zero, phoneFadeTime).WithEase(Ease.OutSine);
            _chatWindow.Rect.OffsetTo(new Vector2(width, 0), phoneFadeTime).WithEase(Ease.OutSine)
                .OnComplete(() => _chatWindow.Rect.Offset = new Vector2(0, ChatParkedY));
        }
    }

    private void ResetChatPlaces()
    {
        _contactPanel.KillTweens();
        _chatWindow.KillTweens();
        _contactPanel.Rect.Offset = Vector2.Zero;
        _chatWindow.Rect.Offset = new Vector2(0, ChatParkedY);
    }
}
