using GuideStep = Daywage.Game.ForceGuidePanel.GuideStep;

namespace Daywage.Game;

public sealed partial class MainPanel
{
    public const string NoSelection = "-1";

    /// <summary>The objects in range, in the order they came into it. The last one is selected.</summary>
    private readonly List<Npc> _selectedNpcs = [];
    private Npc? _atSelectedNpc;

    /// <summary>The one whose name the tip shows, if a person or a thing.</summary>
    private Npc? _tippedNpc;

    /// <summary>What the button last said with nothing selected, such as to come a step closer: taken back once something is.</summary>
    private (Notification? Line, double ShownAt) _unselectedAnswer;

    /// <summary>The guide arrow that points at the selected object, if any.</summary>
    public GuideConfigData.GuideArrowConfig? activationGuide;

    public void OnAddSelectedNpc(Npc npc)
    {
        if (!_selectedNpcs.Contains(npc))
        {
            _selectedNpcs.Add(npc);
        }

        CheckSelectedNpc();
    }

    public void OnRemoveSelectedNpc(Npc npc)
    {
        npc.OnSetOutline(false);
        _selectedNpcs.Remove(npc);
        CheckSelectedNpc();
    }

    public void RemoveAllSelectedObject()
    {
        _selectedNpcs.ForEach(npc => npc.OnSetOutline(false));
        _selectedNpcs.Clear();
        CheckSelectedNpc();
    }

    /// <summary>Rebuilds the selected object's action after its state has changed.</summary>
    public void OnUpdateAtNpcState() => _atSelectedNpc?.OnCreateClickEvent();

    public bool OnCheckNpc(Npc npc) => npc == _atSelectedNpc;

    public string OnGetAtNpcId() => _atSelectedNpc?.npcID ?? NoSelection;

    /// <summary>A talk that closed gives the tip back to what is selected now.</summary>
    public void OnUpdateTip()
    {
        if (_tippedNpc != _atSelectedNpc && !IsTalkOpen)
        {
            TipSelected();
        }
    }

    /// <summary>The action button.</summary>
    public void OnEnterClick()
    {
        SoundManager.instance.Play(SoundId.Click);
        if (_atSelectedNpc != null)
        {
            EventSystem.Broadcast(EventDefine.SELECT_CLICKEVENT);
        }
        else if (!Guide.isInGuide)
        {
            _unselectedAnswer = WithinReach.Answer() is { } line ? (line, line.ShownAt) : default;
        }

        if (Guide.isInGuide)
        {
            ContinueGuide();
        }
    }

    /// <summary>The overlay stays up for things, whose window is the next step, and lifts for a talk with a person.</summary>
    private static void ContinueGuide()
    {
        var step = Guide.atIndex;
        bool isThing = step is GuideStep.TalkBillboard or GuideStep.TalkGamingChair or GuideStep.TalkNoodleChair or GuideStep.TalkDailyBed;
        bool isPerson = step is GuideStep.TalkCaitlin or GuideStep.TalkEric or GuideStep.TalkErGou or GuideStep.TalkCuihua
            or GuideStep.TalkDajiao;
        Guide.OnClickDeal();
        if (!isThing)
        {
            Guide.OnHide();
        }

        if (isThing || isPerson)
        {
            Guide.Complete(step);
        }
    }

    private void CheckSelectedNpc()
    {
        activationGuide = null;
        _selectedNpcs.RemoveAll(npc => npc.IsDestroyed);
        if (_atSelectedNpc is { IsDestroyed: false } previous)
        {
            previous.OnSetOutline(false);
        }

        _atSelectedNpc = _selectedNpcs.LastOrDefault();
        _atSelectedNpc?.OnSetOutline(true);
        if (_atSelectedNpc != null)
        {
            // What the button said with nothing selected, such as to come a step closer to the one now selected, no
            // longer holds.
            _unselectedAnswer.Line?.Withdraw(_unselectedAnswer.ShownAt);
            _unselectedAnswer = default;
        }

        _atSelectedNpc?.OnCreateClickEvent();
        TipSelected();
        TaskPanel.Instance.OnCheckGuideInteract(OnGetAtNpcId());
    }

    /// <summary>Whether a talk or a question is up, during which the tip names nobody else than whom the player talks to.</summary>
    private static bool IsTalkOpen => SelectionWindow.Instance is { isShow: true } || DialoguesWindow.Instance is { isShow: true };

    /// <summary>
    /// Names the selected one in the tip; while a talk is up, the tip keeps naming whom it named as the talk opened, who is
    /// whom the player talks to, or names nobody once he has left the reach, though he may step into another's meanwhile.
    /// </summary>
    private void TipSelected()
    {
        if (IsTalkOpen && _tippedNpc != _atSelectedNpc)
        {
            if (_tippedNpc is not null && !_selectedNpcs.Contains(_tippedNpc))
            {
                _tippedNpc = null;
                UiManager.instance.OnSetCommonTip(null);
            }

            return;
        }

        _tippedNpc = _atSelectedNpc;
        UiManager.instance.OnSetCommonTip(_atSelectedNpc?.OnGetNpcName());
    }

    private void StopFocusing(object? msg)
    {
        if (_atSelectedNpc != null)
        {
            _atSelectedNpc.OnUnActionCall();
        }
        else
        {
            CameraManager.instance.OnUnFocus(false);
        }
    }
}
