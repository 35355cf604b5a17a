using Daywage.Engine.Content;
using Daywage.Engine.Rendering;

namespace Daywage.Engine.Figures;

/// <summary>What a figure wears: an attachment for each slot, and the colours that its pictures are filled with.</summary>
internal sealed class Outfit
{
    private readonly Skeleton _skeleton;
    private readonly Dictionary<string, string> _colors = [];
    private readonly Dictionary<Attachment, Picture> _pictures = new(ReferenceEqualityComparer.Instance);

    public Outfit(Skeleton skeleton, IEnumerable<Skin> skins)
    {
        _skeleton = skeleton;
        Skins = [.. skins];
        Slots = [.. skeleton.Slots.Select(slot => slot.Attachment)];
        foreach (var (name, value) in Skins.SelectMany(skin => skin.Colors))
        {
            _colors[name] = value;
        }

        foreach (var (slot, attachment) in Skins.SelectMany(skin => skin.Attachments))
        {
            Slots[slot] = attachment;
        }

        // Each figure blinks at a moment of its own, and comes into view at one; finding those pictures now, as it dresses, keeps
        // its first blink and its first frame on screen from loading any mid-play.
        foreach (var attachment in Slots.OfType<Attachment>().Concat(skeleton.Ambient?.Attachments ?? []))
        {
            _ = attachment.IsBlank ? null : ProblemWith(attachment);
        }
    }

    public IReadOnlyList<Skin> Skins { get; }

    public Attachment?[] Slots { get; }

    public Picture PictureOf(Attachment attachment)
    {
        if (!_pictures.TryGetValue(attachment, out var picture))
        {
            var color = attachment.Color is { } name ? _colors.GetValueOrDefault(name, name) : null;
            var suffix = color == null ? "" : "#" + _skeleton.Colors.GetValueOrDefault(color, color);
            _pictures[attachment] = picture = Pictures.Get(attachment.Picture + suffix);
        }

        return picture;
    }

    public string? ProblemWith(Attachment attachment)
    {
        try
        {
            _ = attachment.IsBlank ? null : PictureOf(attachment);
            return null;
        }
        catch (ContentException error)
        {
            return $"{attachment.Source}: {error.Message}";
        }
    }
}
