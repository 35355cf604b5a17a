namespace Daywage.Engine.Ui;

/// <summary>Where labels get their texts. A key is an id of the default table, or "Table/id".</summary>
public static class LabelTexts
{
    public const string DefaultTable = "StaticUi";

    /// <summary>Takes a table and an id to the text in the current language.</summary>
    public static Func<string, string, string> Lookup
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = (_, id) => id;

    internal static int Version { get; private set; }

    /// <summary>Makes every bound label, hidden and pooled ones too, look its text up again.</summary>
    public static void Refresh() => Version++;

    public static (string Table, string Id) Split(string key) =>
        key.Split('/', 2) is [var table, var id] ? (table, id) : (DefaultTable, key);

    internal static string Resolve(string key)
    {
        var (table, id) = Split(key);
        return Lookup(table, id);
    }
}
