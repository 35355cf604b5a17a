/*
 * Drives a Joystick with pointer and key events and records what it reports through onMove and
 * onMoveEnd. The constructor hooks both callbacks to _move and _ends, which the tests read after
 * sending input or running frames.
 */
using Daywage.Engine.Ui;
using Daywage.Game;

namespace Daywage.Tests;

public sealed class JoystickTests : UiTest
{
    private readonly Joystick _stick;
    /// <summary>
    /// Null means no move was reported, which differs from a reported zero.
    /// </summary>
    private Vector2? _move;
    private int _ends;

    public JoystickTests()
    {
        _stick = Build("{ size: 200, Joystick: { distance: 50 }, children: [{ name: joystickObject, size: 40 }] }").Require<Joystick>();
        _stick.onMove = move => _move = move;
        _stick.onMoveEnd = () => _ends++;
    }

    /// <summary>
    /// Moves are shares of the distance of 50, so (15, 20) gives (0.3, 0.4). (300, 400) is cut to
    /// length 1 before the vertical part is dropped, hence 0.6 and not 1 in the last case.
    /// </summary>
    [Theory]
    [InlineData(true, 15, 20, 0.3f, 0.4f)]
    [InlineData(true, 300, 400, 0.6f, 0.8f)]
    [InlineData(false, 300, 400, 0.6f, 0)]
    public void ADragIsLimitedToTheRimAndEndsOnce(bool isVertical, float right, float up, float x, float y)
    {
        _stick.isVertical = isVertical;
        var centre = _stick.Node.Rect.ScreenCenter;
        Send(new(InputKind.PointerDown, centre), new(InputKind.PointerMove, centre + new Vector2(right, up)));
        Assert.True(Vector2.Distance(new Vector2(x, y), _move!.Value) < 0.001f);

        Send(new InputEvent(InputKind.PointerUp, centre));
        Frames(3);
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void KeysStopMovingItOnceSomethingCoversIt()
    {
        Send(new InputEvent(InputKind.KeyDown, Key: Key.D));
        Assert.Equal(Vector2.UnitX, _move);

        Build("{ blocks: true }");
        _move = null;
        Frames(3);
        Assert.Null(_move);
        Assert.Equal(1, _ends);
    }
}
