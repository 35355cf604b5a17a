using Newtonsoft.Json;

namespace Daywage.Sdk.Common;

/// <summary>JSON with the library's default settings.</summary>
public sealed class ConcreteJson(IFileAgent files) : IJson
{
    public string ToJson<T>(object? data, bool isPretty = false) =>
        JsonConvert.SerializeObject(data, isPretty ? Formatting.Indented : Formatting.None);

    public T? ParseJson<T>(string json) => JsonConvert.DeserializeObject<T>(json);

    public void SaveJson(object? obj, string filePath, bool isPretty = false) => files.WriteFile(filePath, ToJson<object>(obj, isPretty));

    public T? LoadJson<T>(string filePath) => ParseJson<T>(files.ReadFile(filePath));
}

/// <summary>Reading JSON that may be broken.</summary>
public static class ConcreteJsonExtension
{
    public static T? ToJsonOrDefault<T>(this string json, T? defaultValue)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json);
        }
        catch (Exception error)
        {
            Log.Error(error);
            return defaultValue;
        }
    }
}
