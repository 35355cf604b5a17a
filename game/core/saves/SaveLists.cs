namespace Daywage.Game;

/// <summary>For the lists of a save that run parallel to a list of the configuration.</summary>
internal static class SaveLists
{
    /// <summary>Appends an entry for each configured record past the list's end; true when there was one.</summary>
    public static bool GrowTo<T, TConfig>(this List<T> stored, List<TConfig> configured, Func<TConfig, T> make)
    {
        var length = stored.Count;
        stored.AddRange(configured.Skip(length).Select(make));
        return stored.Count > length;
    }
}
