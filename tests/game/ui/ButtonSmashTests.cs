/*
 * Plays pointer events on a button whose face sinks when pressed and checks the callback, the
 * movement and the colours. The constructor builds the button and hooks up a counter for each
 * test. Time moves only when a test lets seconds pass, so a check placed before that sees what
 * happens at once.
 */
using Daywage.Engine.Ui;
using Daywage.Game;

namespace Daywage.Tests;

public sealed class ButtonSmashTests : UiTest
{
    /// <summary>
    /// Must equal the height given to the face in the markup below.
    /// </summary>
    private const float RestY = 10;

    private readonly ButtonSmash _button;
    private readonly UiRect _face;
    private int _presses;

    public ButtonSmashTests()
    {
        // The face is looked up by this exact name, so the spelling has to stay.
        var node = Build("{ size: 200, box: teal, ButtonSmash: ~, children: [{ name: offestButton, size: 180, at: [0, 10], box: gold }] }");
        _button = node.Require<ButtonSmash>();
        _face = node.Child("offestButton").Rect;
        _button.OnSetPointerDownEvent(() => _presses++);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void APressReportsAtOnceOnlyWhileArmedButAlwaysSinks(bool isArmed, int presses)
    {
        _button.OnSetInteractable(isArmed);
        Send(new InputEvent(InputKind.PointerDown, _button.Node.Rect.ScreenCenter));
        // Checked before time moves on: the report must not wait for the face to sink.
        Assert.Equal(presses, _presses);

        Seconds(0.4f);
        Assert.Equal(_button.minOffestY, _face.Offset.Y, 2);
    }

    [Fact]
    public void APressDraggedOffSnapsBackWithoutAClick()
    {
        var centre = _button.Node.Rect.ScreenCenter;
        // The button is 200 wide, so 400 from its centre is well outside.
        var outside = centre + new Vector2(400, 0);
        Send(new(InputKind.PointerDown, centre), new(InputKind.PointerMove, outside));
        Seconds(0.4f);
        Send(new InputEvent(InputKind.PointerUp, outside));
        // A tenth of a second after the release the face is still down, and after three tenths it
        // is back at rest. Both checks together pin the delay.
        Seconds(0.1f);
        Assert.Equal(_button.minOffestY, _face.Offset.Y, 2);

        Seconds(0.2f);
        Assert.Equal(RestY, _face.Offset.Y, 2);
    }

    [Fact]
    public void AGreyButtonTakesTheFixedGreysAndGetsItsOwnColoursBack()
    {
        var (face, dark) = (_face.Node.Require<Image>(), _button.Node.Require<Image>());
        // The colours have to be read before the button is greyed, as the greys are fixed values
        // and tell nothing about them.
        var (light, baseColor) = (face.Color, dark.Color);

        _button.OnSetInteractable(false);
        Assert.Equal((new Color(0.6f, 0.6f, 0.6f, 1), new Color(0.4f, 0.4f, 0.4f, 1)), (face.Color, dark.Color));

        _button.OnSetInteractable(true);
        Assert.Equal((light, baseColor), (face.Color, dark.Color));
    }
}
