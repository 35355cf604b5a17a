/*
 * Runs the grill while the panel holds the player's choices. SetUp lays out four skewers; the
 * panel's fan and flame events are kept as indices, and its start event makes OnStart dose each
 * skewer. Four seconds later OnAcountRound puts the flames out and hands control back to
 * Panel.OnNextRound. A sold or burnt skewer leaves by itself and broadcasts its position, on which
 * OnAddSkewer refills that slot, so list index, fan slot and _skewerInterval must stay in step.
 */
namespace Daywage.Game;

/// <summary>The skewer stall: four skewers on a charcoal grill, a fan, and coals that burn as the flame is set.</summary>
public sealed class GrilledScene : MinigameScene<GrilledPanel>
{
    private const float PanelDelay = 1;
    /// <summary>
    /// Longer than the 3 s after which a skewer is sold or burnt, so the leaving delays are already
    /// drawn when OnNextRound reads the longest.
    /// </summary>
    private const float RoundSeconds = 4;
    private const float FanMoveSeconds = 0.5f;
    private const float FanSwingSeconds = 0.3f;

    private static readonly Vector3 FanParked = new(0, 0, -1);
    private static readonly Vector3 FanAtShow = new(-1.5f, 0, -1);

    /// <summary>The kinds of skewer, one pool each.</summary>
    private readonly int _skewerTypeCount = 6;

    /// <summary>Where the four slots lie along the grill.</summary>
    private readonly float[] _skewerInterval = [-1.5f, -0.5f, 0.5f, 1.5f];

    private readonly List<ObjectPool<GrilledSkewer>> _skewerObjectPools = [];
    private readonly List<GrilledSkewer> _grilledSkewers = [];
    private Node _fan = null!;
    private IReadOnlyList<Node> _fanSkins = [];
    private IReadOnlyList<Node> _coals = [];
    private IReadOnlyList<Node> _flames = [];
    private GrillRules.Fan _fanIndex;
    /// <summary>
    /// The slot under the fan from 0, or -1 when the fan is off, which matches no slot in OnStart.
    /// </summary>
    private int _fanPosIndex = -1;
    private int _flameValue;

    /// <summary>The skewers on the grill, slot by slot.</summary>
    public IReadOnlyList<GrilledSkewer> Skewers => _grilledSkewers;

    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        var clone = myTransform.Child("SkewerClone");
        for (int kind = 0; kind < _skewerTypeCount; kind++)
        {
            _skewerObjectPools.Add(NodePool.Of<GrilledSkewer>($"Skewer/{kind}", clone));
        }

