/*
 * Runs a conversation held in a Dialogues object, one line at a time. Both OnBeginDialogues
 * overloads go through Begin, which resets the window and shows the first line; OnShowDialogues
 * types it, and OnWaitClick then brings up either the tip or the answer buttons. A press or an
 * answer leads back to OnShowDialogues or on to OnCompleteDialogues, which reports to the NPC or
 * the callback. OnHide stops whatever is pending, and is the first step of both Begin and
 * OnCompleteDialogues.
 */
using System.Text.RegularExpressions;

namespace Daywage.Game;

/// <summary>Plays a conversation: types each line, waits for a press or an answer, and reports where the talk ended.</summary>
public sealed partial class DialoguesWindow : Panel<DialoguesWindow>
{
    private const float SecondsPerLetter = 0.08f;
    private const float AnswerDelay = 0.5f;

    private Node dynamicEffect = null!;
    private Node _buttonContainer = null!;
    private RowList<SelectButtonItem> _selectButtonPool = null!;
    private Label _npcNameText = null!;
    private Label _descriptionText = null!;
    private Node _tipBtn = null!;
    private Button _descriptionBtn = null!;
    private Dialogues _atDialogues = null!;
    private Npc? atNpc;
    private Action? callBack;
    private Tween? _textTweener;
    private Tween? _answerDelay;
    private bool isEnd;

    /// <summary>A designer's preview: its end only closes the window.</summary>
    public bool isTestDialogues;

    /// <summary>
    /// Markup is stripped before counting, so tags add no time: a five-letter word in bold tags
    /// takes 5 × 0.08 = 0.4 seconds.
    /// </summary>
    public static float TypingSeconds(string line) => Tags().Replace(line, "").Length * SecondsPerLetter;

    public void OnBeginDialogues(Dialogues targetDialogues, string targetTree, Npc atNpc)
    {
        (this.atNpc, callBack) = (atNpc, null);
        CameraManager.instance.OnTalkInCloseUp();
        Begin(targetDialogues, targetTree, GameDataManager.Instance.OnGetNpcConfig(atNpc.npcID).OnGetLocailzationName());
        // Has to follow Begin, whose OnHide takes this same callback off again.
        PlayerManager.Instance.OnAddRecoverToCall(OnHide);
        GameTimerManager.Instance.OnPauseTime(isClockRun: false);
    }

    /// <summary>
    /// Each overload nulls the other's receiver, because OnCompleteDialogues calls whichever of the
    /// two is set; a leftover would be told of a talk that is not its own.
    /// </summary>
    public void OnBeginDialogues(Dialogues targetDialogues, string targetTree, string name, Action callBack)
    {
        (atNpc, this.callBack) = (null, callBack);
        Begin(targetDialogues, targetTree, name);
    }

    /// <summary>Closes without reporting an end, and leaves the clock as it is.</summary>
    public override void OnHide()
    {
        // Left running, the typing would go on to OnWaitClick and the delay would add answers to a
        // closed window.
        _textTweener?.Kill();
        _answerDelay?.Kill();
        _selectButtonPool.Clear();
        PlayerManager.Instance.OnReduceRecoverToCall(OnHide);
        dynamicEffect.Active = false;
        // Read before the base call changes it. Begin calls OnHide even when nothing is open, and
        // OnTalkClosed must be told only of a talk that was showing.
        var wasShown = isShow;
        base.OnHide();
        if (wasShown)
        {
            UiManager.instance.OnTalkClosed();
        }
    }

    /// <summary>
    /// Where the box stands on the canvas when shown, the speaker's name over its top edge among it, whether it shows now or
    /// not; none before the window is bound.
    /// </summary>
    public Rect? BoxArea
    {
        get
        {
            if (dynamicEffect is null)
            {
                return null;
            }

            var (box, name) = (dynamicEffect.Rect.Bounds, dynamicEffect.Child("FirstContent").Rect.Bounds);
            return Rect.FromCorners(Vector2.Min(box.Min, name.Min), Vector2.Max(box.Max, name.Max));
        }
    }

