/*
 * Turns clip data into a list of channels, each pairing a node path with a setter and a sampler,
 * and writes the sampled values into nodes. FromData builds a clip, and ClipPlayer then calls
 * Apply with the elapsed seconds on each step. A clip keeps no playback time or root of its own;
 * both come from the caller.
 */
using Daywage.Engine.Content;

namespace Daywage.Engine.Figures;

/// <summary>Keyframes for the nodes under a <see cref="ClipPlayer"/>, keyed as "path/to/child.channel".</summary>
public sealed class NodeClip
{
    private const string LibraryFile = "clips.yaml";
    /// <summary>
    /// Loaded when a clip is first asked for by name; one written in place does not touch it.
    /// </summary>
    private static readonly Lazy<DataMap> Library = new(() => Data.Load(LibraryFile).AsMap);

    /// <summary>
    /// Single-axis setters keep the other axes, so several channels can drive one node; "scale"
    /// overwrites all three, so "sx" or "sy" must follow it in the list to count.
    /// </summary>
    private static readonly Dictionary<string, Action<Node, float>> Setters = new()
    {
        ["x"] = (node, value) => node.LocalPosition = node.LocalPosition with { X = value },
        ["y"] = (node, value) => node.LocalPosition = node.LocalPosition with { Y = value },
        ["z"] = (node, value) => node.LocalPosition = node.LocalPosition with { Z = value },
        ["rx"] = (node, value) => node.LocalEuler = node.LocalEuler with { X = value },
        ["ry"] = (node, value) => node.LocalEuler = node.LocalEuler with { Y = value },
        ["rz"] = (node, value) => node.LocalEuler = node.LocalEuler with { Z = value },
        ["sx"] = (node, value) => node.LocalScale = node.LocalScale with { X = value },
        ["sy"] = (node, value) => node.LocalScale = node.LocalScale with { Y = value },
        ["scale"] = (node, value) => node.LocalScale = new Vector3(value),
        ["active"] = (node, value) => node.Active = value >= 0.5f,
    };

    private readonly List<(string Path, bool Optional, Action<Node, float> Set, Func<float, float> At)> _channels = [];

    private NodeClip(DataMap data)
    {
        Duration = Words.Number(data["time"], 0);
        Loop = data["loop"]?.Text == "true";
        foreach (var (key, value) in data.Entries.Where(entry => entry.Key is not ("time" or "loop")))
        {
            // "arm/hand?.rz" splits into "arm/hand?" and "rz"; a bare "rz" leaves an empty path,
            // which means the root itself.
            var dot = key.LastIndexOf('.');
            var (path, channel) = (key[..Math.Max(dot, 0)], key[(dot + 1)..]);
            var set = Setters.GetValueOrDefault(channel)
                ?? throw value.Source.Error($"unknown channel '{channel}'; expected one of {string.Join(", ", Setters.Keys)}");
            // Switches hold each key until the next: with "0:1 0.4:0" a node turns off at 0.4,
            // where a curve would cross the setter's 0.5 at 0.2.
            Func<float, float> at = channel == "active"
                ? new Keys<float>(value, word => Words.Number(word, value.Source)).At
                : new Curve(value).At;
            _channels.Add((path.TrimEnd('?'), path.EndsWith('?'), set, at));
        }
    }

    /// <summary>Seconds.</summary>
    public float Duration { get; }

    public bool Loop { get; }

    /// <summary>Reads a clip written in place, or the name of one in `content/clips.yaml`.</summary>
    public static NodeClip FromData(Data data) => new(data as DataMap ?? Words.Inherit(
        Library.Value[data.Text] ?? throw data.Source.Error($"content/{LibraryFile} has no clip '{data.Text}'"), Library.Value.Entries));

    internal void Apply(Node root, float seconds)
    {
        // A clip without length goes straight to its end, which also avoids dividing by zero. At 5
        // seconds, a 2-second clip gives 0.5 when looped and 1 otherwise.
        var share = Duration <= 0 ? 1 : Loop ? seconds / Duration % 1 : Math.Min(seconds / Duration, 1);
        foreach (var (path, optional, set, at) in _channels)
        {
            if ((path == "" ? root : optional ? root.Find(path) : root.Child(path)) is { } node)
            {
                set(node, at(share));
            }
        }
    }
}
