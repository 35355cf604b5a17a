using System.Collections.Concurrent;

namespace Daywage.Engine.Content;

/// <summary>
/// Builds nodes from the files under scenes/, ui/ and templates/. A file is named by any ending of its path ("ui/windows/bag",
/// "windows/bag", "bag"). Its `templates:` are private to it, unless they are all that it holds: then it is a library for everyone.
/// </summary>
public static class Templates
{
    private static readonly string[] Folders = ["templates", "ui", "scenes"];
    private static readonly Lazy<Index> Catalogue = new(() => new Index());
    /// <summary>By <see cref="Entry.Key"/>, so that every ending of a file's path shares one.</summary>
    private static readonly ConcurrentDictionary<string, Blueprint> Expanded = [];
    private static readonly Lazy<Task> Preparation = new(StartPreparing);

    /// <summary>The full name of every file that describes a node, and the name of every library template.</summary>
    public static IReadOnlyList<string> Names => Catalogue.Value.Names;

    /// <summary>Files that could not be read at all.</summary>
    public static IReadOnlyList<ContentException> Broken => Catalogue.Value.Broken;

    public static bool Exists(string name) => Catalogue.Value.Bodies.ContainsKey(name);

    /// <summary>Builds a template; creation hooks have run when this returns, unless it is made inactive.</summary>
    public static Node Instantiate(string name, Node? parent = null, bool? active = null)
    {
        var entry = Resolve(name, null);
        if (!Expanded.TryGetValue(entry.Key, out var blueprint))
        {
            blueprint = Expanded.GetOrAdd(entry.Key, Blueprint.Of(name, entry.Body()));
        }

        return blueprint.Build(parent, active);
    }

    /// <summary>
    /// Starts working out every template on a thread of its own, once, so that the first build of each costs only the build.
    /// It changes nothing that is built: a template that cannot be worked out is left to fail where it is used.
    /// </summary>
    public static Task Prepare() => Preparation.Value;

    /// <summary>Builds a node from YAML text.</summary>
    public static Node Build(string yaml, Node? parent = null) => Blueprint.Of("node", Data.Parse(yaml, "(text)").AsMap).Build(parent);

    internal static DataMap Body(string name, Source? user)
    {
        var index = Catalogue.Value;
        return user != null && index.Private.TryGetValue((user.Value.File, name), out var local) ? local : Resolve(name, user).Body();
    }

    // One thread of its own, so that it never holds up the work of the thread pool, such as the services' start.
    private static Task StartPreparing()
    {
        TaskCompletionSource done = new();
        Thread thread = new(() =>
        {
            foreach (var name in Catalogue.Value.Names)
            {
                try
                {
                    var entry = Resolve(name, null);
                    Expanded.TryAdd(entry.Key, Blueprint.Of(name, entry.Body()));
                }
                catch (Exception)
                {
                    // The same fault is met again, and reported, when the template is built.
                }
            }

            done.SetResult();
        })
        {
            IsBackground = true,
            Name = "Template preparation",
        };
        thread.Start();
        return done.Task;
    }

    private static Entry Resolve(string name, Source? user)
    {
        // A whole name wins over the endings of longer ones.
        var index = Catalogue.Value;
        var found = index.Bodies.GetValueOrDefault(name) ?? [];
        found = found.FindAll(entry => entry.Omitted == found.Min(other => other.Omitted));
        if (found is [var only])
        {
            return only;
        }

        var problem = found.Count == 0
            ? $"unknown template '{name}'" + string.Concat(index.Broken.Select(error => $" (perhaps because of {error.Message})"))
            : $"the template '{name}' could be {string.Join(" or ", found.Select(entry => entry.File))}";
        throw user?.Error(problem) ?? new ContentException(problem);
    }

    /// <param name="Key">What its blueprint is kept under: a file's whole path, or a library's file and the template's name.</param>
    private sealed record Entry(string File, int Omitted, string Key, Func<DataMap> Body);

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
                        Add(name, new Entry(file, 0, $"{file}:{name}", () => template.AsMap));
                        Names.Add(name);
                    }

                    Private[(file, name)] = template.AsMap;
                }

                for (var omitted = 0; omitted < parts.Length && !isLibrary; omitted++)
                {
                    Add(string.Join('/', parts[omitted..]), new Entry(file, omitted, string.Join('/', parts), () => body ?? throw error!));
                }

                Names.AddRange(body == null || isLibrary ? [] : [string.Join('/', parts)]);
                Broken.AddRange(error == null ? [] : [error]);
            }
        }

        public Dictionary<string, List<Entry>> Bodies { get; } = [];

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

        private void Add(string name, Entry entry)
        {
            Bodies.TryAdd(name, []);
            Bodies[name].Add(entry);
        }
    }
}
