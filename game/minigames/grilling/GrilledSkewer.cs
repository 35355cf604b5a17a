namespace Daywage.Game;

/// <summary>A skewer on the grill. Its stick shows how done it is; a cooked one is sold and a burnt one thrown away.</summary>
public sealed class GrilledSkewer : Component
{
    private const float DropHeight = 1.5f;
    private const float DropSeconds = 1;
    private const float LeaveSeconds = 1;
    private const float BarsSeconds = 3;

    private static readonly Vector3 BarAbove = new(0, 0, 1.7f);

    // Skewers a place apart sell in the same moment; every other one calls its sum out a line higher, so the sums stay apart.
    private static readonly Vector3 SecondLine = new(0, 0, 0.9f);
    private static readonly Vector3 ToTheCustomer = new(0, 0.5f, 2);
    private static readonly Vector3 IntoTheBin = new(0, 0.5f, -2.5f);

    /// <summary>The middle of the cooked window on the doneness scale, its width, and the pay of one sold.</summary>
    public int cookedPos = 50;
    public int cookedRange = 20;
    public int price = 10;

    private ObjectPool<GrilledSkewer> _objectPool = null!;
    private SkewerState _dealValue;
    private SkewerState _preDealValue;

    public GrilledPanel.SkewerStatus skewerStatus { get; private set; } = null!;

    /// <summary>Raw or half done, and so still on the grill.</summary>
    public bool IsOnGrill { get; private set; }

    /// <summary>Found cooked by this round's heat and not yet handed over: its price is as good as earned.</summary>
    public bool IsBeingSold { get; private set; }

    /// <summary>The stick's looks, raw to burnt.</summary>
    private IReadOnlyList<Node> _sticks => field ??= Node.Child("stick").Children;

    private IReadOnlyList<Particles> _smoke => field ??= [.. Node.Child("Smoke").AllInChildren<Particles>(includeInactive: true)];

    public void Init(float xPos, GrilledPanel.SkewerStatus bar, ObjectPool<GrilledSkewer> pool)
    {
        (_objectPool, skewerStatus, _dealValue, _preDealValue, IsOnGrill, IsBeingSold) = (pool, bar, SkewerState.Raw, SkewerState.Raw, true, false);
        Node.KillTweens();
        ShowStick(SkewerState.Raw);
        foreach (var smoke in _smoke)
        {
            smoke.Stop();
        }

        bar.Reset(cookedPos, cookedRange);
        bar.OnShowHide(false);
        Node.LocalPosition = new Vector3(xPos, DropHeight, 0);
        Node.MoveLocalTo(Axis.Y, 0, DropSeconds).WithEase(Ease.OutBounce).For(Node).OnComplete(() =>
        {
            bar.OnSetPos(CommonFunction.Instance.OnGetWorldToUIPos(GrilledPanel.Instance._myTransform, Node.Position + BarAbove));
            bar.OnShowHide(true);
        });
    }

    /// <summary>Takes the round's heat; the stick changes when the bar has filled.</summary>
    public SkewerState OnSetStick(int heat)
    {
        _dealValue = skewerStatus.OnSetCooked(heat);
        IsOnGrill = _dealValue < SkewerState.Cooked;
        IsBeingSold = _dealValue == SkewerState.Cooked;
        Tween.Delay(BarsSeconds, OnUpdateStateAndDeal).For(Node);
        return _dealValue;
    }

    public int OnGetPasteNeedFlame() => skewerStatus.OnGetPasteNeedFlame();

    public int OnGetMatureNeedFlame() => skewerStatus.OnGetMatureNeedFlame();

    /// <summary>Hands its bar back and goes, without a sale.</summary>
    public void OnClear()
    {
        Node.KillTweens();
        GrilledPanel.Instance.OnRemoveSkewerStatus(skewerStatus);
    }

    private void OnUpdateStateAndDeal()
    {
        // A game that has ended sells and burns nothing more. One that the player clocked off in the middle of a round
        // still sells what the round's heat found cooked: the end waits for it, and leaving named it.
        IsBeingSold = false;
        if (!GrilledPanel.Instance.isShow)
        {
            return;
        }

        ShowStick(_dealValue);
        if (_dealValue != _preDealValue)
        {
            _sticks[(int)_dealValue].Pop();
            _preDealValue = _dealValue;
        }

        if (_dealValue == SkewerState.Burnt)
        {
            foreach (var smoke in _smoke)
            {
                smoke.Play();
            }

            SoundManager.instance.Play(SoundId.SkewerBurnt);
            Callout.Show(GrilledPanel.Instance, Node.Position + BarAbove, "<size=84><icon=icons/close></size>", "red");
            Leave(IntoTheBin);
        }
        else if (_dealValue == SkewerState.Cooked)
        {
            GrilledPanel.Instance.OnAddPay(price);
            SoundManager.instance.Play(SoundId.SkewerSold);
            var line = ((int)MathF.Floor(Node.LocalPosition.X) & 1) == 1 ? SecondLine : Vector3.Zero;
            Callout.Pay(GrilledPanel.Instance, Node.Position + BarAbove + line, price);
            Leave(ToTheCustomer);
        }
    }

    private void Leave(Vector3 way)
    {
        GrilledPanel.Instance.OnRemoveSkewerStatus(skewerStatus);
        float delay = GrilledPanel.Instance.DrawRemovalDelay();
        Node.MoveLocalBy(way, LeaveSeconds).WithDelay(delay).WithEase(Ease.OutQuad).For(Node).OnComplete(() =>
        {
            float x = Node.LocalPosition.X;
            _objectPool.Remove(this);
            EventSystem.Broadcast(EventDefine.GAMEEVENT_GRILLEDADDSKEWER, x);
        });
    }

    private void ShowStick(SkewerState state)
    {
        foreach (var (index, stick) in _sticks.Index())
        {
            stick.Active = index == (int)state;
        }
    }
}
