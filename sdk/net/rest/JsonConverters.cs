/*
 * Supplies Json.NET converters for values whose JSON form differs from the default: long integers,
 * and dictionaries with numeric or enumeration keys. The dictionary converter works through an
 * intermediate dictionary with string keys in both directions, leaving the values to the same
 * serializer, so nested dictionaries can be converted in turn.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Daywage.Sdk.Net;

/// <summary>Writes 64-bit integers as JSON strings; the reader takes both forms by itself.</summary>
public class LongToStringConverter : JsonConverter
{
    /// <summary>
    /// Makes the serializer read longs itself and not call ReadJson, which only throws.
    /// </summary>
    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(long);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException();

    /// <summary>
    /// The cast unboxes, so the value must be a boxed long: 42L becomes "42", and null is written
    /// as JSON null.
    /// </summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(((long?)value)?.ToString(CultureInfo.InvariantCulture));
}

/// <summary>Another name for <see cref="LongToStringConverter"/>.</summary>
public sealed class ValueToStringConverter : LongToStringConverter;

/// <summary>Carries dictionaries keyed by enumerations or integers as JSON objects with text keys.</summary>
public sealed class NumericDictionaryConverter : JsonConverter
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// GetTypeCode reports an enumeration's underlying integer type, so one range covers both kinds
    /// of key. String keys fall outside it, which keeps the inner calls below from coming back here
    /// endlessly.
    /// </summary>
    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType
        && objectType.GetGenericTypeDefinition() is var generic
        && (generic == typeof(Dictionary<,>) || generic == typeof(IDictionary<,>))
        && Type.GetTypeCode(objectType.GenericTypeArguments[0]) is >= TypeCode.SByte and <= TypeCode.UInt64;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var (keyType, valueType) = (objectType.GenericTypeArguments[0], objectType.GenericTypeArguments[1]);
        if (serializer.Deserialize(reader, DictionaryType(typeof(string), valueType)) is not System.Collections.IDictionary byText)
        {
            return null;
        }

        // A concrete Dictionary is created because objectType may be the interface; existingValue
        // is not reused.
        var result = (System.Collections.IDictionary)Activator.CreateInstance(DictionaryType(keyType, valueType))!;
        foreach (string text in byText.Keys)
        {
            try
            {
                // Enum.Parse takes names in any case and also numbers, so two texts can give one
                // key. Add then throws, as it does for "1" and "01" with int keys, and the whole
                // read fails with a JsonException.
                var key = keyType.IsEnum ? Enum.Parse(keyType, text, true) : Convert.ChangeType(text, keyType, Invariant);
                result.Add(key, byText[text]);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new JsonException($"failed to parse json property {text} into {keyType.Name}");
            }
            catch (ArgumentException error)
            {
                throw new JsonException($"failed to parse json property {text}", error);
            }
        }

        return result;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var entries = (System.Collections.IDictionary)value!;
        // Enumeration keys become their names, or their number when no name is defined; ReadJson
        // accepts both.
        var byText = entries.Keys.Cast<object>().ToDictionary(key => Convert.ToString(key, Invariant)!, key => entries[key]);
        serializer.Serialize(writer, byText);
    }

    private static Type DictionaryType(Type key, Type value) => typeof(Dictionary<,>).MakeGenericType(key, value);
}
