using Daywage.Engine.Content;

namespace Daywage.Engine.Ui;

/// <summary>A choice from a list that opens under it. Its children are the caption "text" and "list", which holds "Content".</summary>
public sealed class Dropdown : Pressable
{
    private static Dropdown? _open;

    private int _value;

    /// <summary>Raised with the new index on every real change, also one made by code.</summary>
    public event Action<int>? Changed;

    /// <summary>Raised whenever the player picks a row, even the current one.</summary>
    public event Action<int>? Picked;

    /// <summary>Raised when the list opens, before its rows show.</summary>
    public event Action? Opened;

    public List<string> Options { get; set; } = [];

    /// <summary>A button with a child "text".</summary>
    public string RowTemplate { get; set; } = "dropdown-row";

    public int Value
    {
        get => _value;
        set
        {
            value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            if (value != _value)
            {
                _value = value;
                Changed?.Invoke(value);
            }
        }
    }

    public bool IsOpen => _open == this;

    public void Open()
    {
        _open?.Close();
        _open = this;
        Opened?.Invoke();
        var list = Node.Child("list");
        var rows = list.Child("Content");
        rows.DestroyChildren();
        foreach (var (index, option) in Options.Index())
        {
            var row = Templates.Instantiate(RowTemplate, rows);
            row.Name = $"{index}";
            row.Child<Label>("text").Text = option;
            row.Require<Button>().Clicked += () => Pick(index);
        }

        list.Active = true;
        list.Rect.Offset = new Vector2(0, -Node.Rect.Size.Y);
    }

    public void Close()
    {
        if (IsOpen)
        {
            _open = null;
            Node.Find("list")?.Active = false;
        }
    }

    /// <summary>True when a press elsewhere was used up in closing the open list.</summary>
    internal static bool CloseUnlessWithin(Node? hit)
    {
        if (_open is not { } open || hit?.IsWithin(open.Node) == true)
        {
            return false;
        }

        open.Close();
        return open.Node.IsShown;
    }

    protected internal override void OnClick(PointerEvent pointer)
    {
        if (IsOpen)
        {
            Close();
        }
        else if (Options.Count > 0)
        {
            Open();
        }
    }

    protected internal override void Present(ref Paint paint)
    {
        base.Present(ref paint);
        if (Value < Options.Count)
        {
            Node.Find("text")?.Get<Label>()?.Text = Options[Value];
        }
    }

    protected override void OnDisabled() => Close();

    private void Pick(int index)
    {
        Close();
        Value = index;
        Picked?.Invoke(index);
    }
}
