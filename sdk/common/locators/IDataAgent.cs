/*
 * Separates preferences from files, so that each can have its own implementation. DataHelper
 * implements both contracts by forwarding, so a member added here needs a counterpart there.
 */
namespace Daywage.Sdk.Common;

/// <summary>Local key-value preferences.</summary>
public interface IDataAgent
{
    bool HasKey(string key);

    void SetInt(string key, int value);

    /// <summary>
    /// C# takes default arguments from the static type of the receiver, so DataHelper repeats the
    /// same defaults.
    /// </summary>
    int GetInt(string key, int default_value = 0);

    void SetString(string key, string value);

    string GetString(string key, string default_value = "");

    void SetFloat(string key, float value);

    float GetFloat(string key, float default_value = 0);

    T? GetObject<T>(string key);

    void SetObject<T>(string key, T t);

    void DeleteKey(string key);

    void Save();

    void DeleteData();
}

/// <summary>Local files.</summary>
public interface IFileAgent
{
    string InternalPersistentPath { get; }

    void WriteFile(string path, string contents);

    string ReadFile(string path);

    void WriteByte(string path, byte[] contents);

    byte[] ReadByte(string path);

    /// <summary>
    /// T cannot be inferred from an object parameter, so callers must name it.
    /// </summary>
    void WriteObject<T>(object? obj, string path);

    T? ReadObject<T>(string path);

    bool Exists(string path);

    void DeleteFile(string path);
}
