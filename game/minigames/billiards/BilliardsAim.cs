/*
 * Turns drags and held keys into angles for BilliardsPanel.Turn, in a coarse and a fine component.
 * In both, pressing stores the pointer's position and the current aim, and each drag event works
 * out the angle from those two, while Step adds a small turn per frame for the keys. All of this
 * waits on the panel's CanAim. The fine component also scrolls its two strips through Move, which
 * lets Scroll compute the offsets and then writes them back.
 */
namespace Daywage.Game;

/// <summary>The coarse aim: a sideways drag turns the cue 0.2 degrees a unit. The arrow keys turn it too.</summary>
public sealed class BilliardsAim : Component
{
    private const float DegreesPerUnit = 0.2f;
    private const float KeyDegreesPerSecond = 45;

    private float _atAngle;
    private float _beginPosX;

    private static BilliardsPanel Panel => BilliardsPanel.Instance;

    protected override void OnCreated()
    {
        var events = Node.GetOrAdd<PointerEvents>();
        events.Down += OnPointerDown;
        events.Dragged += OnDrag;
    }

    protected override void Step()
    {
        // Holding both keys gives 0, so they cancel out.
        float turn = (Input.IsHeld(Key.Right) ? 1 : 0) - (Input.IsHeld(Key.Left) ? 1 : 0);
        if (turn != 0 && Panel.CanAim)
        {
            Panel.Turn(Panel.Aim + turn * KeyDegreesPerSecond * Time.Delta);
        }
    }

    private void OnPointerDown(PointerEvent pointer)
    {
        if (Panel.CanAim)
        {
            (_beginPosX, _atAngle) = (Canvas.FromScreen(pointer.Position).X, Panel.Aim);
        }
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (Panel.CanAim)
        {
            // Measured from the press and not from the last event, so no error builds up: 50 units
            // to the right is always the starting angle plus 10.
            Panel.Turn(_atAngle + (Canvas.FromScreen(pointer.Position).X - _beginPosX) * DegreesPerUnit);
        }
    }
}

/// <summary>The fine aim: a wheel of two scale strips, turned by an upright drag at 0.005 degrees a unit, or by W and S.</summary>
public sealed class BilliardsPreciseAim : Component
{
    private const float DegreesPerUnit = 0.005f;
    private const float KeyDegreesPerSecond = 2.5f;
    private const float StripShare = 0.1f;
    private const float StripHeight = 300;

    /// <summary>
    /// The strips' upright offsets at the press; Scroll shifts them whenever a strip wraps during
    /// the drag.
    /// </summary>
    private readonly float[] _scalesy = new float[2];
    private List<UiRect> _scales = [];
    private float _atAngle;
    private float _beginPosY;
    private float variable;

    private static BilliardsPanel Panel => BilliardsPanel.Instance;

    /// <summary>Moves the two strips by a drag, wrapping each round the other so that they scroll without end.</summary>
    public static void Scroll(Span<float> strips, Span<float> started, float dragged)
    {
        for (int i = 0; i < 2; i++)
        {
            // With strips at 0 and 300, a drag of 200 moves each by 20. The first goes to 20; the
            // second would pass 300 at 320, so it goes to 20 - 300 = -280.
            float other = strips[1 - i];
            strips[i] = started[i] + dragged * StripShare;
            if (strips[i] < -StripHeight)
            {
                strips[i] = other + StripHeight;
                started[i] = strips[i] - dragged * StripShare;
            }

            if (strips[i] > StripHeight)
            {
                strips[i] = other - StripHeight;
                // The start is moved to match the wrap, -300 in that example, so the next event of
                // the same drag goes on from the new place.
                started[i] = strips[i] - dragged * StripShare;
            }
        }
    }

    /// <summary>Kept for the wheel's layout; the strips are placed by the drag.</summary>
    public void OnUpdateScalePos() { }

    protected override void OnCreated()
    {
        // The node needs a child "strips" with at least two children, since the first two are used
        // by index.
        _scales = [.. Node.Child("strips").Children.Select(child => child.Rect)];
        var events = Node.GetOrAdd<PointerEvents>();
        events.Down += OnPointerDown;
        events.Dragged += OnDrag;
        events.Up += _ => variable = 0;
    }

    protected override void Step()
    {
        float turn = (Input.IsHeld(Key.W) ? 1 : 0) - (Input.IsHeld(Key.S) ? 1 : 0);
        if (turn != 0 && Panel.CanAim)
        {
            Panel.Turn(Panel.Aim + turn * KeyDegreesPerSecond * Time.Delta);
            Span<float> started = [_scales[0].Offset.Y, _scales[1].Offset.Y];
            // Turns the angle back into the drag that would cause it, so keys and drags scroll
            // alike: one second of W is 2.5 degrees, a drag of 500 units, or 50 units of strip.
            // The starts are read anew each frame, so the step is added to where the strips are
            // now.
            Move(started, turn * KeyDegreesPerSecond * Time.Delta / DegreesPerUnit);
        }
    }

    private void OnPointerDown(PointerEvent pointer)
    {
        if (Panel.CanAim)
        {
            (_beginPosY, _atAngle) = (Canvas.FromScreen(pointer.Position).Y, Panel.Aim);
            (_scalesy[0], _scalesy[1]) = (_scales[0].Offset.Y, _scales[1].Offset.Y);
        }
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (Panel.CanAim)
        {
            variable = Canvas.FromScreen(pointer.Position).Y - _beginPosY;
            Panel.Turn(variable * DegreesPerUnit + _atAngle);
            // Passes the array itself, so the starts that Scroll changes last until the next
            // event.
            Move(_scalesy, variable);
        }
    }

    private void Move(Span<float> started, float dragged)
    {
        Span<float> strips = [_scales[0].Offset.Y, _scales[1].Offset.Y];
        Scroll(strips, started, dragged);
        for (int i = 0; i < 2; i++)
        {
            // Scroll worked on copies; this puts them back and leaves X as it was.
            _scales[i].Offset = _scales[i].Offset with { Y = strips[i] };
        }
    }
}
