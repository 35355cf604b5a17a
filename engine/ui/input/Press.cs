namespace Daywage.Engine.Ui;

/// <summary>One press, by pointer or key, on the widgets of one node.</summary>
internal sealed class Press
{
    public Node? Node { get; private set; }

    /// <summary>Those of the node's widgets that accepted the press.</summary>
    public List<Widget> Widgets { get; } = [];

    public Vector2 Start { get; private set; }

    /// <summary>A list has made a drag of it, so it ends in no click.</summary>
    public bool WasTakenOver { get; set; }

    public void Begin(Node? node, Vector2 position)
    {
        (Node, Start, WasTakenOver) = (node, position, false);
        Widgets.AddRange(node?.Components.OfType<Widget>().Where(widget => widget.CanInteract) ?? []);
        Widgets.ForEach(static widget => widget.IsPressed = true);
        Send(new PointerEvent(position, position), static (widget, pointer) => widget.OnPointerDown(pointer));
    }

    public void End(Vector2 position, bool clicks)
    {
        var pointer = new PointerEvent(position, Start);
        Widgets.ForEach(static widget => widget.IsPressed = false);
        Send(pointer, static (widget, pointer) => widget.OnPointerUp(pointer), always: true);
        if (clicks)
        {
            Send(pointer, static (widget, pointer) => widget.OnClick(pointer));
        }

        Forget();
    }

    public void Forget()
    {
        Widgets.Clear();
        Node = null;
    }

    public void Send(PointerEvent pointer, Action<Widget, PointerEvent> message, bool always = false)
    {
        for (var i = 0; i < Widgets.Count; i++)
        {
            try
            {
                if (always ? !Widgets[i].IsDestroyed : Widgets[i].CanInteract)
                {
                    message(Widgets[i], pointer);
                }
            }
            catch (Exception error)
            {
                Log.Fault(error);
            }
        }
    }
}
