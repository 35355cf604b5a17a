namespace Daywage.Engine;

/// <summary>The roots of the scene tree, and searches through it. Searches walk every active node: keep their results.</summary>
public static class Stage
{
    internal static readonly List<Node> RootList = [];

    public static IReadOnlyList<Node> Roots => RootList;

    public static IEnumerable<Node> ActiveNodes => RootList.Where(root => root.Active).SelectMany(root => root.Descendants(false));

    /// <summary>The node at a full path such as "ParkScene/Art", active or not.</summary>
    public static Node? At(string path) => path.Split('/', 2) is [var root, var rest]
        ? Node.Named(RootList, root)?.Find(rest)
        : Node.Named(RootList, path);

    /// <summary>The first active node of that name, or whose path ends with "a/b".</summary>
    public static Node? Find(string path)
    {
        var parts = path.Split('/', 2);
        return ActiveNodes.Where(node => node.Name == parts[0])
            .Select(node => parts.Length == 1 ? node : node.Find(parts[1]))
            .FirstOrDefault(node => node is { ActiveInTree: true });
    }

    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>() where T : class => ActiveNodes.SelectMany(node => node.Components.OfType<T>());

    public static Node? FindTagged(string tag) => FindAllTagged(tag).FirstOrDefault();

    public static IEnumerable<Node> FindAllTagged(string tag) => ActiveNodes.Where(node => node.Tag == tag);

    internal static void Clear()
    {
        foreach (var root in RootList.ToArray())
        {
            root.Destroy();
        }
    }
}
