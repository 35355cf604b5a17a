using Daywage.Sdk.Common;

namespace Daywage.Sdk.RealName;

/// <summary>One JSON file holding a map of records by key, loaded on first use and written whole at every change.</summary>
/// <remarks>A file that cannot be read is moved aside before a fresh map replaces it, so nothing is lost for good.</remarks>
internal sealed class RecordStore<T>(string folderName, string fileName) where T : class
{
    private Dictionary<string, T>? _map;
    private bool _isPrivate;

    private string? _folder;

    /// <summary>The store's folder, fixed at its first use: a root moved later does not move a store already in use.</summary>
    private string Folder => _folder ??= Path.Combine(RealNameDataSavePath.RootPath, folderName);

    public string FilePath => Path.Combine(Folder, fileName);

    public bool Loaded => _map != null;

    /// <summary>The map; <paramref name="fresh"/> fills a new one, <paramref name="fixUp"/> mends each record read.</summary>
    public Dictionary<string, T> Get(Action<Dictionary<string, T>> fresh, Action<T>? fixUp = null)
    {
        if (_map != null)
        {
            return _map;
        }

        MakePrivate();
        _map = Read();
        if (_map != null)
        {
            foreach (var record in _map.Values)
            {
                fixUp?.Invoke(record);
            }

            return _map;
        }

        _map = [];
        fresh(_map);
        Save();
        return _map;
    }

    public void Set(Dictionary<string, T> map)
    {
        _map = map;
        Save();
    }

    public void Save()
    {
        if (_map != null)
        {
            MakePrivate();
            DataHelper.Instance.WriteObject<Dictionary<string, T>>(_map, FilePath);
        }
    }

    public void Clear()
    {
        DataHelper.Instance.DeleteFile(FilePath);
        _map = null;
    }

    /// <summary>Forgets the map in memory, as a new run would.</summary>
    public void Forget() => (_map, _isPrivate, _folder) = (null, false, null);

    // The records hold birth dates and name the device by its id, so their folders are the player's alone, those made
    // before they were too. Both folders are the real-name stores' own throughout.
    private void MakePrivate()
    {
        if (!_isPrivate)
        {
            PrivateFolder.Create(Path.GetDirectoryName(Folder)!, tighten: true);
            PrivateFolder.Create(Folder, tighten: true);
            _isPrivate = true;
        }
    }

    private Dictionary<string, T>? Read()
    {
        var path = FilePath;
        if (!DataHelper.Instance.Exists(path))
        {
            LogHelper.Instance.Log($"{fileName} not found, a new one is made");
            return null;
        }

        try
        {
            var map = DataHelper.Instance.ReadObject<Dictionary<string, T>>(path);
            if (map != null)
            {
                map = map.Where(entry => entry.Value != null).ToDictionary();
                return map;
            }
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError(error);
        }

        var aside = path + ".damaged";
        try
        {
            File.Move(path, aside, overwrite: true);
            LogHelper.Instance.LogError($"{fileName} could not be read and was moved aside to {aside}");
        }
        catch (Exception error)
        {
            LogHelper.Instance.LogError(error);
        }

        return null;
    }
}
