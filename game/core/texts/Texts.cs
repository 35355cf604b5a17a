namespace Daywage.Game;

/// <summary>Short ways to a text in the player's language.</summary>
public static class Texts
{
    /// <summary>A text that code composes; the fixed ids are named in <see cref="UiText"/>.</summary>
    public static string Ui(string id, params ReadOnlySpan<object> parameters) => Get(LocationType.DynamicUi, id, parameters);

    public static string Get(LocationType table, string id, params ReadOnlySpan<object> parameters)
    {
        var texts = parameters.IsEmpty ? [] : new string[parameters.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = Convert.ToString(parameters[i], System.Globalization.CultureInfo.InvariantCulture) ?? "";
        }

        return LocalizationManager.Instance.OnGetText(table, id, texts);
    }

    /// <summary>
    /// A text about a number of things: for exactly one, the text "<paramref name="id"/>.one" where the language has a
    /// singular of its own, so that a count never meets a noun in the wrong number. The count is parameter0.
    /// </summary>
    public static string Count(LocationType table, string id, int count) =>
        Get(table, count == 1 && LocalizationManager.Instance.Has(table, $"{id}.one") ? $"{id}.one" : id, count);

    /// <summary>Empty, and no error, when the table has no such text.</summary>
    public static string Optional(LocationType table, string id) => LocalizationManager.Instance.Has(table, id) ? Get(table, id) : "";

    /// <summary>Replaces "parameter0", "parameter1" and so on, in that order.</summary>
    public static string Fill(string text, ReadOnlySpan<string> parameters)
    {
        for (var i = 0; i < parameters.Length; i++)
        {
            text = text.Replace($"parameter{i}", parameters[i]);
        }

        return text;
    }
}
