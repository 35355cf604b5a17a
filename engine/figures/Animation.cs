/*
 * Reads a movement from its map and later applies it at a share of its length. The constructor
 * takes `time` and `events` itself and sends the remaining names through ReadChannel, which sorts
 * them into bone curves and slot pictures while the skeleton turns names into indexes. Afterwards
 * Move writes bone numbers and Show writes attachments into buffers that the caller passes in.
 */
using Daywage.Engine.Content;

namespace Daywage.Engine.Figures;

/// <summary>A named movement of a skeleton: curves for bones, picture changes for slots, and events.</summary>
public sealed class Animation
{
    private readonly List<(int Channel, Curve Curve)> _curves = [];
    private readonly List<(int Slot, Keys<Attachment?> Keys)> _pictures = [];

    internal Animation(string name, DataMap data, Skeleton skeleton)
    {
        Name = name;
        Duration = Words.Number(data["time"], 1);
        if (Duration <= 0)
        {
            throw data.Source.Error("'time' must be above 0");
        }

        // Event times are written as shares and kept as seconds in rising order: with a time of 2,
        // `step: 0.25 0.75` gives 0.5 and 1.5.
        Events = [.. (data["events"]?.AsMap.Entries ?? [])
            .SelectMany(entry => Words.Of(entry.Value).Select(word => (Words.Number(word, entry.Value.Source) * Duration, entry.Key)))
            .OrderBy(signal => signal.Item1)];
        foreach (var (key, value) in data.Entries.Where(entry => entry.Key is not ("time" or "events")))
        {
            ReadChannel(key.Split('.', 2), value, skeleton);
        }
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Duration { get; }

    internal (float Time, string Name)[] Events { get; }

    internal IEnumerable<Attachment> Attachments => _pictures.SelectMany(channel => channel.Keys.Values).OfType<Attachment>();

    /// <summary>Writes the channels that this animation keys and leaves the others alone.</summary>
    internal void Move(Span<float> channels, float share)
    {
        foreach (var (channel, curve) in _curves)
        {
            channels[channel] = curve.At(share);
        }
    }

    internal void Show(Attachment?[] slots, float share)
    {
        foreach (var (slot, keys) in _pictures)
        {
            // A null picture leaves in the slot what was there before the call.
            slots[slot] = keys.At(share) ?? slots[slot];
        }
    }

    private void ReadChannel(string[] key, Data value, Skeleton skeleton)
    {
        // Checked before the bone channels, because here the first part names a slot and not a
        // bone.
        if (key is [var slot, "show"])
        {
            var keys = new Keys<Attachment?>(value, word => word == "_" ? null : Attachment.Read(new DataScalar(word, false, value.Source)));
            _pictures.Add((skeleton.SlotIndex(slot, value.Source), keys));
            return;
        }

        BoneChannel[] channels = key.ElementAtOrDefault(1) switch
        {
            null => [BoneChannel.Turn],
            "x" => [BoneChannel.X],
            "y" => [BoneChannel.Y],
            "sx" => [BoneChannel.ScaleX],
            "sy" => [BoneChannel.ScaleY],
            "scale" => [BoneChannel.ScaleX, BoneChannel.ScaleY],
            _ => throw value.Source.Error($"unknown channel '{key[1]}'; expected x, y, sx, sy, scale or show"),
        };
        // Channels lie bone by bone, five to a bone, as Count follows the five real members of the
        // enum and must stay last. Bone 2 with `y` is 2 * 5 + 2 = 12.
        var first = skeleton.BoneIndex(key[0], value.Source) * (int)BoneChannel.Count;
        var curve = new Curve(value);
        _curves.AddRange(channels.Select(channel => (first + (int)channel, curve)));
    }
}

/// <summary>The numbers that place one bone relative to its rest position.</summary>
internal enum BoneChannel { Turn, X, Y, ScaleX, ScaleY, Count }
