namespace Daywage.Game;

/// <summary>One buff that an action may give or shorten, with its chance and its length. Holding it shows its description.</summary>
public sealed class BuffPropertyItem : Component
{
    private BuffConfig _buffConfig = null!;

    /// <param name="isGet">The action gives the buff; otherwise it shortens it.</param>
    /// <param name="time">Game minutes, before the effects of worn cards.</param>
    /// <param name="rate">The chance in percent.</param>
    public void OnShow(Node parent, bool isGet, BuffConfig buffConfig, int time, int rate)
    {
        _buffConfig = buffConfig;
        Node.SetParent(parent);
        bool isHarmful = isGet && buffConfig.buffOrDebuff == BuffConfig.BuffOrDebuff.DEBUFF;
        Node.Require<Image>().Color = Palette.Get(isHarmful ? "red/0.5" : "leaf/0.5");
        Node.Child("edge").Active = false;
        Node.Child<Image>("icon").SetPicture(buffConfig.icon);
        Node.Child<Label>("name").Text = buffConfig.OnGetLocailzationName();
        Node.Child<Label>("rate").Text = isGet ? Texts.Ui(UiText.BuffChance, rate) : Texts.Ui(UiText.BuffShortened);

        int? changed = isGet ? GiftEffects.ShownBuffMinutes(buffConfig, time) : GiftEffects.CureMinutes(time);
        var arrow = Node.Child<Image>("Time/Arrow/icon");
        arrow.Node.Parent!.Active = changed != null;
        arrow.Node.LocalEuler = new Vector3(0, 0, isHarmful ? 0 : 180);
        arrow.Color = GameController.Instance.effectColor;

        var length = Node.Child<Label>("Time/time");
        length.Text = CommonTool.FormatHours(changed ?? time);
        length.Color = changed != null ? arrow.Color : Palette.Get("ink");
    }

    protected override void OnCreated() => Node.WhileHeld(
        () =>
        {
            Node.Child("edge").Active = true;
            UiManager.instance.OnShowBuffStatus(Node.Rect.Position, _buffConfig);
        },
        () =>
        {
            Node.Child("edge").Active = false;
            UiManager.instance.OnHideBuffStatus();
        });
}

/// <summary>The fixed icon of the hard-work buff; holding it shows the buff's description.</summary>
public sealed class WorkHardBuffProperty : Component
{
    protected override void OnCreated() => Node.WhileHeld(
        () => UiManager.instance.OnShowBuffStatus(Node.Rect.Position, GameDataManager.Instance.OnGetBuffConfig(BuffId.HardWork)),
        () => UiManager.instance.OnHideBuffStatus());
}
