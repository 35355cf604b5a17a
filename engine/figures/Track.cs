namespace Daywage.Engine.Figures;

/// <summary>One layer of a figure's animation: what plays, what it is still mixing out of, and what is queued.</summary>
internal sealed class Track(Action<string> signalled, Action<string> completed)
{
    private const int DeepestMix = 3;

    private readonly Queue<(Entry Entry, float Delay)> _queue = [];
    private Entry? _current;

    public Animation? Animation => _current?.Animation;

    public bool HasQueue => _queue.Count > 0;

    /// <summary>Replaces whatever plays or is queued. No animation means letting the layers beneath show again.</summary>
    public void Play(Animation? animation, bool loop, float mix)
    {
        _queue.Clear();
        Begin(new Entry(animation, loop, mix));
    }

    /// <summary>A delay above 0 counts from the start of the entry before; any other from its end, less the mix.</summary>
    public void Queue(Animation animation, bool loop, float mix, float delay)
    {
        var before = HasQueue ? _queue.Last().Entry : _current;
        if (before?.Animation == null)
        {
            Begin(new Entry(null, false, 0));
            _queue.Enqueue((new Entry(animation, loop, mix), delay));
            Advance(0);
            return;
        }

        var rounds = before.Loop ? MathF.Floor(before.Time / before.Animation.Duration) + 1 : 1;
        _queue.Enqueue((new Entry(animation, loop, mix), delay > 0 ? delay : delay + rounds * before.Animation.Duration - mix));
    }

    public void Advance(float seconds)
    {
        // An entry that is mixing out still finishes, so that a queued successor does not swallow its last events.
        for (var entry = _current; entry != null; entry = entry.From)
        {
            var from = entry.Time;
            entry.Time += seconds;
            if (entry == _current || entry.RunsOut)
            {
                Report(entry, from);
            }

            if (entry.Time >= entry.Mix + seconds)
            {
                entry.From = null;
            }
        }

        if (_queue.TryPeek(out var next) && _current!.Time >= next.Delay)
        {
            _current.RunsOut = true;
            Begin(_queue.Dequeue().Entry);
        }
    }

    public void Move(Span<float> channels) => Move(_current, channels);

    public void Show(Attachment?[] slots)
    {
        // Pictures cannot blend, so they change half-way through a mix.
        var entry = _current is { From: { } from, Weight: < 0.5f } ? from : _current;
        entry?.Animation?.Show(slots, entry.Share);
    }

    private static void Move(Entry? entry, Span<float> channels)
    {
        if (entry == null || entry.Weight >= 1)
        {
            entry?.Animation?.Move(channels, entry.Share);
            return;
        }

        Span<float> before = stackalloc float[channels.Length];
        channels.CopyTo(before);
        Move(entry.From, before);
        entry.Animation?.Move(channels, entry.Share);
        for (var i = 0; i < channels.Length; i++)
        {
            channels[i] = float.Lerp(before[i], channels[i], entry.Weight);
        }
    }

    private void Begin(Entry entry)
    {
        entry.From = _current;
        _current = entry;
        var oldest = entry;
        for (var depth = 0; depth < DeepestMix && oldest.From != null; depth++)
        {
            oldest = oldest.From;
        }

        oldest.From = null;
    }

    private void Report(Entry entry, float from)
    {
        if (entry.Animation is not { } animation)
        {
            return;
        }

        var lastRound = entry.Loop ? (int)(entry.Time / animation.Duration) : 0;
        for (var round = entry.Loop ? (int)(from / animation.Duration) : 0; round <= lastRound; round++)
        {
            foreach (var (time, name) in animation.Events)
            {
                if (Passed(round * animation.Duration + time))
                {
                    signalled(name);
                }
            }

            if (Passed((round + 1) * animation.Duration))
            {
                completed(animation.Name);
            }
        }

        bool Passed(float time) => time <= entry.Time && (time > from || (time == 0 && from == 0 && entry.Time > 0));
    }

    private sealed class Entry(Animation? animation, bool loop, float mix)
    {
        public Animation? Animation => animation;

        public bool Loop => loop;

        public float Mix => mix;

        public float Time { get; set; }

        public Entry? From { get; set; }

        /// <summary>The queue moved on from this entry; it was not cut off.</summary>
        public bool RunsOut { get; set; }

        public float Weight => Time >= mix ? 1 : Time / mix;

        public float Share => loop ? Time / animation!.Duration % 1 : Math.Min(Time / animation!.Duration, 1);
    }
}
