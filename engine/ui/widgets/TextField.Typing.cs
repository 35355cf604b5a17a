/*
 * Turns keyboard and input method events into edits of the field. Type sorts them: finished text
 * goes to Insert, unfinished composition is only stored for display, and keys go to Command while
 * Control is held, otherwise to Edit. Typing, pasting, cutting and erasing all end in
 * ReplaceSelection, which is where a read-only field refuses them.
 */
using System.Globalization;

namespace Daywage.Engine.Ui;

public sealed partial class TextField
{
    /// <summary>
    /// Steps over whole text elements, so a letter and its combining accent go together. At 0 there
    /// is no element to index, hence the separate case.
    /// </summary>
    private int Previous => _caret == 0 ? 0 : StringInfo.ParseCombiningCharacters(_text[.._caret])[^1];

    private int Next => _caret + StringInfo.GetNextTextElementLength(_text.AsSpan(_caret));

    internal void Type(InputEvent input)
    {
        if (input.Kind is InputKind.Text or InputKind.Composition)
        {
            var isFinal = input.Kind == InputKind.Text;
            (_composition, _shown) = (isFinal || ReadOnly ? "" : input.Text, null);
            if (isFinal)
            {
                Insert(input.Text);
            }
        }
        else if (_composition == "" && Input.IsHeld(Key.Control))
        {
            // While a composition is open neither branch runs, so its keys do not also edit the
            // text.
            Command(input.Key);
        }
        else if (_composition == "")
        {
            Edit(input.Key);
        }
    }

    private void Command(Key key)
    {
        switch (key)
        {
            case Key.A:
                // The first move drops the anchor at 0, the second leaves it there and selects up
                // to the end.
                MoveCaret(0, select: false);
                MoveCaret(_text.Length, select: true);
                break;
            case Key.C or Key.X when !Masked && _caret != _anchor:
                App.WriteClipboard(_text[Selection]);
                if (key == Key.X)
                {
                    ReplaceSelection("");
                }

                break;
            case Key.V:
                Insert(App.ReadClipboard());
                break;
        }
    }

    private void Edit(Key key)
    {
        var shift = Input.IsHeld(Key.Shift);
        switch (key)
        {
            case Key.Left or Key.Right:
                MoveCaret(key == Key.Left ? Previous : Next, shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length, shift);
                break;
            case Key.Backspace or Key.Delete when !ReadOnly:
                if (_caret == _anchor)
                {
                    // With nothing selected, the neighbouring element is selected first, so one
                    // path erases both cases.
                    MoveCaret(key == Key.Backspace ? Previous : Next, select: true);
                }

                ReplaceSelection("");
                break;
            case Key.Tab:
                // This field stays in the list even if it cannot be pressed, so its index can be
                // found. With three fields, Shift+Tab on the first gives (0 + 2) % 3, the last.
                var fields = UiScene.Widgets.OfType<TextField>().ToList().FindAll(field => field == this || UiInput.CanPress(field));
                fields.ElementAtOrDefault((fields.IndexOf(this) + (shift ? fields.Count - 1 : 1)) % Math.Max(1, fields.Count))?.Focus();
                break;
            case Key.Enter:
                Blur();
                Submitted?.Invoke(_text);
                break;
            case Key.Escape:
                Blur();
                break;
        }
    }

    private void Insert(string typed)
    {
        // Selected text is about to go, so its length counts as free: a limit of 10, a text of 8
        // and 3 selected leave 5.
        var room = MaxLength > 0 ? MaxLength - _text.Length + _text[Selection].Length : int.MaxValue;
        var accepted = "";
        foreach (var rune in typed.EnumerateRunes())
        {
            // A minus is taken only as the first accepted character at the very start of the text;
            // pasting "1-2" gives "12".
            var isSign = Content == FieldContent.Integer && rune.Value == '-' && accepted == "" && Selection.Start.Value == 0;
            var allowed = Content == FieldContent.Any ? !System.Text.Rune.IsControl(rune) : isSign || rune.Value is >= '0' and <= '9';
            if (allowed && accepted.Length + rune.Utf16SequenceLength <= room)
            {
                accepted += rune;
            }
        }

        // Input that is refused entirely leaves the selection alone instead of erasing it.
        if (accepted != "")
        {
            ReplaceSelection(accepted);
        }
    }

    private void ReplaceSelection(string text)
    {
        if (!ReadOnly)
        {
            var (before, after) = (_text[..Selection.Start] + text, _text[Selection.End..]);
            // Change does nothing when the text comes out the same, as when "a" is typed over a
            // selected "a"; this move still ends the selection.
            MoveCaret(before.Length, select: false);
            Change(before + after, before.Length);
        }
    }
}
