namespace Daywage.Sdk.Common;

/// <summary>One record per type, kept as JSON in the private folder, optionally in numbered slots.</summary>
public static class SerializedData<T> where T : class, new()
{
    private const int NoSlot = -1;

    private static int currentIndex = NoSlot;
    private static string _Path = "";
    private static T? _data;

    // Each run of the engine may have a data folder of its own.
    static SerializedData() => Runtime.Stopped += () => _Path = "";

    public static string Path
    {
        get
        {
            if (_Path == "")
            {
                _Path = $"{FileUtil.InternalPersistentPath}/{typeof(T).FullName!.ToLowerInvariant()}.data";
            }

            return _Path;
        }
    }

    public static T data => _data ?? Load(currentIndex);

    public static string GetPath(int index)
    {
        var path = index < 0 ? Path : Path.Insert(Path.LastIndexOf('.'), $"{index}");
        Log.Info(path);
        return path;
    }

    /// <summary>A slot that fails to load gives a new record, never that of the slot loaded before.</summary>
    public static T Load(int index = NoSlot)
    {
        (currentIndex, _data) = (index, null);
        Log.Guard(() => _data = JsonUtil.LoadJson<T>(GetPath(index)));
        if (_data == null)
        {
            Log.Error($"Load Data {typeof(T).Name} Fail, Create New. ");
        }

        return _data ??= new T();
    }

    public static void Save(int index = NoSlot) => JsonUtil.SaveJson(data, GetPath(index < 0 ? currentIndex : index));
}
