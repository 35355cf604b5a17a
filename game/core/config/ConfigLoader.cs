using System.Reflection;
using Binder = Daywage.Engine.Content.Binder;

namespace Daywage.Game;

/// <summary>Reads `content/config/` into a <see cref="GameController"/>.</summary>
internal static class ConfigLoader
{
    public static IReadOnlyList<FieldInfo> SetFields { get; } =
        [.. typeof(GameController).GetFields().Where(member => member.FieldType.IsAssignableTo(typeof(ConfigSet)))];

    public static GameController Load()
    {
        GameController config = new();
        Binder binder = new();
        foreach (var part in config.Sets.Prepend<object>(config))
        {
            binder.Fill(part, ReadFiles(part.GetType().GetCustomAttribute<ConfigFileAttribute>()!));
        }

        binder.Finish();
        foreach (var set in config.Sets)
        {
            set.OnUpdate();
        }

        return config;
    }

    /// <summary>Joins a set's files: lists are appended in file order, and any other field may be given only once.</summary>
    private static DataMap ReadFiles(ConfigFileAttribute set)
    {
        var mainFile = $"config/{set.Name}.yaml";
        OrderedDictionary<string, Data> joined = [];
        foreach (var file in ContentFolder.List($"config/{set.Name}").Prepend(mainFile).Where(ContentFolder.Exists))
        {
            var data = Data.Load(file);
            var fields = data is DataList && set.MainList != null ? new() { [set.MainList] = data } : data.AsMap.Entries;

            // A key that starts with '_' only holds anchors for the rest of its file.
            foreach (var (name, value) in fields.Where(entry => !entry.Key.StartsWith('_')))
            {
                joined[name] = (joined.GetValueOrDefault(name), value) switch
                {
                    (null, _) => value,
                    (DataList earlier, DataList more) => earlier with { Items = [.. earlier.Items, .. more.Items] },
                    ({ } earlier, _) => throw value.Source.Error($"'{name}' is already given at {earlier.Source}"),
                };
            }
        }

        return new DataMap(joined, new Source(mainFile, 1));
    }
}
