using Daywage.Engine.Content;

namespace Daywage.Engine.Figures;

/// <summary>Pictures for some of a skeleton's slots, and values for the colours that pictures refer to by name.</summary>
public sealed class Skin
{
    internal Skin(string name, DataMap data, Skeleton skeleton)
    {
        Name = name;
        Colors = [.. (data["colors"]?.AsMap.Entries ?? []).Select(entry => (entry.Key, skeleton.ReadColor(entry.Value)))];
        Attachments = [.. data.Entries
            .Where(entry => entry.Key != "colors")
            .Select(entry => (skeleton.SlotIndex(entry.Key, entry.Value.Source), Attachment.Read(entry.Value)))];
    }

    /// <summary>A copy whose first colours are replaced, in the order the skin lists them.</summary>
    internal Skin(string name, Skin original, string[] colors)
    {
        Name = name;
        Attachments = original.Attachments;
        Colors = [.. original.Colors.Select((color, i) => (color.Name, colors.ElementAtOrDefault(i) ?? color.Value))];
    }

    public string Name { get; }

    internal (int Slot, Attachment Attachment)[] Attachments { get; }

    internal (string Name, string Value)[] Colors { get; }
}

/// <summary>A picture as it hangs on a bone. Its colour is one of the figure's named colours or of the palette.</summary>
internal sealed record Attachment(string Picture, string? Color, Matrix3x2 Placement, Source Source)
{
    public bool IsBlank => Picture == "none";

    public static Attachment Read(Data data)
    {
        var map = data is DataMap ? Words.Only(data, "picture", "at", "turn", "scale") : null;
        var name = (map == null ? data : Words.Need(map, "picture")).Text.Split('#', 2);
        var placement = Matrix3x2.CreateScale(Words.Number(map?["scale"], 1))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Words.Number(map?["turn"], 0)))
            * Matrix3x2.CreateTranslation(Words.Point(map?["at"]));
        return new Attachment(name[0], name.ElementAtOrDefault(1), placement, data.Source);
    }
}
