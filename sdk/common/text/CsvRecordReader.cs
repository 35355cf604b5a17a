/*
 * Turns table text into typed records in two stages. ParseCSV walks the characters once and yields
 * rows of strings; CreateArray then maps the first row's names to column indexes and builds one
 * object per later row by reflection. Create, SetValue and Parse fill the fields and convert each
 * text to the field's type, with numbers read in the invariant culture so the player's locale
 * cannot change them.
 */
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Daywage.Sdk.Common;

/// <summary>Reads the SDK's text tables. Their dialect is not standard CSV: inside quotes it knows \" and \n.</summary>
public static class CsvRecordReader
{
    /// <summary>One record per row after the header, with fields filled by column name.</summary>
    public static T[] Deserialize<T>(string text) where T : new() => (T[])CreateArray(typeof(T), ParseCSV(text));

    /// <summary>Blank lines give no row, and an empty field at the end of a line is dropped.</summary>
    public static List<List<string>> ParseCSV(string text, char separator = ',')
    {
        List<List<string>> rows = [];
        List<string> row = [];
        var cell = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < text.Length; i++)
        {
            // One character of lookahead tells an escape from a closing quote; at the end of the
            // text it is '\0', which matches neither.
            var next = i + 1 < text.Length ? text[i + 1] : '\0';
            switch (quoted, text[i], next)
            {
                // This case must stand before the closing quote's: inside quotes both \" and ""
                // mean one quote character, and \n a line break. The extra step skips the second
                // character of the pair.
                case (true, '\\' or '"', '"') or (true, '\\', 'n'):
                    cell.Append(next == 'n' ? '\n' : '"');
                    i++;
                    break;
                case (true, '"', _):
                    EndCell();
                    quoted = false;
                    // The closing quote has already ended the cell, so a separator right after it
                    // is skipped, or it would add an empty cell: "a",b gives a and b.
                    i += next == separator ? 1 : 0;
                    break;
                case (false, '"', _):
                    quoted = true;
                    break;
                case (false, '\r' or '\n', _):
                    // For "\r\n" the first character ends the row and the second finds nothing to
                    // store, so no empty row appears.
                    EndRow();
                    break;
                case (false, _, _) when text[i] == separator:
                    EndCell();
                    break;
                default:
                    cell.Append(text[i]);
                    break;
            }
        }

        EndRow();
        return rows;

        void EndCell()
        {
            row.Add(cell.ToString());
            cell.Clear();
        }

        void EndRow()
        {
            // A line "a," gives just [a], while "a,," gives a and one empty cell, because the
            // second separator ends it.
            if (cell.Length > 0)
            {
                EndCell();
            }

            if (row.Count > 0)
            {
                rows.Add(row);
                row = [];
            }
        }
    }

    public static Array CreateArray(Type type, List<List<string>> rows)
    {
        var columns = new Dictionary<string, int>();
        // The first row must exist and hold the column names; a name already in the map makes Add
        // throw.
        foreach (var (index, name) in rows[0].Index())
        {
            columns.Add(name, index);
            // A second, simplified key lets "Item Id" also fill a field named itemid. When two
            // names simplify alike, the first keeps the key.
            columns.TryAdd(string.Concat(name.Where(char.IsAsciiLetterOrDigit)).ToLowerInvariant(), index);
        }

        return ArrayOf(type, [.. rows.Skip(1).Select(row => Create(row, columns, type))]);
    }

    public static object Create(List<string> row, Dictionary<string, int> columns, Type type)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var member in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // Rows may be shorter than the header, since empty cells at the end are dropped; the
            // fields left over keep their initial values.
            if (columns.TryGetValue(member.Name, out var index) && index < row.Count)
            {
                SetValue(record, member, row[index]);
            }
        }

        return record;
    }

    public static void SetValue(object record, FieldInfo member, string? text)
    {
        // An empty cell keeps whatever the constructor or initializer gave the field.
        if (!string.IsNullOrEmpty(text))
        {
            member.SetValue(record, Parse(text, member.FieldType));
        }
    }

    private static object Parse(string text, Type type)
    {
        // An array field takes a comma-separated cell, so such a cell must be quoted in a
        // comma-separated table: "1,2,3" fills an int[] with three items.
        if (type.GetElementType() is { } element)
        {
            return ArrayOf(element, [.. text.Split(',').Select(piece => Parse(piece, element))]);
        }

        if (type.IsEnum)
        {
            return Enum.Parse(type, text);
        }

        // Converting the text "3.7" straight to an integer would throw, so it goes through float
        // and is rounded to 4. Halves go to the even neighbour: "2.5" gives 2.
        var needsRounding = text.Contains('.') && Type.GetTypeCode(type) is TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64;
        object value = needsRounding ? float.Parse(text, CultureInfo.InvariantCulture) : text;
        return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
    }

    private static Array ArrayOf(Type type, object[] items)
    {
        // The array is created with the real element type; a plain object[] could not be cast to
        // T[] or stored in a typed array field.
        var array = Array.CreateInstance(type, items.Length);
        items.CopyTo(array, 0);
        return array;
    }
}
