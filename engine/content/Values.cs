/*
 * Converts one content value to a plain type chosen at run time. Read picks the rule by the type
 * and returns null for a type it does not handle, so null is an answer about the type, while a
 * value of the wrong form throws with its place in the content.
 */
using System.Globalization;

namespace Daywage.Engine.Content;

/// <summary>Reads the plain values of content: numbers, texts, enums, vectors and colours.</summary>
internal static class Values
{
    /// <summary>Null when the type is not a plain value.</summary>
    public static object? Read(Data data, Type type)
    {
        if (type.IsEnum)
        {
            // A list is joined with commas, the form in which Enum.TryParse combines flags, and
            // dashes are dropped so that `top-left` matches TopLeft. A leading dash stays, since
            // it can be the sign of a number.
            var names = data is DataList list ? string.Join(',', list.Items.Select(item => item.Text)) : data.Text;
            return Enum.TryParse(type, names is ['-', ..] ? names : names.Replace("-", ""), ignoreCase: true, out var member)
                ? member
                : throw data.Source.Error($"'{names}' is not one of {string.Join(", ", Enum.GetNames(type))}");
        }

        if (type == typeof(Color))
        {
            return Palette.TryGet(data.Text, out var color) ? color : throw data.Source.Error($"unknown colour '{data.Text}'");
        }

        // Convert reads only true and false as a bool, so 0 and 1 are handled before it. For a
        // Vector3, `[1, 2]` gives (1, 2, 0) and a single 2 gives (2, 2, 2).
        return type == typeof(string) || type == typeof(object) ? data.Text
            : type == typeof(Vector2) ? new Vector2(Numbers(data, 2))
            : type == typeof(Vector3) ? new Vector3(Numbers(data, 3))
            : type == typeof(Vector4) ? new Vector4(Numbers(data, 4))
            : type == typeof(bool) && data.Text is "0" or "1" ? data.Text == "1"
            : type.IsPrimitive || type == typeof(decimal) ? Primitive(data, type)
            : null;
    }

    public static float Number(Data data) => (float)Primitive(data, typeof(float));

    /// <summary>A list of numbers or one number for all. A point may leave out its z.</summary>
    public static float[] Numbers(Data data, int count, float missing = 0) => data switch
    {
        DataList { Items: var items } when items.Count == count => [.. items.Select(Number)],
        DataList { Items: [var x, var y] } when count == 3 => [Number(x), Number(y), missing],
        DataScalar => [.. Enumerable.Repeat(Number(data), count)],
        _ => throw data.Source.Error($"expected {count} numbers"),
    };

    private static object Primitive(Data data, Type type)
    {
        try
        {
            return Convert.ChangeType(data.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // A number too large for its type ends here as well: 300 for a byte reports "expected
            // a number, found '300'".
            var wanted = type == typeof(bool) ? "true or false" : type == typeof(int) ? "a whole number" : "a number";
            throw data.Source.Error($"expected {wanted}, found '{data.Text}'");
        }
    }
}
