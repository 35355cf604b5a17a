/*
 * Files a record under its own class and the base classes that are also records, so that Find
 * works with any of those types.
 */
namespace Daywage.Engine.Content;

/// <summary>Every configuration record that has been loaded, by type and key.</summary>
public static class Records
{
    private static readonly Dictionary<(Type, string), IRecord> ByKey = [];

    public static T? Find<T>(string key) where T : class, IRecord => (T?)Find(typeof(T), key);

    public static void Add(IRecord record)
    {
        for (var type = record.GetType(); type != null && type.IsAssignableTo(typeof(IRecord)); type = type.BaseType)
        {
            // A later record with the same type and key replaces the earlier one.
            ByKey[(type, record.Key)] = record;
        }
    }

    internal static IRecord? Find(Type type, string key) => ByKey.GetValueOrDefault((type, key));
}
