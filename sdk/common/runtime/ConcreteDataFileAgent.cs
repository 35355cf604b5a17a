namespace Daywage.Sdk.Common;

/// <summary>The engine's preferences and the file system, with objects stored as indented JSON.</summary>
public sealed class ConcreteDataFileAgent(IJson json) : IDataAgent, IFileAgent
{
    public string InternalPersistentPath => FileUtil.InternalPersistentPath;

    public bool HasKey(string key) => Prefs.Has(key);

    public void SetInt(string key, int value) => Prefs.SetInt(key, value);

    public int GetInt(string key, int default_value = 0) => Prefs.GetInt(key, default_value);

    public void SetString(string key, string value) => Prefs.SetString(key, value);

    public string GetString(string key, string default_value = "") => Prefs.GetString(key, default_value);

    public void SetFloat(string key, float value) => Prefs.SetFloat(key, value);

    public float GetFloat(string key, float default_value = 0) => Prefs.GetFloat(key, default_value);

    public T? GetObject<T>(string key) => Parse<T>(GetString(key));

    public void SetObject<T>(string key, T t) => SetString(key, json.ToJson<T>(t, true));

    public void DeleteKey(string key) => Prefs.Delete(key);

    public void Save() => Prefs.Save();

    public void DeleteData()
    {
        Prefs.DeleteAll();
        Prefs.Save();
    }

    public void WriteFile(string path, string contents) => FileUtil.WriteFile(path, contents);

    public string ReadFile(string path) => FileUtil.ReadFile(path);

    public void WriteByte(string path, byte[] contents) => FileUtil.WriteByte(path, contents);

    public byte[] ReadByte(string path) => FileUtil.ReadByte(path);

    /// <summary>An object may go anywhere but into the shipped files.</summary>
    public void WriteObject<T>(object? obj, string path)
    {
        if (FileUtil.IsInside(ShippedFiles.Root, path))
        {
            Log.Error("无法在非编辑器平台中向streamingAssetsPath写入数据");
            return;
        }

        WriteFile(path, json.ToJson<T>(obj, true));
    }

    public T? ReadObject<T>(string path) => Parse<T>(ReadFile(path));

    public bool Exists(string path) => FileUtil.Exists(path);

    public void DeleteFile(string path)
    {
        if (Exists(path))
        {
            File.Delete(path);
        }
    }

    private T? Parse<T>(string text) => string.IsNullOrEmpty(text) ? default : json.ParseJson<T>(text);
}
