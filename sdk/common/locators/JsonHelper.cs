/*
 * Lets callers use JSON without knowing the library behind it. JsonHelper looks up the injected
 * implementation on each call; without one it logs an error and returns an empty result instead of
 * throwing.
 */
namespace Daywage.Sdk.Common;

/// <summary>Turns objects into JSON and back.</summary>
public interface IJson
{
    string ToJson<T>(object? data, bool isPretty = false);

    T? ParseJson<T>(string json);

    void SaveJson(object? obj, string filePath, bool isPretty = false);

    T? LoadJson<T>(string filePath);
}

/// <summary>Forwards to the injected JSON implementation, and logs an error while there is none.</summary>
public class JsonHelper(ILog log) : Singleton<JsonHelper>, IJson, IInject<IJson>
{
    private IJson? json;

    private JsonHelper() : this(LogHelper.Instance)
    {
    }

    /// <summary>
    /// May be called again at any time; null removes the implementation.
    /// </summary>
    public void Inject(IJson? t) => json = t;

    public virtual string ToJson<T>(object? data, bool isPretty = false) => Backend(nameof(ToJson))?.ToJson<T>(data, isPretty) ?? "";

    /// <summary>
    /// The parameter hides the field of the same name, so the implementation is reached through
    /// Backend. Without one the result is default: null for classes, zero for numbers.
    /// </summary>
    public virtual T? ParseJson<T>(string json) => Backend(nameof(ParseJson)) is { } backend ? backend.ParseJson<T>(json) : default;

    public void SaveJson(object? obj, string filePath, bool isPretty = false) =>
        Backend(nameof(LoadJson))?.SaveJson(obj, filePath, isPretty);

    public T? LoadJson<T>(string filePath) => Backend(nameof(LoadJson)) is { } backend ? backend.LoadJson<T>(filePath) : default;

    private IJson? Backend(string operation)
    {
        if (json == null)
        {
            log.LogError($"{operation} fail, IJson is null");
        }

        return json;
    }
}
