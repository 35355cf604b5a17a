/*
 * Checks how pointer, wheel, key and text input reaches widgets. Each test builds nodes from a
 * short markup string, subscribes to their events, feeds input through Click, Press or Send, and
 * compares what the handlers recorded with the state of the widget. A node built later lies over
 * the earlier ones unless an order says otherwise, which several tests use to put something in the
 * way.
 */
using Daywage.Engine.Ui;

namespace Daywage.Tests;

public sealed class UiInputTests : UiTest
{
    [Theory]
    [InlineData("", "{}", true)]
    [InlineData("", "{ box: clear }", false)]
    [InlineData("", "{ box: dim, alpha: 0 }", false)]
    [InlineData("", "{ use: window }", true)]
    [InlineData("order: 1", "{ box: dim }", true)]
    [InlineData("CanvasGroup: { interactable: false }", "{}", false)]
    public void AClickAndAKeyReachAButtonInTheSameCases(string around, string over, bool reaches)
    {
        var button = Build($"{{ children: [{{ name: b, use: button, Button: {{ keys: E }} }}], {around} }}").Child<Button>("b");
        // Built second, so it lies over the button. A clear box or one at alpha 0 still blocks,
        // while order: 1 lifts the button's parent above the dim box.
        Build(over);
        var clicks = 0;
        button.Clicked += () => clicks++;

        Click(button.Node);
        Press(Key.E);

        // One click and one key make 2. A case where just one of them got through would give 1 and
        // fail either way.
        Assert.Equal(reaches ? 2 : 0, clicks);
    }

    [Fact]
    public void AKeyHeldUpByABlockerWaitsForItOnlyWhileKeysWait()
    {
        var button = Build("{ children: [{ name: b, use: button, Button: { keys: E } }] }").Child<Button>("b");
        var blocker = Build("{ box: dim }");
        var clicks = 0;
        button.Clicked += () => clicks++;

        try
        {
            // With KeysWait off, a key pressed under the blocker is dropped: the count after the
            // blocker goes is 1, not 2 or 3. That 1 also shows that the two later presses wait as
            // one.
            Press(Key.E);
            UiInput.KeysWait = true;
            Press(Key.E);
            Press(Key.E);
            Assert.Equal(0, clicks);

            blocker.Active = false;
            UiInput.KeysWait = false;
            Frames();
            Assert.Equal(1, clicks);
            // Another round of frames must not replay the key that waited, so the next press
            // brings the count to 2.
            Frames();
            Press(Key.E);
            Assert.Equal(2, clicks);
        }
        finally
        {
            // KeysWait is static and would carry over into other tests if an assertion above
            // failed.
            UiInput.KeysWait = false;
        }
    }