    /// <summary>The speaker has walked away.</summary>
    public void OnForceHide() => OnHide();

    protected override void Bind()
    {
        dynamicEffect = _myTransform.Child("LeftAxis/dynamicEffect");
        // While the window is up, a name over whom the player talks to stands clear of it.
        NamePlate.KeepClearOf.Remove(dynamicEffect);
        NamePlate.KeepClearOf.Add(dynamicEffect);
        _buttonContainer = dynamicEffect.Child("Buttons");
        _selectButtonPool = new RowList<SelectButtonItem>(SelectButtonItem.Template, _buttonContainer);
        _npcNameText = dynamicEffect.Child<Label>("FirstContent/Content/text");
        _descriptionText = dynamicEffect.Child<Label>("SecondContent/text");
        _tipBtn = dynamicEffect.Child("SecondContent/LastLine/Icon/Offset");
        _descriptionBtn = OnClick("LeftAxis/dynamicEffect/SecondContent", OnDescriptionClick);
        OnClick("backdrop", OnDescriptionClick);
    }

    [GeneratedRegex("<.*?>")]
    private static partial Regex Tags();

    private void Begin(Dialogues dialogues, string tree, string speaker)
    {
        OnHide();
        _atDialogues = dialogues;
        dialogues.SetTree(tree);
        _npcNameText.Text = speaker;
        OnShow();
        dynamicEffect.Active = true;
        CommonFunction.Instance.OnCommonPanelTweenOcclusion(dynamicEffect, showOrHide: true);
        OnShowDialogues();
    }

    private void OnShowDialogues()
    {
        // Asked before OnWaitClick calls Next, so the flag belongs to the line now being typed.
        isEnd = _atDialogues.End();
        _tipBtn.Active = false;
        string line = _atDialogues.GetCurrentDialogue();
        _textTweener = _descriptionText.TypeOut(line, TypingSeconds(line)).OnComplete(OnWaitClick);
    }

    private void OnWaitClick()
    {
        // Next above 0 means answers are due. The tip then stays inactive and the tween is null,
        // so pressing the box does nothing until an answer is chosen.
        _textTweener = null;
        if (_atDialogues.Next() <= 0)
        {
            _tipBtn.Active = true;
            return;
        }

        _answerDelay = Tween.Delay(AnswerDelay, () =>
        {
            foreach (var answer in _atDialogues.GetChoices())
            {
                OnCreateButtonItem(answer, () => OnSelectChoices(answer));
            }
        });
    }

    /// <summary>An answer button; pressing it takes every answer away before it acts.</summary>
    private void OnCreateButtonItem(string buttonText, Action buttonAction) => _selectButtonPool.Add().Init(buttonText, () =>
    {
        _selectButtonPool.Clear();
        buttonAction();
    }, null, -1);

    private void OnDescriptionClick()
    {
        // The tip's active state tells what a press means: inactive, it finishes the typing;
        // active, it moves on.
        if (!_tipBtn.Active)
        {
            _textTweener?.Complete();
        }
        else if (isEnd)
        {
            OnCompleteDialogues();
        }
        else
        {
            OnShowDialogues();
        }
    }

    private void OnSelectChoices(string value)
    {
        if (_atDialogues.NextChoice(value))
        {
            OnShowDialogues();
        }
        else
        {
            OnCompleteDialogues();
        }
    }

    private void OnCompleteDialogues()
    {
        // Hiding comes first, so a conversation started by one of the calls below is not closed by
        // this one's end.
        OnHide();
        if (isTestDialogues)
        {
            // Cleared here so that only this end goes unreported; the next conversation reports as
            // usual.
            isTestDialogues = false;
            return;
        }

        atNpc?.OnDialoguesComplete(_atDialogues.GetTrigger());
        callBack?.Invoke();
        GameTimerManager.Instance.OnContinueTime();
        UiManager.instance.forceGuidePanel.OnTalkEnded();
    }
}
