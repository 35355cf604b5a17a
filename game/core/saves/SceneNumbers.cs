using Newtonsoft.Json;

namespace Daywage.Game;

/// <summary>
/// Reads a stored scene. A number that no scene could have, such as one past the range of the field, would otherwise be cut down
/// to one that looks like a real scene; it, and a name that no scene has, reads as <see cref="OutOfRange"/> instead, so that the run
/// is checked as for any other scene that there is not.
/// </summary>
public sealed class SceneNumbers : JsonConverter<SceneName>
{
    public const SceneName OutOfRange = (SceneName)int.MinValue;

    public override bool CanWrite => false;

    public override SceneName ReadJson(JsonReader reader, Type objectType, SceneName existingValue, bool hasExistingValue,
        JsonSerializer serializer) => reader.TokenType switch
        {
            JsonToken.Integer => reader.Value is long number and >= int.MinValue + 1 and <= int.MaxValue ? (SceneName)(int)number : OutOfRange,
            JsonToken.String => Enum.TryParse<SceneName>((string)reader.Value!, out var named) && Enum.IsDefined(named) ? named : OutOfRange,
            _ => throw new JsonSerializationException($"A scene is stored as {reader.TokenType}."),
        };

    public override void WriteJson(JsonWriter writer, SceneName value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