    [Fact]
    public void AListScrollsByDragAndWheelWithoutPressingItsRows()
    {
        var list = Build("{ use: scroll-list, size: 400, children: [{ name: row$i, use: button, repeat: 12 }] }");
        var clicks = 0;
        list.AllInChildren<Button>().ToList().ForEach(button => button.Clicked += () => clicks++);
        var (scroll, start) = (list.Require<ScrollView>(), list.Child("Content/row2").Rect.ScreenCenter);
        var end = start + new Vector2(0, 100);

        // Five rows of 76 with gaps of 14 put the top of row5 at 450 or lower, outside the 400
        // high view, so this click must hit nothing.
        Click(list.Child("Content/row5"));
        Send(new(InputKind.PointerDown, start), new(InputKind.PointerMove, end), new(InputKind.PointerUp, end));
        Assert.Equal((0, 100), (clicks, scroll.Position));

        Send(new InputEvent(InputKind.Wheel, Wheel: -50));
        Seconds(1);
        // Content of 12 rows, 11 gaps and 40 of padding is 1106 high; less the view of 400, the
        // furthest scroll is 706, where the wheel stops.
        Assert.Equal(12 * 76 + 11 * 14 + 40 - 400, scroll.Position);
        // The last row is now in view and takes a click, which proves that the handlers counted
        // above do work.
        Click(list.Child("Content/row11"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void DragAndReleaseFollowThePressedWidgetAnywhere()
    {
        var pad = Build("{ size: 100, PointerEvents: ~ }").Require<PointerEvents>();
        var log = "";
        pad.Down += _ => log += "down ";
        pad.Dragged += pointer => log += $"drag{pointer.Delta.X} ";
        pad.Up += _ => log += "up ";
        pad.Clicked += _ => log += "click";

        var (inside, outside) = (new Vector2(960, 540), new Vector2(1260, 540));
        // The release is 300 right of a pad 100 wide, so the pad still gets the drag and the up,
        // but no click.
        Send(new(InputKind.PointerDown, inside), new(InputKind.PointerMove, outside), new(InputKind.PointerUp, outside));
        Click(pad.Node);

        Assert.Equal("down drag300 up down up click", log);
    }

    [Fact]
    public void TogglesOfAGroupReportOnlyRealChanges()
    {
        var tabs = Build("{ layout: row, ToggleGroup: ~, children: [{ name: a, use: tab, on: true }, { name: b, use: tab }] }");
        List<string> log = [];
        // Subscribed after the build, so the initial on state of a is not logged. Setting IsOn
        // from code reports too, and the other tab goes off before the new one comes on.
        tabs.AllInChildren<Toggle>().ToList().ForEach(tab => tab.Changed += on => log.Add($"{tab.Node.Name} {on}"));

        Click(tabs.Child("a"));
        Click(tabs.Child("b"));
        tabs.Child<Toggle>("a").IsOn = true;

        Assert.Equal(["a False", "b True", "b False", "a True"], log);
    }

    [Fact]
    public void SliderAndDropdownTakeTheirValuesFromThePointer()
    {
        var slider = Build("{ use: slider, width: 448, at: [0, -120] }").Require<Slider>();
        var dropdown = Build("{ use: dropdown, width: 400, Dropdown: { options: [a, b, c] } }").Require<Dropdown>();
        // Puts the dropdown beneath the slider in order, so that the slider's value of 0 below
        // shows that the open list took the click.
        dropdown.Node.MoveToFirst();

        Click(dropdown.Node);
        Click(dropdown.Node.Child("list/Content/1"));
        Assert.Equal((1, false, 0), (dropdown.Value, dropdown.IsOpen, slider.Value));

        // 0.75 is the middle plus 100 / 400, so the handle's track is 400 long, less than the
        // slider's width of 448.
        Click(slider.Node.Rect.ScreenCenter + new Vector2(100, 0));
        Assert.Equal(0.75f, slider.Value);
    }

    [Fact]
    public void FieldsEditFilterMaskAndPassTheKeyboardOn()
    {
        var form = Build("""
            { width: 400, layout: column, children: [
              { name: secret, use: field, TextField: { masked: true } },
              { name: amount, use: field, TextField: { content: integer, maxLength: 4 } } ] }
            """);
        var (secret, amount) = (form.Child<TextField>("secret"), form.Child<TextField>("amount"));
        string? ended = null;
        amount.EditEnded += text => ended = text;
        App.ReadClipboard = () => "1x2\n345";

        Click(secret.Node);
        // The backspace arrives during a composition and must leave the text alone. Once the
        // composed character is in, Left and Backspace remove the emoji, a surrogate pair, as one
        // character.
        Send(new(InputKind.Text, Text: "a😀"), new(InputKind.Composition, Text: "ni"), new(InputKind.KeyDown, Key: Key.Backspace));
        Send(new InputEvent(InputKind.Text, Text: "你"));
        Press(Key.Left);
        Press(Key.Backspace);
        Assert.Equal(("a你", "●●"), (secret.Text, secret.Label.Text));

        Press(Key.Tab);
        // Tab has moved typing to amount. The paste loses x and the line break, and 12345 is cut
        // to four characters; hiding the form then ends the edit.
        Send(new(InputKind.KeyDown, Key: Key.Control), new(InputKind.KeyDown, Key: Key.V));
        form.Group.Shown = false;
        Frames();
        Assert.Equal(("1234", false), (ended, Input.IsTyping));
    }
}
