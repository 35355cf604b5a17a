using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Daywage.Sdk.Common;

/// <summary>Reads and writes serialisable records as indented JSON, plain or enciphered.</summary>
public static class JsonUtil
{
    private static readonly ConfigTypesOnly Binder = new();

    /// <summary>Always indented, whatever <paramref name="isPretty"/> says.</summary>
    public static string ToJson(object data, bool isPretty = false) => ToJson(data, data.GetType(), isPretty);

    public static string ToJson<T>(object? data, bool isPretty = false) => ToJson(data, typeof(T), isPretty);

    public static string ToJson(object? data, Type type, bool isPretty = false)
    {
        if (IsSerializable(type))
        {
            return JsonConvert.SerializeObject(data, Formatting.Indented);
        }

        Log.Error("Serialized Type should be serializable: " + type.Name);
        return "";
    }

    public static T? ParseJson<T>(string json) where T : class => (T?)ParseJson(json, typeof(T));

    public static object? ParseJson(string json, Type type)
    {
        if (IsSerializable(type))
        {
            return JsonConvert.DeserializeObject(json, type, new JsonSerializerSettings
            {
                TypeNameHandling = TypeNameHandling.Auto,
                SerializationBinder = Binder,
                Converters = [new GrantTypeConverter()],
            });
        }

        Log.Error("Serialized Type should be serializable");
        return new object();
    }

    public static void SaveJson(object obj, string filePath, bool isPretty = false) => FileUtil.WriteFile(filePath, ToJson(obj, isPretty));

    public static T? LoadJson<T>(string filePath) where T : class => (T?)LoadJson(filePath, typeof(T));

    public static object? LoadJson(string filePath, Type type) => ParseFile(FileUtil.ReadFile(filePath), filePath, type);

    public static void SaveJsonWithCrypt(object obj, string filePath, string secret) =>
        FileUtil.WriteFile(filePath, EncryptHandler.Encrypt(ToJson(obj), secret));

    /// <summary>Enciphers the record's JSON, the serialisable test made on <typeparamref name="T"/>.</summary>
    public static void SaveJsonWithCrypt<T>(T obj, string filePath, string secret) =>
        FileUtil.WriteFile(filePath, CryptUtil.EncryptDES(ToJson<T>(obj, false), secret));

    /// <summary>Never throws. A file that is missing or locked gives null without a log line.</summary>
    public static T? LoadJsonWithCrypt<T>(string filePath, string secret) where T : class
    {
        try
        {
            return (T?)Decipher(filePath, typeof(T), secret);
        }
        catch (Exception error)
        {
            if (error is not (FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException))
            {
                Log.Error(error);
            }

            return null;
        }
    }

    /// <summary>Never throws: every failure is logged as an error and gives null. A file that cannot be read is no fault of the game's.</summary>
    public static object? LoadJsonWithCrypt(string filePath, Type type, string secret)
    {
        try
        {
            return Decipher(filePath, type, secret);
        }
        catch (Exception error)
        {
            Log.Error(error);
            return null;
        }
    }

    private static bool IsSerializable(Type type) => type.IsArray || type.IsDefined(typeof(SerializableAttribute), false);

    private static object? Decipher(string filePath, Type type, string secret)
    {
        var text = FileUtil.ReadFile(filePath);
        return ParseFile(text == "" ? text : CryptUtil.DecryptDES(text, secret), filePath, type);
    }

    private static object? ParseFile(string text, string filePath, Type type)
    {
        if (text != "")
        {
            return ParseJson(text, type);
        }

        Log.Error($"File content is empty:{filePath}");
        return null;
    }

    /// <summary>Some of these files are writable, so a "$type" member may name only the configuration's own records.</summary>
    private sealed class ConfigTypesOnly : DefaultSerializationBinder
    {
        private static readonly Type[] Known =
        [
            typeof(GameConfig), typeof(GameConfigsFromRemote), typeof(DistroInfo), typeof(SubDistroInfo), typeof(Profiles),
            typeof(ProfileField), typeof(RealNameChannelConfig), typeof(AdditionalRules), typeof(NativeAuthGrantType),
            typeof(PasswordAuthGrantType), typeof(AllowRegister), typeof(SdkConfig), typeof(SdkConfigBuild), typeof(AgentConfig),
            typeof(AccountAgentConfig), typeof(AdAgentConfig), typeof(SpecialAgentConfig), typeof(AndroidAgentInfo), typeof(AdConfig),
            typeof(KilnSdkInfo), typeof(KilnSdkConfig), typeof(KilnStates), typeof(ProjectConfig), typeof(iOSConfigData),
        ];

        public override Type BindToType(string? assemblyName, string typeName) =>
            Known.FirstOrDefault(type => type.Name == typeName.Split('.')[^1])
            ?? throw new JsonSerializationException($"{typeName} is not a configuration type.");
    }
}
