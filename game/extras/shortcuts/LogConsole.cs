/*
 * Keeps a short queue of log lines and copies it to a label: Add runs at each Log.Written while
 * enabled, and Step rewrites the label when something has changed.
 */
using System.Collections.Concurrent;

namespace Daywage.Game;

/// <summary>Shows the last lines of the log over the game, when `openLogSystem` asks for it.</summary>
public sealed class LogConsole : Component
{
    private const int Lines = 10;
    private const int LongestLine = 150;

    private readonly ConcurrentQueue<string> _lines = new();
    private volatile bool _changed;

    [Primary]
    public Label label = null!;

    protected override void OnEnabled() => Log.Written += Add;

    protected override void OnDisabled() => Log.Written -= Add;

    protected override void Step()
    {
        if (_changed)
        {
            // Cleared before the lines are read, so a line added during the join raises it again
            // and is shown next frame.
            _changed = false;
            label.Text = string.Join('\n', _lines);
        }
    }

    private void Add(LogLevel level, string message)
    {
        _lines.Enqueue($"{level}: {message[..Math.Min(message.Length, LongestLine)].ReplaceLineEndings(" ")}");
        if (_lines.Count > Lines)
        {
            _lines.TryDequeue(out _);
        }

        _changed = true;
    }
}
