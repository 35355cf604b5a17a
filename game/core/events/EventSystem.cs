using System.Globalization;

namespace Daywage.Game.Framework;

/// <summary>The synchronous bus of numbered events; the ids are in <see cref="EventDefine"/>.</summary>
public sealed class EventSystem : Singleton<EventSystem>
{
    private const string LOG_CALLBACK_NULL = "Event callback {0} is null.";
    private const string LOG_GET = "Can't find out event callback:{0}.";

    /// <summary>Raised before every broadcast, known or not.</summary>
    public static event Action<int, object?>? onBroadcastEvent;

    private readonly Dictionary<int, EventObject> m_CallbackMap = [];

    /// <summary>Adds a handler at the end of the call order, or with <paramref name="isCover"/> makes it the only one.</summary>
    public static void Register(int id, Action<object?> onCallback, bool isCover = false)
    {
        if (IsGiven(id, onCallback))
        {
            var entry = EntryOf(id);
            entry.callback = isCover ? onCallback : entry.callback - onCallback + onCallback;
        }
    }

    public static void Broadcast(int id, object? msg = null)
    {
        onBroadcastEvent?.Invoke(id, msg);
        if (!Instance.m_CallbackMap.TryGetValue(id, out var entry))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, LOG_GET, id));
        }
        else if (entry.isCache)
        {
            entry.cacheQueue.Enqueue(msg);
        }
        else
        {
            entry.callback?.Invoke(msg);
        }
    }

    public static bool HasEvent(int id) => Instance.m_CallbackMap.ContainsKey(id);

    public static void Cancel(int id, Action<object?> onCallback)
    {
        if (IsGiven(id, onCallback) && HasEvent(id))
        {
            EntryOf(id).callback -= onCallback;
        }
    }

    public static void Clear(int id)
    {
        if (HasEvent(id))
        {
            EntryOf(id).callback = null;
        }
    }

    /// <summary>While cached, an id's messages are held back; switching it off delivers them in order.</summary>
    public static void SetCache(int id, bool isCache)
    {
        var entry = EntryOf(id);
        entry.isCache = isCache;
        while (!entry.isCache && entry.cacheQueue.TryDequeue(out var msg))
        {
            entry.callback?.Invoke(msg);
        }
    }

    /// <summary>Reads a number that code sends boxed and NPC states send as text.</summary>
    public static int ToInt(object? msg) => Convert.ToInt32(msg, System.Globalization.CultureInfo.InvariantCulture);

    private static EventObject EntryOf(int id) =>
        Instance.m_CallbackMap.TryGetValue(id, out var entry) ? entry : Instance.m_CallbackMap[id] = new EventObject();

    private static bool IsGiven(int id, Action<object?>? onCallback)
    {
        if (onCallback == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, LOG_CALLBACK_NULL, id));
        }

        return onCallback != null;
    }

    private sealed class EventObject
    {
        public Action<object?>? callback;
        public bool isCache;
        public readonly Queue<object?> cacheQueue = [];
    }
}
