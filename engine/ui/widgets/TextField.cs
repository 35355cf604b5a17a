/*
 * Holds the text, caret and selection of a one-line field and draws them through a label. At most
 * one field has the keyboard, kept in the static Focused and mirrored in Input.IsTyping. Edits go
 * through Change and caret moves through MoveCaret, which drops the cached display string; Present
 * rebuilds it, then measures the label's glyphs to place the caret and slide the text.
 */
using Daywage.Engine.Text;

namespace Daywage.Engine.Ui;

/// <summary>What a text field accepts.</summary>
public enum FieldContent { Any, Integer, Digits }

/// <summary>A line of text to edit. It shows in the label "view/text", with "view/placeholder" in its place while it is empty.</summary>
public sealed partial class TextField : Widget
{
    private const char MaskCharacter = '●';

    private string _text = "";
    private string _composition = "";
    /// <summary>
    /// The string on display, masked and with the composition inserted. Null makes the next Present
    /// build it again, so whatever changes its ingredients must clear it.
    /// </summary>
    private string? _shown;
    private int _caret;
    /// <summary>
    /// The fixed end of the selection, while _caret is the moving one; equal values mean nothing is
    /// selected. Both count UTF-16 units of _text.
    /// </summary>
    private int _anchor;
    private double _lastEdit;

    /// <summary>Raised on every real change, also one made by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the field loses the keyboard.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised by Enter, after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    public static TextField? Focused { get; private set; }

    public string Text
    {
        get => _text;
        // The caret lands at the end, since MoveCaret clamps the huge index. MaxLength and Content
        // are not applied to text set here.
        set => Change(value ?? "", int.MaxValue);
    }

    public FieldContent Content { get; set; }

    /// <summary>Limits what can be typed; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool ReadOnly { get; set; }

    public bool Masked
    {
        get;
        set => (field, _shown) = (value, null);
    }

    public Label? Placeholder => Node.Find("view/placeholder")?.Get<Label>();

    public Label Label => Node.Child<Label>("view/text");

    protected internal override bool Drags => true;

    private Range Selection => Math.Min(_caret, _anchor)..Math.Max(_caret, _anchor);

    public void Focus()
    {
        if (Focused != this)
        {
            // The other field must let go first, because its Blur clears Focused and IsTyping,
            // which are set for this one next.
            Focused?.Blur();
            (Focused, Input.IsTyping) = (this, true);
            MoveCaret(_text.Length, select: false);
        }
    }

    public void Blur()
    {
        if (Focused == this)
        {
            (Focused, Input.IsTyping, _composition, _shown) = (null, false, "", null);
            // Raised after the state is cleared, so a listener finds the field without the
            // keyboard and may focus it again. An unfinished composition is dropped.
            EditEnded?.Invoke(_text);
        }
    }

    /// <summary>A field gives the keyboard back when its window hides.</summary>
    internal static void CheckFocus()
    {
        if (Focused is { } field && !(field.CanInteract && field.Node.IsShown))
        {
            field.Blur();
        }
    }

    protected internal override void OnPointerDown(PointerEvent pointer)
    {
        // Focus puts the caret at the end, so it has to come before the move to the pointer.
        Focus();
        MoveCaret(IndexAt(pointer.Position), Input.IsHeld(Key.Shift));
    }

    protected internal override void OnDrag(PointerEvent pointer) => MoveCaret(IndexAt(pointer.Position), select: true);

    protected override void OnDisabled() => Blur();

    protected internal override void Present(ref Paint paint)
    {
        const double BlinkTime = 0.55;
        base.Present(ref paint);
        var label = Label;
        // The mask has one character per UTF-16 unit, so indices into the text also fit the masked
        // string. The label must have this text before XOf measures it.
        label.Text = _shown ??= Mask(_text).Insert(_caret, Mask(_composition));
        (label.Rich, label.Wrap, label.Shrinks) = (false, false, false);
        Placeholder?.Node.Active = _shown == "";
        Node.Find("focus")?.Active = Focused == this;

        var caret = label.Node.GetOrAdd<Caret>();
        caret.Enabled = Focused == this;
        if (!caret.Enabled)
        {
            label.Node.Rect.Offset = Vector2.Zero;
            return;
        }

        (caret.X, caret.From) = (XOf(_caret + _composition.Length), XOf(_anchor));
        // Counts spans of 0.55 seconds since the caret last moved and lights the even ones, so it
        // stays lit right after a move.
        caret.IsLit = (int)((Time.UnscaledNow - _lastEdit) / BlinkTime) % 2 == 0;
        var rect = label.Node.Rect;
        var room = Math.Max(0, rect.Area.Width - Caret.Width);
        // Slides only as far as the caret needs, and leaves no gap at the right after erasing.
        // With room 200, the caret at 260 and the text ending at 300, an offset of 0 becomes -60.
        var slide = Math.Max(Math.Clamp(rect.Offset.X, -caret.X, room - caret.X), Math.Min(0, room - XOf(_shown.Length)));
        rect.Offset = new Vector2(Math.Min(0, slide), 0);
        Input.CaretPosition = Canvas.ToScreen(label.Node.ToWorld(new Vector3(rect.Area.X + caret.X, rect.Area.Y, 0)));
    }

    private string Mask(string text) => Masked ? new string(MaskCharacter, text.Length) : text;

    private TextLayout Glyphs() => Label.LayOut(Label.Node.Rect.Area.Size);

    private float XOf(int index)
    {
        // With no glyphs the alignment decides the place; an index past the last glyph gives that
        // glyph's right edge.
        var x = Label.Node.Rect.Area.Width * Label.Align.Share().X;
        foreach (ref readonly var glyph in Glyphs().Glyphs)
        {
            if (glyph.Index >= index)
            {
                return glyph.X;
            }

            x = glyph.X + glyph.Advance;
        }

        return x;
    }

    private int IndexAt(Vector2 pixels)
    {
        var x = Label.Node.Rect.FromScreen(pixels).X - Label.Node.Rect.Area.X;
        foreach (ref readonly var glyph in Glyphs().Glyphs)
        {
            // The nearer side of a glyph wins: for one at 20 with an advance of 10, 24 falls
            // before it and 26 after.
            if (x < glyph.X + glyph.Advance / 2)
            {
                return glyph.Index;
            }
        }

        return _text.Length;
    }

    private void MoveCaret(int index, bool select)
    {
        // Without select the anchor comes along, which ends any selection.
        _caret = Math.Clamp(index, 0, _text.Length);
        (_anchor, _lastEdit, _shown) = (select ? _anchor : _caret, Time.UnscaledNow, null);
    }

    private void Change(string text, int caret)
    {
        if (text != _text)
        {
            // The text is set before the caret, which is clamped to its length, and listeners run
            // last, when both agree.
            _text = text;
            MoveCaret(caret, select: false);
            Changed?.Invoke(text);
        }
    }
}
