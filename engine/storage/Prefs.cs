using System.Collections.Concurrent;
using System.Globalization;
using Newtonsoft.Json;

namespace Daywage.Engine;

/// <summary>What went wrong with the preference file, or came right again.</summary>
public enum StorageTrouble
{
    /// <summary>Set aside, with no good copy to fall back on: everything starts afresh.</summary>
    Damaged,

    /// <summary>Set aside, and the copy kept at the write before was read instead.</summary>
    Restored,

    /// <summary>It may be good, so nothing is written this time.</summary>
    Unreadable,

    /// <summary>Writes fail, and are tried again.</summary>
    Unwritable,

    /// <summary>A write has worked after failing.</summary>
    Writable,
}

/// <summary>Named values kept in one file, from any thread. Changes are written in the background within a moment, and at exit.</summary>
public static class Prefs
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "preferences.json";

    private const double FlushSeconds = 0.25;

    private static readonly ConcurrentDictionary<string, string> Values = new();

    // Values that are worked out only when the file is next written, on the main thread.
    private static readonly ConcurrentDictionary<string, Func<string>> Later = new();
    private static readonly ConcurrentQueue<(StorageTrouble, string)> Troubles = new();
    private static readonly Lock WriteLock = new();
    private static string? _path;
    private static volatile bool _dirty;
    private static bool _failing;
    private static double _nextFlush;
    private static Task _flushing = Task.CompletedTask;

    /// <summary>Raised on the thread that set or deleted a value, with its key.</summary>
    public static event Action<string>? Changed;

    /// <summary>The keys that have a value, or will have one at the next write.</summary>
    public static IEnumerable<string> Keys => Values.Keys.Union(Later.Keys);

    public static bool Has(string key)
    {
        SetNow(key);
        return Values.ContainsKey(key);
    }

    public static string GetString(string key, string fallback = "")
    {
        SetNow(key);
        return Values.GetValueOrDefault(key, fallback);
    }

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        Later.TryRemove(key, out _);
        Store(key, value);
    }

    /// <summary>
    /// Sets a value that is costly to make, such as a whole record, when the file is next written: at most a quarter of a second
    /// later, and only once however often it is asked for meanwhile. Reading the key makes it at once. Call it on the main thread.
    /// </summary>
    public static void SetStringSoon(string key, Func<string> value)
    {
        Later[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key)
    {
        if (Values.TryRemove(key, out _) | Later.TryRemove(key, out _))
        {
            _dirty = true;
            Changed?.Invoke(key);
        }
    }

    public static void DeleteAll()
    {
        Later.Clear();
        Values.Clear();
        _dirty = true;
    }

    /// <summary>Hands out, once each, the troubles that the player should be told of, with the file concerned.</summary>
    public static bool TryTakeTrouble(out (StorageTrouble Kind, string Path) trouble) => Troubles.TryDequeue(out trouble);

    /// <summary>One value of a data folder's file, without opening it; null when the file cannot be read or lacks it.</summary>
    public static string? Peek(string dataFolder, string key)
    {
        try
        {
            var stored = JsonConvert.DeserializeObject<Dictionary<string, string?>>(File.ReadAllText(Path.Combine(dataFolder, FileName)));
            return stored?.GetValueOrDefault(key);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes pending changes before it returns. A failed write is tried again later.</summary>
    public static void Save()
    {
        SetAllNow();
        Write();
    }

    private static void Write()
    {
        lock (WriteLock)
        {
            if (!_dirty || _path == null)
            {
                return;
            }

            _dirty = false;
            try
            {
                var sorted = new SortedDictionary<string, string>(Values.ToArray().ToDictionary(), StringComparer.Ordinal);
                AtomicFile.WriteText(_path, JsonConvert.SerializeObject(sorted, Formatting.Indented), ownerOnly: true, keepPrevious: true);
                if (_failing)
                {
                    _failing = false;
                    Log.Info($"{_path}: written again");
                    Troubles.Enqueue((StorageTrouble.Writable, _path));
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (!_failing)
                {
                    Report(StorageTrouble.Unwritable, _path, error);
                }

                _dirty = _failing = true;
            }
        }
    }

    internal static void Open(string path)
    {
        try
        {
            _path = File.Exists(path) ? Load(path) : LoadCopy(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The file may be perfectly good, so nothing is written over it.
            Report(StorageTrouble.Unreadable, path, error);
        }
    }

    internal static void FlushIfDue()
    {
        if ((_dirty || !Later.IsEmpty) && Time.RealNow >= _nextFlush && _flushing.IsCompleted)
        {
            _nextFlush = Time.RealNow + FlushSeconds;
            SetAllNow();
            _flushing = Task.Run(Write);
        }
    }

    internal static void Close()
    {
        SetAllNow(anyThread: true);
        lock (WriteLock)
        {
            Write();
            Later.Clear();
            Values.Clear();
            Troubles.Clear();
            (_path, _dirty, _failing, _nextFlush) = (null, false, false, 0);
        }
    }

    private static void Store(string key, string value)
    {
        if (Values.GetValueOrDefault(key) != value)
        {
            Values[key] = value;
            _dirty = true;
            Changed?.Invoke(key);
        }
    }

    // The values are made by the game's own code, which runs on the main thread, or after it at the close.
    private static void SetNow(string key, bool anyThread = false)
    {
        if (!Later.IsEmpty && (anyThread || MainThread.IsCurrent) && Later.TryRemove(key, out var value))
        {
            try
            {
                Store(key, value());
            }
            catch (Exception error)
            {
                Log.Fault(error);
            }
        }
    }

    private static void SetAllNow(bool anyThread = false)
    {
        if (!Later.IsEmpty)
        {
            foreach (var key in Later.Keys)
            {
                SetNow(key, anyThread);
            }
        }
    }

    private static string Load(string path)
    {
        if (!TryRead(path, out var error))
        {
            var aside = AtomicFile.SetAside(path);
            var previous = AtomicFile.PreviousOf(path);
            Values.Clear();
            var restored = File.Exists(previous) && TryRead(previous, out _);
            Report(restored ? StorageTrouble.Restored : StorageTrouble.Damaged, aside, error!);
            if (restored)
            {
                KeepRestored(path);
            }
        }

        return path;
    }

    // The file is gone while the copy of the write before it is there, as after a kill between setting a damaged file aside
    // and the next write, or a file deleted by hand: the copy is all that is left of the run.
    private static string LoadCopy(string path)
    {
        var previous = AtomicFile.PreviousOf(path);
        if (File.Exists(previous))
        {
            if (TryRead(previous, out var error))
            {
                Log.Warning($"{path}: missing, so {previous} is read");
                KeepRestored(path);
            }
            else
            {
                Report(StorageTrouble.Damaged, AtomicFile.SetAside(previous), error!);
            }
        }

        return path;
    }

    // Writes what the copy held under the file's own name at once, so that it is found at the next start even if nothing
    // changes meanwhile, and the next write keeps it as the copy in turn.
    private static void KeepRestored(string path)
    {
        _path = path;
        _dirty = true;
        Write();
    }

    private static bool TryRead(string path, out JsonException? error)
    {
        try
        {
            JsonSerializerSettings verbatim = new() { DateParseHandling = DateParseHandling.None };
            var stored = JsonConvert.DeserializeObject<Dictionary<string, string?>>(File.ReadAllText(path), verbatim);
            foreach (var (key, value) in stored ?? throw new JsonException("The file is empty."))
            {
                Values[key] = value ?? "";
            }

            error = null;
            return true;
        }
        catch (JsonException damage)
        {
            Values.Clear();
            error = damage;
            return false;
        }
    }

    private static void Report(StorageTrouble kind, string path, Exception error)
    {
        Log.Warning($"{path}: {kind} ({error.GetType().Name})");
        Troubles.Enqueue((kind, path));
    }
}
