/*
 * Turns a click on a world object into one of its configured states and carries that state out.
 * OnCreateClickEvent registers a handler holding the states on offer; OnClick then either goes
 * straight to a state, for a tutorial or a guide, or fills a menu whose buttons lead to Choose. A
 * state that goes ahead passes through OnActivationCall, which keeps it in atState and opens a
 * message, a choice, a broadcast or a dialogue. OnDialoguesComplete reads atState again to settle
 * events and tasks, so it must not change while a dialogue runs. OnUnActionCall gives back the
 * focus that OnFocusNpc took.
 */
using GuideStep = Daywage.Game.ForceGuidePanel.GuideStep;

namespace Daywage.Game;

public partial class Npc
{
    /// <summary>
    /// Kept apart from 0, which a task's own needThumb could hold, so that the menu button can tell
    /// a state with no requirement from an offer that requires none.
    /// </summary>
    private const int NoThumbsNeeded = -1;

    /// <summary>The states on offer in configuration order: the saved ones if the run has a record, else the initial ones.</summary>
    public static List<NpcStateConfig> ActiveStates(NpcConfig config, IReadOnlyList<string>? savedIds) => savedIds == null
        ? config.allState.FindAll(state => state.activation)
        : [.. config.allState.SelectMany(state => savedIds.Where(id => id == state.id).Select(_ => state))];

    /// <summary>Makes this the one object that answers the action button.</summary>
    public virtual void OnCreateClickEvent()
    {
        // The list is built here and captured by the handler, so a state that changes later shows
        // up only after this method runs again. A saved record with no ids offers nothing; only a
        // missing record falls back to the initial states.
        var states = ActiveStates(npcConfig, NpcDataManager.Instance.OnGetNpcState(npcID)?.activation).FindAll(Offers);
        EventSystem.Register(EventDefine.SELECT_CLICKEVENT, _ => OnClick(states), isCover: true);
    }

    public virtual void OnActivationCall(NpcStateConfig targetState)
    {
        // Set before the dispatch, because OnDialoguesComplete is given only a trigger and learns
        // from this field which state was talked about.
        atState = targetState;
        switch (targetState.npcStateType)
        {
            case NpcStateType.显示:
                UiManager.instance.OnShowMessageWindow(targetState.OnGetLocailzationDescription(), OnUnActionCall);
                break;
            case NpcStateType.选择:
                OnShowSelectionWindows(targetState);
                break;
            case NpcStateType.特殊:
                OnBroadcastEvent(targetState.eventStates);
                break;
            case NpcStateType.闲聊 or NpcStateType.接取任务 or NpcStateType.完成任务:
                DialoguesWindow.Instance.OnBeginDialogues(npcConfig.dialogues!, targetState.dialoguesTreeName, this);
                break;
        }
    }

    public virtual void OnFocusNpc()
    {
        if (focusCamera != null)
        {
            // _opensTalk holds a meaningful value only while OnClick makes this call; at other
            // times it is false.
            CameraManager.instance.OnFocus(focusCamera, withPlayer: true, talkOnly: _opensTalk);
            isActionCall = true;
        }
    }

    public virtual void OnUnActionCall()
    {
        foreach (var sound in focusSounds.Where(sound => sound is { needCloseSound: true, id: not SoundId.None }))
        {
            SoundManager.instance.OnStop(sound.id);
        }

        isActionCall = false;
        CameraManager.instance.OnUnFocus(isCut: false);
    }

    /// <param name="trigger">The trigger that the dialogue reached, if any.</param>
    public void OnDialoguesComplete(string? trigger)
    {
        // The focus is released before any event or task runs. The state is still needed below, so
        // an override of OnUnActionCall must leave atState alone.
        OnUnActionCall();
        if (atState is { npcStateType: NpcStateType.闲聊, isTalkEvent: true })
        {
            OnBroadcastEvent(atState.smallTalkEventStates);
        }

        // A task moves on only if the dialogue reached this state's own trigger: with triggerName
        // "yes", ending on "no", "" or null changes no task.
        if (!string.IsNullOrEmpty(trigger) && atState is { taskConfig: { } task } && trigger == atState.triggerName)
        {
            if (atState.npcStateType == NpcStateType.接取任务)
            {
                AcceptTask(atState, task);
            }
            else if (atState.npcStateType == NpcStateType.完成任务)
            {
                TaskPanel.Instance.OnCompleteTask(task.id);
            }
        }

        // Cleared whatever the trigger was; otherwise the next click would go to the same guided
        // state again instead of the menu.
        MainPanel.Instance.activationGuide = null;
    }

    public void OnShowSelectionWindows(NpcStateConfig targetState)
    {
        foreach (var call in targetState.selectionCalls)
        {
            SelectionWindow.Instance.OnCreateButtonItem(call.buttonDescription, () => OnBroadcastEvent(call.eventStates));
        }

        SelectionWindow.Instance.OnShow(WithNote(targetState.selectionDescription), targetState.icon, false);
    }

    /// <summary>Why what the object offers cannot be had now, told with the offer before the player chooses; none when it can.</summary>
    protected virtual string? UnavailableNote() => null;

    /// <summary>
    /// "Hello" with the note "Closed" gives two lines, an empty line gives "Closed" alone, and no
    /// note leaves the line as it is.
    /// </summary>
    private string WithNote(string line) => UnavailableNote() is not { } note ? line : line == "" ? note : $"{line}\n{note}";

