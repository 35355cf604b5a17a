namespace Daywage.Game;

/// <summary>The tutorial's bobbing arrow and its note. They follow the target, on the side of it where the note hides least.</summary>
public sealed class GuidePointer : Component
{
    private const float BobHeight = 12;
    private const float BobSpeed = 6;

    /// <summary>How much more it matters not to hide a text that shares the target's panel, where the rows a step speaks of are, or a button's.</summary>
    private const float BesideWeight = 4;

    /// <summary>Seconds between looks at what the note would hide, as windows settle and texts change.</summary>
    private const float Rethink = 0.2f;

    /// <summary>Seconds that the target holds still, once its window has swung or slid in, before the note is placed and shown.</summary>
    private const float Settle = 0.15f;

    /// <summary>Seconds after which a target that never holds still has its note all the same.</summary>
    private const float MostWait = 1;

    /// <summary>Seconds that the arrow and the note take to fade in.</summary>
    private const float FadeIn = 0.15f;

    private readonly List<NotePlacement.Text> _texts = [];
    private readonly List<Rect> _others = [];
    private UiRect _arrow = null!;
    private UiRect _note = null!;
    private Label _noteText = null!;
    private Node? _target;
    private Vector2 _offset;
    private NotePlacement.Spot _spot;
    private Rect _placedFor;
    private Rect _seen;
    private float _age;
    private float _still;
    private float _sincePlaced;

    public void PointAt(Node target, Vector2 offset, string textKey)
    {
        (_arrow, _note) = (Node.Child("arrow").Rect, Node.Child("note").Rect);
        _noteText = Node.Child<Label>("note/text");
        (_target, _offset) = (target, offset);
        if (NamedRow(target, textKey) is { } named)
        {
            _noteText.Text = named;
        }
        else
        {
            _noteText.Key = textKey;
        }

        Node.Active = true;
        (_age, _still, _seen) = (0, 0, target.Rect.Bounds);
        Node.Group.Alpha = 0;
        Place(_seen);
        Follow(target);
    }

    /// <summary>
    /// The note of a step that sends the player to one row of a list names that row, as the pane beside the list may still
    /// show the row its window opened on; a note with no place for the name is left as it is.
    /// </summary>
    private static string? NamedRow(Node target, string textKey)
    {
        var note = Texts.Get(LocationType.StaticUi, textKey);
        return note.Contains("parameter0", StringComparison.Ordinal) && target.Find("name")?.Get<Label>() is { Text: not "" } row
            ? Texts.Fill(note, [row.Text])
            : null;
    }

    protected override void LateStep()
    {
        _age += Time.Delta;
        _sincePlaced += Time.Delta;
        if (_target is { IsDestroyed: false })
        {
            Follow(_target);
        }
    }

    private void Follow(Node target)
    {
        // A note placed while its window is still moving in would stand where the rows were, and then jump; it waits instead.
        var bounds = target.Rect.Bounds;
        (_still, _seen) = (bounds == _seen ? _still + Time.Delta : 0, bounds);
        if (_still < Settle && _age < MostWait && Node.Group.Alpha == 0)
        {
            return;
        }

        Node.Group.Alpha = Math.Min(1, Node.Group.Alpha + Time.Delta / FadeIn);
        if (bounds != _placedFor || _sincePlaced >= Rethink)
        {
            Place(bounds);
        }

        var moved = bounds with { X = bounds.X + _offset.X, Y = bounds.Y + _offset.Y };
        var away = NotePlacement.Away(_spot.Side);
        _arrow.Offset = _spot.Arrow(moved) + away * (BobHeight * MathF.Sin(_age * BobSpeed));

        // The drawing points down; it is turned to point from its side back at the target.
        _arrow.Node.LocalEuler = new Vector3(0, 0, MathF.Atan2(-away.X, away.Y) * 180 / MathF.PI);
        _note.Offset = _spot.Note;
    }

    private bool Beside(Node node)
    {
        for (var up = node.Parent; up != null; up = up.Parent)
        {
            if (up == _target?.Parent)
            {
                return true;
            }
        }

        return false;
    }

    // The target, what holds it and what it holds: none of them can be mistaken for another button.
    private bool Related(Node node)
    {
        for (var up = node; up != null; up = up.Parent)
        {
            if (up == _target)
            {
                return true;
            }
        }

        for (var up = _target; up != null; up = up.Parent)
        {
            if (up == node)
            {
                return true;
            }
        }

        return false;
    }

    private static bool OnButton(Node node) =>
        node.Get<Button>() != null || node.Parent?.Get<Button>() != null || node.Parent?.Parent?.Get<Button>() != null;

    /// <summary>The part of a label's box that its letters cover, so that the note may lie over the empty rest.</summary>
    public static Rect Inked(Label label)
    {
        var (box, size) = (label.Node.Rect.Bounds, label.Node.Rect.Size);
        if (size.X <= 0 || size.Y <= 0)
        {
            return box;
        }

        var ink = Vector2.Min(label.LayOut(size).Extent, size) * (box.Size / size);
        var share = label.Align.Share();
        var left = box.Min.X + (box.Width - ink.X) * share.X;
        var top = box.Max.Y - (box.Height - ink.Y) * share.Y;
        return Rect.FromCorners(new Vector2(left, top - ink.Y), new Vector2(left + ink.X, top));
    }

    private void Place(Rect bounds)
    {
        // The hints' rows may lie under the arrow: while the tutorial leads, it is the way to go.
        _texts.Clear();
        var hints = TaskPanel.Instance.GuideBlock;
        foreach (var label in UiScene.VisibleLabels)
        {
            if (label != _noteText && label.Text != "" && !label.Node.IsWithin(hints))
            {
                _texts.Add(new(Inked(label), Beside(label.Node) || OnButton(label.Node) ? BesideWeight : 1));
            }
        }

        // What a window marks to be kept clear weighs as much as the texts beside the target.
        foreach (var node in UiManager.instance.Root.Descendants(includeInactive: false))
        {
            if (node.Get<KeepsClear>() is { Enabled: true } && node.IsShown)
            {
                _texts.Add(new(node.Rect.Bounds, BesideWeight));
            }
        }

        _others.Clear();
        foreach (var widget in UiScene.Widgets)
        {
            if (widget is Pressable { Feedback: true } && !Related(widget.Node))
            {
                _others.Add(widget.Node.Rect.Bounds);
            }
        }

        _spot = NotePlacement.Choose(bounds, _offset, _note.Size, _arrow.Size.X, Canvas.Size, _texts, _others);
        (_placedFor, _sincePlaced) = (bounds, 0);
    }
}
