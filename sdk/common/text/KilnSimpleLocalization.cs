/*
 * Keeps text rows in memory by key and answers lookups by key and language. ImportTable has
 * CsvRecordReader fill the rows from columns named like the fields, then stores or merges them
 * according to the mode. Languages are matched by reflection against the field names of
 * LocalizaitonTerm, so renaming a field changes both the CSV header and the language name that
 * reach it. Lookups fall back to the caller's default instead of failing.
 */
using System.Reflection;

namespace Daywage.Sdk.Common;

/// <summary>One row of texts: a key and one column per language.</summary>
public sealed class LocalizaitonTerm
{
    /// <summary>
    /// Key is left out so that Merge cannot overwrite it and no lookup can ask for it as a
    /// language.
    /// </summary>
    internal static readonly FieldInfo[] Columns = [.. typeof(LocalizaitonTerm).GetFields().Where(field => field.Name != nameof(Key))];

    public string Key = "";
    public string English = "";
    public string ChineseTraditional = "";
    public string Chinese = "";
    public string Japanese = "";
    public string Korean = "";
    public string Spanish = "";
    public string German = "";
    public string Portuguese = "";
    public string French = "";
    public string Russian = "";
    public string Polish = "";
    public string FarsiIran = "";
    public string ArabicEgypt = "";
    public string Thai = "";
    public string Vietnamese = "";

    /// <summary>Takes every column of the other row that is not blank.</summary>
    public LocalizaitonTerm Merge(LocalizaitonTerm term)
    {
        // The row is changed in place, so a caller that holds it in a dictionary need not store it
        // again.
        foreach (var column in Columns)
        {
            if (column.GetValue(term) is string text && !string.IsNullOrWhiteSpace(text))
            {
                column.SetValue(this, text);
            }
        }

        return this;
    }
}

/// <summary>A table of the SDK's texts by key, filled from CSV, with the error-code texts of the framed channel.</summary>
public sealed class KilnSimpleLocalization : ILocalization
{
    public const string ERRPREFIX = "Err/";

    private readonly Dictionary<string, LocalizaitonTerm> termDictionary = [];

    public string GetNetLocalization(string key, string? language, string defaultStr)
    {
        // A missing language means the Chinese column. Others must match a field name exactly,
        // case included: "english" finds no column and gives the default.
        var columnName = string.IsNullOrWhiteSpace(language) ? nameof(LocalizaitonTerm.Chinese) : language;
        var column = LocalizaitonTerm.Columns.FirstOrDefault(field => field.Name == columnName);
        var value = column != null && termDictionary.TryGetValue(key, out var term) ? column.GetValue(term) as string : null;
        return string.IsNullOrEmpty(value) ? defaultStr : value;
    }

    /// <summary>The table's text for the code, else the caller's default, else the built-in text, else the code's name.</summary>
    public string GetErrorCodeLocalization(Err err, string defaultStr = "")
    {
        // The key is the prefix plus the code's name, and the null language selects the Chinese
        // column.
        var text = GetNetLocalization(ERRPREFIX + err, null, defaultStr);
        if (string.IsNullOrEmpty(text))
        {
            text = ErrCodeLocalize.GetMessage(err);
        }

        return string.IsNullOrEmpty(text) ? err.ToString() : text;
    }

    public bool ImportTable(string content, LocalizationUpdateMode mode)
    {
        // Parsing comes before any change, so a table that fails to parse throws while the held
        // terms are still intact, even in Replace mode.
        var rows = CsvRecordReader.Deserialize<LocalizaitonTerm>(content);
        switch (mode)
        {
            case LocalizationUpdateMode.Replace:
                termDictionary.Clear();
                Store(rows);
                break;
            case LocalizationUpdateMode.AddNew:
                // A row whose key is already held replaces the old row whole, blank columns
                // included.
                Store(rows);
                break;
            case LocalizationUpdateMode.Merge:
                foreach (var row in rows)
                {
                    if (termDictionary.TryGetValue(row.Key, out var existing))
                    {
                        // Only filled columns are taken over: a held row with English "Hi" and a
                        // Chinese text, merged with a row that has just English "Hello", keeps its
                        // Chinese text.
                        existing.Merge(row);
                    }
                    else
                    {
                        termDictionary[row.Key] = row;
                    }
                }

                break;
        }

        // True is returned for every mode, including None, which parses the table and stores
        // nothing.
        return true;
    }

    private void Store(IEnumerable<LocalizaitonTerm> rows)
    {
        foreach (var row in rows)
        {
            // When a table repeats a key, its last row wins.
            termDictionary[row.Key] = row;
        }
    }
}