        _flames = myTransform.Child("Flames").Children;
        _fan = myTransform.Child("FanRail/Fan");
        _fanSkins = _fan.Children;
        var oven = myTransform.Child("Art/GrilledStall_Oven/GrilledStall_Oven_Body");
        // Ordered by level, so the flame value 0 to 2 picks Coal01 to Coal03.
        _coals = [.. Enumerable.Range(1, 3).Select(level => oven.Child($"GrilledStall_Oven_Body_Coal0{level}"))];
        HideAll(_flames);
        HideAll(_coals);
    }

    public override void OnRegisterEvent()
    {
        EventSystem.Register(EventDefine.GAMEEVENT_GRILLEDFAN, OnChangeFanPos);
        EventSystem.Register(EventDefine.GAMEEVENT_GRILLEDCOAL, OnChangeCoal);
        EventSystem.Register(EventDefine.GAMEEVENT_GRILLEDSTART, OnStart);
        EventSystem.Register(EventDefine.GAMEEVENT_GRILLEDADDSKEWER, OnAddSkewer);
    }

    public override void OnHide()
    {
        base.OnHide();
        ClearGrill();
        StopFan();
        HideAll(_flames);
    }

    protected override void SetUp()
    {
        FitCamera(10);
        SoundManager.instance.Play(SoundId.Grill);
        // Comes before the new skewers because it hands the old bars back to the panel's queue,
        // and taking from an empty queue throws.
        ClearGrill();
        foreach (float x in _skewerInterval)
        {
            _grilledSkewers.Add(NewSkewer(x));
        }

        // Sums the list at the moment of asking, so skewers that were swapped in later count too.
        Panel.beingSold = () => _grilledSkewers.Where(skewer => skewer.IsBeingSold).Sum(skewer => skewer.price);

        _fan.KillTweens();
        _fan.LocalPosition = FanAtShow;
        _fanIndex = GrillRules.FanOf(Panel.effectData != null, Panel.curLevel);
        foreach (var (index, skin) in _fanSkins.Index())
        {
            skin.Active = index == (int)_fanIndex;
        }
    }

    protected override void Open() => After(PanelDelay, Panel.OnShow);

    private GrilledSkewer NewSkewer(float x)
    {
        var pool = _skewerObjectPools[Rand.Range(0, _skewerTypeCount)];
        var skewer = pool.Get();
        skewer.Init(x, Panel.OnGetSkewerStatus(), pool);
        return skewer;
    }

    /// <summary>
    /// A skewer on its way out has already returned its bar; OnClear returns it again, and the
    /// panel ignores one that is still queued. Tweens are killed because a finished departure would
    /// ask for a replacement.
    /// </summary>
    private void ClearGrill()
    {
        _grilledSkewers.ForEach(skewer => skewer.OnClear());
        _grilledSkewers.Clear();
        foreach (var pool in _skewerObjectPools)
        {
            Array.ForEach(pool.GetAll(), skewer => skewer.Node.KillTweens());
            pool.Clear(destroy: false);
        }
    }

    private void OnChangeFanPos(object? slot)
    {
        // The panel sends its fan setting less one: off arrives as -1 and parks the fan, 1 to 4
        // arrive as slots 0 to 3.
        _fanPosIndex = (int)slot!;
        _fan.KillTweens();
        var to = _fanPosIndex < 0 ? FanParked : new Vector3(_skewerInterval[_fanPosIndex], 0, 0);
        _fan.MoveLocalTo(to, FanMoveSeconds).WithEase(Ease.OutQuad).For(_fan);
    }

    private void OnChangeCoal(object? coal)
    {
        _flameValue = (int)coal!;
        HideAll(_coals);
        var bed = _coals[_flameValue];
        bed.Active = true;
        bed.KillTweens();
        bed.LocalScale = new Vector3(0.8f);
        bed.ScaleTo(1, 0.2f).WithEase(Ease.OutBack).For(bed);
    }

    private void OnStart(object? heat)
    {
        foreach (var (slot, skewer) in _grilledSkewers.Index())
        {
            var bar = skewer.skewerStatus;
            // With heat 25 a plain fan gives its skewer 37 and the others get 25. At doneness 30
            // in a window of 40 to 60, a guarded fan stops at 30 and a perfect one gives 20.
            int dose = GrillRules.Dose((int)heat!, slot == _fanPosIndex, _fanIndex, bar.Doneness, bar._cookedValue, bar._cookedRange);
            // Relies on the order of SkewerState: Cooked and Burnt both leave the grill, and
            // either makes the panel wait before it counts the round.
            if (skewer.OnSetStick(dose) >= SkewerState.Cooked)
            {
                Panel.isSkewerDeal = true;
            }
        }

        var model = _fanSkins[(int)_fanIndex];
        model.LocalEuler = new Vector3(0, 0, -30);
        // Loops without end, so StopFan has to kill it when the round is over.
        model.RotateLocalTo(new Vector3(0, 0, 30), FanSwingSeconds).WithEase(Ease.InOutQuad).WithLoops(-1, LoopKind.Yoyo).For(model);
        _flames[_flameValue].Active = true;
        _flames[_flameValue].Pop();
        SoundManager.instance.Play(SoundId.Sizzle);
        After(RoundSeconds, OnAcountRound);
    }

    private void OnAcountRound()
    {
        StopFan();
        HideAll(_flames);
        Panel.OnNextRound();
    }

    private void OnAddSkewer(object? x)
    {
        // Positions are floats that have been through tweens, so they are matched within 0.01.
        // Leaving moves a skewer in Y and Z only, which keeps its X a key to the slot.
        int slot = Array.FindIndex(_skewerInterval, at => Math.Abs(at - (float)x!) < 0.01f);
        if (slot < 0 || !isShow)
        {
            return;
        }

        // Replaced in place rather than appended, so the index still names the slot that the fan
        // is compared with.
        _grilledSkewers[slot] = NewSkewer(_skewerInterval[slot]);
    }

    private void StopFan()
    {
        foreach (var model in _fanSkins)
        {
            // Killed before the angle is reset, or the swing would go on turning the fan.
            model.KillTweens();
            model.LocalEuler = Vector3.Zero;
        }
    }

    private static void HideAll(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
        {
            node.Active = false;
        }
    }
}
