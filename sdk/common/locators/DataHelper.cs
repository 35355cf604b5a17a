/*
 * Gives the program one entry point for preferences and files, whichever agents do the work. Init
 * must install both agents first; every forwarding member then reaches its agent through Data or
 * Files, which throw while that agent is missing. Results and exceptions of the agents pass
 * through unchanged.
 */
namespace Daywage.Sdk.Common;

/// <summary>Forwards to the installed preference and file agents.</summary>
public class DataHelper(ILog log) : Singleton<DataHelper>, InitEx<IDataAgent, IFileAgent>, IDataAgent, IFileAgent
{
    private IDataAgent? dataAgent;
    private IFileAgent? fileAgent;

    private DataHelper() : this(LogHelper.Instance)
    {
    }

    public bool IsInit { get; set; }
    public string InternalPersistentPath => Files.InternalPersistentPath;

    /// <summary>
    /// The check is made on each access, so a forced Init takes effect from the next call on.
    /// </summary>
    private IDataAgent Data => dataAgent ?? throw new InvalidOperationException("No preference agent is installed.");
    private IFileAgent Files => fileAgent ?? throw new InvalidOperationException("No file agent is installed.");

    /// <summary>
    /// Replaces both agents together, so a forced call must pass the one to be kept as well. A
    /// refused call logs an error and changes nothing. Null is accepted and still sets IsInit,
    /// after which the members for that agent throw.
    /// </summary>
    public void Init(IDataAgent? t, IFileAgent? u, bool force = false)
    {
        if (IsInit && !force)
        {
            log.LogError("请勿重复设置数据代理，如果需要重置代理，请将force参数改为true强制设置，重复设置数据代理可能造成当前数据状态丢失");
            return;
        }

        (dataAgent, fileAgent) = (t, u);
        IsInit = true;
    }

    public bool HasKey(string key) => Data.HasKey(key);

    public void SetInt(string key, int value) => Data.SetInt(key, value);

    public int GetInt(string key, int default_value = 0) => Data.GetInt(key, default_value);

    public void SetString(string key, string value) => Data.SetString(key, value);

    public string GetString(string key, string default_value = "") => Data.GetString(key, default_value);

    public void SetFloat(string key, float value) => Data.SetFloat(key, value);

    public float GetFloat(string key, float default_value = 0) => Data.GetFloat(key, default_value);

    public T? GetObject<T>(string key) => Data.GetObject<T>(key);

    public void SetObject<T>(string key, T t) => Data.SetObject(key, t);

    public void DeleteKey(string key) => Data.DeleteKey(key);

    public void Save() => Data.Save();

    public void DeleteData() => Data.DeleteData();

    public void WriteFile(string path, string contents) => Files.WriteFile(path, contents);

    public string ReadFile(string path) => Files.ReadFile(path);

    public void WriteByte(string path, byte[] contents) => Files.WriteByte(path, contents);

    public byte[] ReadByte(string path) => Files.ReadByte(path);

    public void WriteObject<T>(object? obj, string path) => Files.WriteObject<T>(obj, path);

    public T? ReadObject<T>(string path) => Files.ReadObject<T>(path);

    public bool Exists(string path) => Files.Exists(path);

    public void DeleteFile(string path) => Files.DeleteFile(path);
}
