namespace Daywage.Game;

/// <summary>The power bar: drawn up, it pulls the stick back; let go, it strikes. Space held and let go does the same.</summary>
public sealed class BilliardsPower : Component
{
    private const float KeyFillSeconds = 1.2f;

    private Image _fillValue = null!;
    private bool _isCharging;

    private static BilliardsPanel Panel => BilliardsPanel.Instance;

    public float Fill => _fillValue.Fill;

    /// <summary>Sets the power from where the pointer is, measured up the bar.</summary>
    public void OnUpdatePower(Vector2 pointer)
    {
        var bar = Node.Rect.Bounds;
        SetFill((Canvas.FromScreen(pointer).Y - bar.Y) / bar.Height);
    }

    public void OnNextRound()
    {
        _isCharging = false;
        SetFill(0);
    }

    protected override void OnCreated()
    {
        _fillValue = Node.Child<Image>("value");
        var events = Node.GetOrAdd<PointerEvents>();
        events.Down += pointer => Charge(pointer.Position);
        events.Dragged += pointer => Charge(pointer.Position);
        events.Up += _ => Release();
    }

    protected override void Step()
    {
        if (Input.WasPressed(Key.Space) && Panel.CanAim)
        {
            _isCharging = true;
        }

        if (_isCharging && Input.IsHeld(Key.Space) && Panel.CanAim)
        {
            SetFill(Fill + Time.Delta / KeyFillSeconds);
        }
        else if (_isCharging && Input.WasReleased(Key.Space))
        {
            Release();
        }
    }

    private void Charge(Vector2 pointer)
    {
        if (Panel.CanAim)
        {
            OnUpdatePower(pointer);
        }
    }

    /// <summary>Strikes with the power on the bar. The controls lock at once, so a second release cannot strike again.</summary>
    private void Release()
    {
        _isCharging = false;
        if (Panel.CanAim)
        {
            Panel.isMove = true;
            EventSystem.Broadcast(EventDefine.BILLIARDS_SHOOT, BilliardsRules.PowerOf(Fill));
        }
    }

    private void SetFill(float fill)
    {
        _fillValue.Fill = Math.Clamp(fill, 0, 1);
        Panel.OnPull(BilliardsRules.PowerOf(_fillValue.Fill));
    }
}
