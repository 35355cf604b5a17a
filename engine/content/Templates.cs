namespace Daywage.Engine.Content;

/// <summary>
/// Builds nodes from the files under scenes/, ui/ and templates/. A file is named by any ending of its path ("ui/windows/bag",
/// "windows/bag", "bag"). Its `templates:` are private to it, unless they are all that it holds: then it is a library for everyone.
/// </summary>
public static class Templates
{
    private static readonly string[] Folders = ["templates", "ui", "scenes"];
    private static readonly Lazy<Index> Catalogue = new(() => new Index());
    private static readonly Dictionary<string, Blueprint> Expanded = [];

    /// <summary>The full name of every file that describes a node, and the name of every library template.</summary>
    public static IReadOnlyList<string> Names => Catalogue.Value.Names;

    /// <summary>Files that could not be read at all.</summary>
    public static IReadOnlyList<ContentException> Broken => Catalogue.Value.Broken;

    public static bool Exists(string name) => Catalogue.Value.Bodies.ContainsKey(name);

    /// <summary>Builds a template; creation hooks have run when this returns, unless it is made inactive.</summary>
    public static Node Instantiate(string name, Node? parent = null, bool? active = null)
    {
        if (!Expanded.TryGetValue(name, out var blueprint))
        {
            Expanded[name] = blueprint = Blueprint.Of(name, Body(name, null));
        }

        return blueprint.Build(parent, active);
    }

    /// <summary>Builds a node from YAML text.</summary>
    public static Node Build(string yaml, Node? parent = null) => Blueprint.Of("node", Data.Parse(yaml, "(text)").AsMap).Build(parent);

    internal static DataMap Body(string name, Source? user)
    {
        var index = Catalogue.Value;
        if (user != null && index.Private.TryGetValue((user.Value.File, name), out var local))
        {
            return local;
        }

        // A whole name wins over the endings of longer ones.
        var found = index.Bodies.GetValueOrDefault(name) ?? [];
        found = found.FindAll(entry => entry.Omitted == found.Min(other => other.Omitted));
        if (found is [var only])
        {
            return only.Body();
        }

        var problem = found.Count == 0
            ? $"unknown template '{name}'" + string.Concat(index.Broken.Select(error => $" (perhaps because of {error.Message})"))
            : $"the template '{name}' could be {string.Join(" or ", found.Select(entry => entry.File))}";
        throw user?.Error(problem) ?? new ContentException(problem);
    }

    private sealed class Index
    {
        public Index()
        {
            var files = Folders.SelectMany(folder => ContentFolder.List(folder)).AsParallel().AsOrdered().Select(TryLoad);
            foreach (var (file, body, error) in files)
            {
                var parts = file[..^".yaml".Length].Split('/');
                var isLibrary = body is { Entries.Count: 1 } && body["templates"] != null;
                foreach (var (name, template) in (body?["templates"] as DataMap)?.Entries ?? [])
                {
                    if (isLibrary)
                    {
                        Add(name, file, 0, () => template.AsMap);
                        Names.Add(name);
                    }

                    Private[(file, name)] = template.AsMap;
                }

                for (var omitted = 0; omitted < parts.Length && !isLibrary; omitted++)
                {
                    Add(string.Join('/', parts[omitted..]), file, omitted, () => body ?? throw error!);
                }

                Names.AddRange(body == null || isLibrary ? [] : [string.Join('/', parts)]);
                Broken.AddRange(error == null ? [] : [error]);
            }
        }

        public Dictionary<string, List<(string File, int Omitted, Func<DataMap> Body)>> Bodies { get; } = [];

        public Dictionary<(string File, string Name), DataMap> Private { get; } = [];

        public List<string> Names { get; } = [];

        public List<ContentException> Broken { get; } = [];

        private static (string File, DataMap? Body, ContentException? Error) TryLoad(string file)
        {
            try
            {
                return (file, Data.Load(file).AsMap, null);
            }
            catch (ContentException error)
            {
                return (file, null, error);
            }
        }

        private void Add(string name, string file, int omitted, Func<DataMap> body)
        {
            Bodies.TryAdd(name, []);
            Bodies[name].Add((file, omitted, body));
        }
    }
}
