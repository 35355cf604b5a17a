/*
 * Plays child tweens by seeking each to the sequence's time less its own start. Append, Join and
 * Insert keep the items in order of start and stretch Duration; Show then runs forward through
 * them, or back through RunBackTo when time has gone down. The time last shown decides which way
 * to go and which items need undoing.
 */
namespace Daywage.Engine;

/// <summary>Tweens and callbacks on one timeline. Fill it in the frame that made it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _items = [];
    private float _lastStart;
    private double _shown = -1;

    internal Sequence() : base(0, null) { }

    /// <summary>
    /// Duration is read before Insert stretches it. After Append of 1 s and Join of 2 s, the next
    /// Append starts at 2.
    /// </summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Starts together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence AppendInterval(float seconds) => Append(Delay(seconds, null));

    public Sequence AppendCallback(Action callback) => Append(Delay(0, callback));

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        // Goes behind items with the same start, so ties play in the order they were added.
        _items.Insert(_items.FindLastIndex(item => item.Start <= time) + 1, (time, tween));
        Duration = Math.Max(Duration, time + (float)tween.Length);
        return this;
    }

    private protected override void Show(float progress, bool callbacks)
    {
        // Infinity at the end keeps rounding from leaving an item short.
        var time = progress >= 1 ? double.PositiveInfinity : progress * Duration;
        if (time >= _shown)
        {
            // IsActive is asked each time because a child's callback may stop this sequence.
            for (var i = 0; i < _items.Count && IsActive && _items[i].Start <= time; i++)
            {
                if (_items[i].Tween is { IsComplete: false, IsActive: true } tween)
                {
                    tween.Seek(time - _items[i].Start, callbacks);
                }
            }
        }
        else
        {
            RunBackTo(time);
        }

        _shown = time;
    }

    private protected override void StartRound(bool callbacks)
    {
        Show(1, callbacks);
        // -1 lies before every start from 0 on, so even an item without length at 0 is rewound and
        // can run again.
        RunBackTo(-1);
        _shown = -1;
    }

    private void RunBackTo(double time)
    {
        // Goes from last to first, so where items set the same value the earliest one has the
        // final say.
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var (start, tween) = _items[i];
            if (start <= _shown && start + tween.Length > time)
            {
                tween.Seek(time - start, callbacks: false);
            }
        }
    }
}
