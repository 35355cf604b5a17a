using System.Globalization;
using System.Reflection;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Daywage.Game;

/// <summary>The stored form of both saves: every public field in declaration order, compact, and never a null.</summary>
public static class SaveJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new FieldContracts(),
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        Converters = [new SceneNumbers()],
    };

    private static readonly JsonSerializer Serializer = JsonSerializer.Create(Settings);

    // A run is some thousands of characters, written again after every change; its buffer is kept.
    [ThreadStatic]
    private static StringBuilder? _text;

    public static string Write(object record)
    {
        var text = _text ??= new StringBuilder();
        text.Clear();
        using (var writer = new StringWriter(text, CultureInfo.InvariantCulture))
        {
            Serializer.Serialize(writer, record);
        }

        return text.ToString();
    }

    /// <summary>Members missing from the text keep their constructor values.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, Settings) ?? throw new JsonSerializationException("The save is empty.");

    /// <summary>Every record has a constructor whose arguments are all optional.</summary>
    private static object NewEmpty(Type type) => type == typeof(string) ? "" : Activator.CreateInstance(
        type, BindingFlags.Public | BindingFlags.Instance | BindingFlags.CreateInstance | BindingFlags.OptionalParamBinding, null, [],
        null)!;

    private sealed class FieldContracts : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
            [.. objectType.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(member => member.MetadataToken)];

        protected override JsonObjectContract CreateObjectContract(Type objectType)
        {
            var contract = base.CreateObjectContract(objectType);
            contract.DefaultCreator ??= () => NewEmpty(objectType);
            return contract;
        }

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            property.ValueProvider = new NeverNull(property.ValueProvider!, property.PropertyType!);
            if (member.DeclaringType == typeof(Vector3))
            {
                property.PropertyName = member.Name.ToLowerInvariant();
            }

            return property;
        }
    }

    private sealed class NeverNull(IValueProvider member, Type type) : IValueProvider
    {
        public object GetValue(object target) => member.GetValue(target) ?? NewEmpty(type);

        public void SetValue(object target, object? value) => member.SetValue(target, value);
    }
}
