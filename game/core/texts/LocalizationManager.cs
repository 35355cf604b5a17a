using Newtonsoft.Json;

namespace Daywage.Game;

/// <summary>Holds every text of the game in five languages, and knows which one the player reads.</summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>
{
    public const string MissingText = "null";
    private const string EditorRefreshed = "已刷新本地化内容";

    /// <summary>Tables read ahead on the thread pool, for the next <see cref="Init"/> to take.</summary>
    private static Task<Dictionary<SystemLanguage, LocationGroup[]>>? _prepared;

    /// <summary>The languages the game is written in, by the system's names for them.</summary>
    public static readonly IReadOnlyList<SystemLanguage> _languages =
    [
        SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional,
        SystemLanguage.Japanese, SystemLanguage.Korean, SystemLanguage.English,
    ];

    /// <summary>Each language's tables, by <see cref="LocationType"/>.</summary>
    private readonly Dictionary<SystemLanguage, LocationGroup[]> _locationData = [];

    /// <summary>The text tables; each is a folder of `content/Localization/`.</summary>
    public enum LocationType
    {
        StaticUi, DynamicUi, Res, Job, Effect, Npc, Trade, Shop, Dish, Internet,
        Wish, State, Facility, Furniture, Clothing, Guide, Dialogues, Task, Interaction,
    }

    /// <summary>Always one of <see cref="_languages"/>.</summary>
    public SystemLanguage _targetLanguage { get; private set; } = SystemLanguage.English;

    /// <summary>One face serves every language; this says whose character forms it draws.</summary>
    public FontRegion targetFont { get; private set; }

    /// <summary>Called at each language switch, for whatever has drawn texts of its own.</summary>
    public Action? languagesChangeCall { get; set; }

    public static string FileOf(LocationType table, SystemLanguage language) => $"Localization/{table}/{language}.json";

    /// <summary>A table that has no file has no texts.</summary>
    public static LocationGroup ReadTable(LocationType table, SystemLanguage language)
    {
        var file = FileOf(table, language);
        try
        {
            return (ContentFolder.Exists(file) ? JsonConvert.DeserializeObject<LocationGroup>(ContentFolder.ReadText(file)) : null)
                ?? new();
        }
        catch (JsonException error)
        {
            throw new ContentException($"content/{file}: {error.Message}");
        }
    }

    public void Init()
    {
        _targetLanguage = Supported(Enum.TryParse<SystemLanguage>(App.SystemLanguage, out var system) ? system : SystemLanguage.English);
        _locationData.Clear();
        LabelTexts.Lookup = LabelText;
        var prepared = Interlocked.Exchange(ref _prepared, null);
        prepared?.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
        if (prepared is { IsCompletedSuccessfully: true })
        {
            foreach (var (language, tables) in prepared.Result)
            {
                _locationData[language] = tables;
            }
        }

        foreach (var language in _languages)
        {
            TablesOf(language);
        }
    }

    /// <summary>For the designers' tools outside a running game: forgets the tables and reads the Chinese ones again.</summary>
    public void InitByEditor()
    {
        if (Main.Exists && Main.instance.isAllowRun)
        {
            return;
        }

        Log.Info(EditorRefreshed);
        _locationData.Clear();
        _targetLanguage = SystemLanguage.ChineseSimplified;
        TablesOf(_targetLanguage);
    }

    /// <summary>
    /// Starts reading every table in every language on the thread pool, once until the next <see cref="Init"/>, which takes them.
    /// A table that cannot be read is read again there, where its fault is reported.
    /// </summary>
    public static void Prepare() => _prepared ??= Task.Run(() => _languages.ToDictionary(language => language, ReadTables));

    public bool Has(LocationType locationType, string id) => TablesOf(_targetLanguage)[(int)locationType].localizations.ContainsKey(id);

    /// <summary>
    /// The Chinese text that the configuration keeps a copy of for the designers, or empty when there is none: the content
    /// check reports that, and a record made in a test may well have no text.
    /// </summary>
    public string DesignersText(LocationType locationType, string id) =>
        TablesOf(SystemLanguage.ChineseSimplified)[(int)locationType].localizations.GetValueOrDefault(id, "");

    public string OnGetText(LocationType locationType, string id, params ReadOnlySpan<string> parameters) =>
        OnGetText(locationType, isChinese: false, id, parameters);

    /// <summary>With <paramref name="isChinese"/> the text does not depend on the player's language.</summary>
    public string OnGetText(LocationType locationType, bool isChinese, string id, params ReadOnlySpan<string> parameters)
    {
        var table = TablesOf(isChinese ? SystemLanguage.ChineseSimplified : _targetLanguage)[(int)locationType];
        if (table.localizations.TryGetValue(id, out var text))
        {
            return parameters.IsEmpty ? text : CommonFunction.Instance.OnGetParameterString(text, parameters);
        }

        Log.Error($"无法获取{locationType}中ID为{id}的文本");
        return MissingText;
    }

    /// <summary>Switches the language and refreshes every fixed label. Texts that code has composed stay until drawn again.</summary>
    public void OnChangeLanguage(SystemLanguage value)
    {
        Select(value);
        UiManager.instance.OnChangeLanguage();
        CloudSaveManager.instance.OnChangeLanguage();
        GameController.Instance.timeControllData.OnChangeLanguage();
        languagesChangeCall?.Invoke();
        StartPanel.Instance.OnChangeTitle(_targetLanguage is SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional);
        WendrakeSDK.instance.GetWendrakeService()?.SwitchCoreLanguage(_targetLanguage);
    }

    /// <summary>Sets the language and the font without refreshing anything, for use before the windows exist.</summary>
    public void Select(SystemLanguage value)
    {
        _targetLanguage = Supported(value);
        var config = GameController.Instance;
        targetFont = config.isUseOtherFont ? config.targetFont[_languages.Index().First(entry => entry.Item == _targetLanguage).Index] : default;
        Fonts.Region = targetFont;
        LabelTexts.Refresh();
        LabelTexts.Lookup = LabelText;
    }

    private static string LabelText(string table, string id) => Instance.OnGetText(Enum.Parse<LocationType>(table), id);

    private static SystemLanguage Supported(SystemLanguage language) => _languages.Contains(language) ? language : SystemLanguage.English;

    private LocationGroup[] TablesOf(SystemLanguage language) => _locationData.GetValueOrDefault(language) ?? Load(language);

    private LocationGroup[] Load(SystemLanguage language) => _locationData[language] = ReadTables(language);

    private static LocationGroup[] ReadTables(SystemLanguage language) =>
        [.. Enum.GetValues<LocationType>().Select(table => ReadTable(table, language))];

    /// <summary>One table in one language.</summary>
    public sealed class LocationGroup
    {
        public Dictionary<string, string> localizations = [];
    }
}
