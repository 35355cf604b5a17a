/*
 * Sets the screen to the canvas's standard size and hangs a canvas under Root; tests build
 * templates there, post input and look at the state after the frame.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Ui;

namespace Daywage.Tests;

/// <summary>Base of tests that work a canvas through real input events, at one pixel to the unit.</summary>
public abstract class UiTest : EngineTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this is read before the engine
    /// starts.
    /// </summary>
    private readonly Vector2 _screenBefore = App.ScreenSize;

    protected UiTest()
    {
        App.ScreenSize = Canvas.Standard;
        Root = new Node("Canvas");
        Root.Add<Canvas>();
    }

    protected Node Root { get; }

    public override void Dispose()
    {
        // Restored first, since base.Dispose throws when an untaken error was logged.
        App.ScreenSize = _screenBefore;
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Send(params InputEvent[] events)
    {
        // A click's down and up are both posted before the one frame runs.
        Array.ForEach(events, Input.Post);
        Frames();
    }

    protected static void Click(Node node) => Click(node.Rect.ScreenCenter);

    protected static void Click(Vector2 pixels) => Send(new(InputKind.PointerDown, pixels), new(InputKind.PointerUp, pixels));

    protected static void Press(Key key) => Send(new(InputKind.KeyDown, Key: key), new(InputKind.KeyUp, Key: key));

    protected Node Build(string yaml)
    {
        var node = Templates.Build(yaml, Root);
        Frames();
        return node;
    }
}
