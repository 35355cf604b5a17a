namespace Daywage.Game;

/// <summary>One buff that an action may give or shorten, with its chance and its length. Holding it shows its description.</summary>
public sealed class BuffPropertyItem : Component
{
    private static readonly Color Harmful = new(1, 0, 0, 0.5f);
    private static readonly Color Helpful = new(0, 1, 0, 0.5f);

    private Image? _background;
    private Image? _icon;
    private Label? _name;
    private Label? _rate;
    private Label? _time;
    private Node? _edge;
    private Node? _arrowObj;
    private Image? _arrow;
    private BuffConfig _buffConfig = null!;

    /// <summary>The worn card's effect on buff lengths that this row shows, if any.</summary>
    private GiftEffectConfigData.EffectConfig? _effectData;
    private int _curLevel;

    /// <param name="isGet">The action gives the buff; otherwise it shortens it.</param>
    /// <param name="time">Game minutes, before the effects of worn cards.</param>
    /// <param name="rate">The chance in percent.</param>
    public void OnShow(Node parent, bool isGet, BuffConfig buffConfig, int time, int rate)
    {
        Bind();
        _buffConfig = buffConfig;
        _arrow!.Color = GameController.Instance.effectColor;
        _edge!.Active = false;
        Node.SetParent(parent);
        Node.LocalScale = Vector3.One;
        Node.LocalEuler = Vector3.Zero;
        Node.LocalPosition = Node.LocalPosition with { Z = 0 };
        _icon!.SetPicture(buffConfig.icon);
        _name!.Text = buffConfig.OnGetLocailzationName();
        _rate!.Text = isGet ? Texts.Ui(UiText.BuffChance, rate) : Texts.Ui(UiText.BuffShortened);
        _arrowObj!.Active = false;
        _time!.Color = Palette.Get("ink");

        OnCheckEffectData();
        int shown = time;
        if (_effectData is { } effect && ShownChange(isGet, effect.effectId) is var (factor, longer))
        {
            shown = (int)(effect.OnGetCurLevelParameter(_curLevel) * factor * time);
            _arrow.Node.LocalEuler = new Vector3(0, 0, longer ? 180 : 0);
            _arrowObj.Active = true;
            _time.Color = _arrow.Color;
        }

        _time.Text = CommonTool.FormatHours(shown);
        bool isHarmful = isGet && buffConfig.buffOrDebuff == BuffConfig.BuffOrDebuff.DEBUFF;
        _background!.Color = isHarmful ? Harmful : Helpful;
    }

    /// <summary>The first of the cards "15", "17" and "25" that is worn is the one whose effect the row shows.</summary>
    private void OnCheckEffectData() => (_effectData, _curLevel) = GiftEffects.FirstBuffEffect();

    /// <summary>
    /// How a worn effect changes the length shown, and whether it points up. A cure's card doubles into a longer shortening;
    /// the cards that shorten and lengthen states do so for a buff of either kind, as they do when it is given.
    /// </summary>
    private static (int Factor, bool Longer)? ShownChange(bool isGet, string effectId) => (isGet, effectId) switch
    {
        (false, EffectId.Cure) => (2, true),
        (true, EffectId.LongerStates) => (1, true),
        (true, EffectId.ShorterStates) => (1, false),
        _ => null,
    };

    protected override void OnCreated() => Node.WhileHeld(
        () =>
        {
            Bind();
            _edge!.Active = true;
            UiManager.instance.OnShowBuffStatus(Node.Rect.Position, _buffConfig);
        },
        () =>
        {
            _edge!.Active = false;
            UiManager.instance.OnHideBuffStatus();
        });

    private void Bind()
    {
        _background ??= Node.Require<Image>();
        _icon ??= Node.Child<Image>("icon");
        _name ??= Node.Child<Label>("name");
        _rate ??= Node.Child<Label>("rate");
        _time ??= Node.Child<Label>("Time/time");
        _edge ??= Node.Child("edge");
        _arrow ??= Node.Child<Image>("Time/Arrow/icon");
        _arrowObj ??= _arrow.Node.Parent!;
    }
}

/// <summary>The fixed icon of the hard-work buff; holding it shows the buff's description.</summary>
public sealed class WorkHardBuffProperty : Component
{
    protected override void OnCreated() => Node.WhileHeld(
        () => UiManager.instance.OnShowBuffStatus(Node.Rect.Position, GameDataManager.Instance.OnGetBuffConfig(BuffId.HardWork)),
        () => UiManager.instance.OnHideBuffStatus());
}
