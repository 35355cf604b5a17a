namespace Daywage.Game;

/// <summary>Anything that the player can walk up to, select and use. It sits on a trigger beside the thing it stands for.</summary>
public partial class Npc : Component
{
    // The children of "mission" in order of precedence: task done, task offered, task under way, part-time job offered.
    private static readonly string[] MarkNames = ["2", "0", "1", "3"];

    public Node myTransform => Node;

    /// <summary>The key of the character's configuration and of its records.</summary>
    public string npcID = "";
    public NpcConfig npcConfig = null!;

    /// <summary>The holder of the task marks, if the object has them.</summary>
    public Node? missionObject;

    /// <summary>The marks by slot: task to hand in, task on offer, task under way, part-time job on offer.</summary>
    public Node[] missionStates = [];

    /// <summary>
    /// Which marks are set, one flag a slot. The four are there from the start, so that a mark the task panel sets before the
    /// object first comes into play shows when it does.
    /// </summary>
    public readonly List<bool> missionPriority = [.. new bool[MarkNames.Length]];

    /// <summary>The state activated last.</summary>
    public NpcStateConfig? atState;

    public Collide myCollide = null!;
    public Highlight? myOutline;
    public BoxCollider? boxCollider;
    public VirtualCamera? focusCamera;

    /// <summary>True while this object's camera has the focus.</summary>
    public bool isActionCall;

    public Action? enterPlayer;
    public Action? exitPlayer;

    /// <summary>True while the player is inside the trigger.</summary>
    public bool isTrigger;

    public int passSoundId = SoundId.None;
    public List<FocusSounds> focusSounds = [];

    public static int GetHanNumFromString(string text) => text.Count(character => character is >= '\u4E00' and <= '\u9FA5');

    public virtual void OnInit()
    {
        myCollide = Node.Add<Collide>();
        myCollide.EnterCallback = OnEnterSelectedObject;
        myCollide.ExitCallback = OnExitSelectedObject;
        myOutline = Node.Get<Highlight>() ?? Node.Parent?.Get<Highlight>();
        myOutline?.Color = GameController.Instance.npcColor;
        myOutline?.Enabled = OnCheckCat();
        boxCollider = Node.Get<BoxCollider>();
        npcConfig = GameDataManager.Instance.OnGetNpcConfig(npcID);
        focusCamera = Node.Find("camera")?.Get<VirtualCamera>();
        focusCamera?.Priority = 0;
        ShowName();
        LocalizationManager.Instance.languagesChangeCall += ShowName;
        if (Node.Find("mission") is { } mission)
        {
            missionObject = mission;
            missionStates = Array.ConvertAll(MarkNames, mission.Child);
            NamePlate.Marks.Add(mission);
            ShowMark();
            mission.Active = true;
        }
    }

    public virtual string OnGetNpcName() => npcConfig?.OnGetLocailzationName() ?? "";

    public virtual void OnEnterSelectedObject(Collider collider)
    {
        if (!collider.IsPlayer())
        {
            return;
        }

        if (passSoundId != SoundId.None)
        {
            SoundManager.instance.Play(passSoundId);
        }

        isTrigger = true;
        enterPlayer?.Invoke();
        MainPanel.Instance.OnAddSelectedNpc(this);
    }

    public virtual void OnExitSelectedObject(Collider collider)
    {
        if (collider.IsPlayer())
        {
            isTrigger = false;
            exitPlayer?.Invoke();
            MainPanel.Instance.OnRemoveSelectedNpc(this);
        }
    }

    /// <summary>Called on selection and deselection. A front-end registers its world event here, replacing the last one's.</summary>
    public virtual void OnSelectedOrnoEvent(bool value) { }

    public void OnSetOutline(bool value)
    {
        var colours = GameController.Instance;
        if (OnCheckPassersby() || OnCheckCat())
        {
            myOutline?.Color = value ? colours.selectColor : colours.npcColor;
        }
        else
        {
            myOutline?.Color = colours.selectColor;
            myOutline?.Enabled = value;
        }

        LightName(value);
        OnSelectedOrnoEvent(value);
    }

    /// <summary>The name over the selected one's head as it rests: the letters and the plate under them.</summary>
    private (Color Letters, Color Plate)? _restingName;

    /// <summary>
    /// The name over the selected one's head takes the selection's colour, as the outline does, so that whom the button
    /// reaches is named over him on screen: where two stand together, or one walks past before him, the outline alone may not
    /// show, and the names look alike.
    /// </summary>
    private void LightName(bool value)
    {
        if (Node.Find("name/black/text")?.Get<WorldText>() is not { } name)
        {
            return;
        }

        var resting = _restingName ??= (name.Color, name.Plate);
        (name.Color, name.Plate) = value
            ? (resting.Plate.WithAlpha(1), GameController.Instance.selectColor.WithAlpha(Math.Max(resting.Plate.A, 0.85f)))
            : resting;
    }

    /// <summary>Sets or clears one task mark; the lowest slot that is set is the one shown.</summary>
    public void OnSetMissionState(int index, bool state)
    {
        missionPriority[index] = state;
        ShowMark();
    }

    public bool OnCheckCat() => Node.Parent?.Name == "cat";

    public bool OnCheckPassersby() => Node.Parent?.Tag == Tags.Passerby;

    public BoxCollider OnGetBoxCollider() => boxCollider ??= Node.Require<BoxCollider>();

    public Highlight? OnGetOutline() => myOutline;

    protected override void OnCreated() => NpcDataManager.Instance.OnAddNpcs(npcID, this);

    protected override void OnStarted() => OnInit();

    protected override void OnDestroyed()
    {
        NpcDataManager.Instance.OnRemoveNpc(npcID, this);
        LocalizationManager.Instance.languagesChangeCall -= ShowName;
        if (missionObject is { } mission)
        {
            NamePlate.Marks.Remove(mission);
        }
    }

    protected void ShowName() => Node.Find("name/black/text")?.Require<WorldText>().Text = npcConfig?.OnGetLocailzationName() ?? "";

    private void ShowMark()
    {
        int shown = missionPriority.IndexOf(true);
        for (int slot = 0; slot < missionStates.Length; slot++)
        {
            missionStates[slot].Active = slot == shown;
        }
    }

    /// <summary>A sound played when the object is clicked.</summary>
    public sealed class FocusSounds
    {
        public int id = SoundId.None;

        /// <summary>The sound is stopped when the action ends.</summary>
        public bool needCloseSound;
    }
}
