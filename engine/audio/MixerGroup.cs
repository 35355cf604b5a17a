using System.Collections.Concurrent;

namespace Daywage.Engine.Audio;

/// <summary>A named bus of the <see cref="Mixer"/>: the voices routed to it share its volume.</summary>
public sealed class MixerGroup
{
    private static readonly ConcurrentDictionary<string, MixerGroup> Groups = new(StringComparer.Ordinal);

    private MixerGroup(string name) => Name = name;

    public string Name { get; }

    /// <summary>0..1, on top of each voice's own. A change is heard at the next buffer, with the usual short fade.</summary>
    public float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>The one group of that name, made on first use.</summary>
    public static MixerGroup Named(string name) => Groups.GetOrAdd(name, key => new MixerGroup(key));
}