    public void OnBroadcastEvent(List<NpcStateConfig.EventState> eventStates) => eventStates.ForEach(state => state.Broadcast());

    /// <summary>Lets a front-end hold back an active state that makes no sense at the moment.</summary>
    protected virtual bool Offers(NpcStateConfig state) => true;

    private static int ThumbsNeeded(NpcStateConfig state) =>
        state is { npcStateType: NpcStateType.接取任务, taskConfig: { } task } ? task.needThumb : NoThumbsNeeded;

    /// <summary>
    /// Returns a text id for Texts.Ui, or null if the state may go ahead. A full task list is
    /// reported before a lack of medals; with needThumb 3, a player holding 2 is refused and one
    /// holding 3 is not.
    /// </summary>
    private static string? RefusalOf(NpcStateConfig state)
    {
        if (state.npcStateType != NpcStateType.接取任务)
        {
            return null;
        }

        if (TaskPanel.Instance.OnGetMaxTask())
        {
            return UiText.TaskListFull;
        }

        return SaveManager.Instance.saveDataInGame.playerData.thumb < ThumbsNeeded(state) ? UiText.TooFewMedals : null;
    }

    /// <summary>
    /// Both halves of a pair must match: object "3" counts only during TalkBillboard and is clicked
    /// in the ordinary way at other steps.
    /// </summary>
    private bool IsTutorialTarget() => UiManager.instance.forceGuidePanel is { isInGuide: true } guide && (npcID, guide.atIndex)
        is ("3", GuideStep.TalkBillboard)
        or ("34", GuideStep.TalkGamingChair)
        or ("12", GuideStep.TalkNoodleChair)
        or ("30", GuideStep.TalkDailyBed);

    // The tutorial's speakers talk at once: a choice here would let the player close it and leave the tutorial stranded.
    private bool IsTutorialSpeaker() => UiManager.instance.forceGuidePanel is { isInGuide: true } guide && (npcID, guide.atIndex)
        is ("17", GuideStep.TalkCaitlin)
        or ("15", GuideStep.TalkEric)
        or ("14", GuideStep.TalkErGou)
        or ("13", GuideStep.TalkCuihua)
        or ("29", GuideStep.TalkDajiao);

    /// <summary>
    /// True while the close-up is asked for a talk that opens at once, with no choice before it, so that its framing keeps
    /// only the talk's box at the foot of the screen clear, not the question's band across the middle.
    /// </summary>
    private bool _opensTalk;

    /// <summary>
    /// Must name the same types as the dialogue case in OnActivationCall, or the camera would be
    /// framed for the wrong window.
    /// </summary>
    private static bool IsTalk(NpcStateConfig? state) =>
        state is { npcStateType: NpcStateType.闲聊 or NpcStateType.接取任务 or NpcStateType.完成任务 };

    private void OnClick(List<NpcStateConfig> states)
    {
        if (IsTutorialTarget())
        {
            // The tutorial's object runs only its special state, with no sound, focus or menu, and
            // the click ends here even if it has none.
            if (states.Find(state => state.npcStateType == NpcStateType.特殊) is { } special)
            {
                OnActivationCall(special);
            }

            return;
        }

        ThinkingAnalyticsManager.Instance.OnUploadEventNpcClick(npcID);
        foreach (var sound in focusSounds.Where(sound => sound.id != SoundId.None))
        {
            SoundManager.instance.Play(sound.id);
        }

        // Foretells the two direct branches below, since the camera is framed before either runs;
        // a change to their conditions must be repeated here.
        _opensTalk = (IsTutorialSpeaker() && states.Exists(state => state.npcStateType == NpcStateType.闲聊))
            || IsTalk(MainPanel.Instance.activationGuide?.npcStateConfig);
        OnFocusNpc();
        _opensTalk = false;
        if (IsTutorialSpeaker() && states.Find(state => state.npcStateType == NpcStateType.闲聊) is { } chat)
        {
            OnActivationCall(chat);
            return;
        }

        if (MainPanel.Instance.activationGuide?.npcStateConfig is { } guided)
        {
            OnActivationCall(guided);
            return;
        }

        var window = SelectionWindow.Instance;
        foreach (var state in states)
        {
            window.OnCreateButtonItem(state.OnGetLocailzationName(), () => Choose(state), state.icon, ThumbsNeeded(state));
        }

        window.OnShow(WithNote(npcConfig.OnGetLocailzationDescription()), null, true);
    }

    private void Choose(NpcStateConfig state)
    {
        // Checked when the button is pressed, not when the menu is built, so it goes by the medals
        // and tasks of that moment.
        if (RefusalOf(state) is { } refusal)
        {
            // OnClick has already moved the camera and started the sounds, and no window follows a
            // refusal to end them.
            OnUnActionCall();
            UiManager.instance.OnShowNotification(Texts.Ui(refusal), 1);
        }
        else
        {
            OnActivationCall(state);
        }
    }

    private void AcceptTask(NpcStateConfig offer, TaskConfig task)
    {
        NpcDataManager.Instance.OnSetNPCState(offer, false);
        TaskPanel.Instance.OnAddTask(new SaveManager.SaveDataInGame.SaveTaskData { taskID = task.id }, false);
        ThinkingAnalyticsManager.Instance.OnUploadEventTaskAccess(npcID);
        SoundManager.instance.Play(SoundId.TaskAccepted);
    }
}
