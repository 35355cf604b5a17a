/*
 * Expands a node description into a tree of blueprints, then builds nodes from it. Of binds a
 * template's parameters and calls Expand, which first expands the template named by "use" and then
 * lays the map over it with Apply, so the nearer description wins. Expansion changes blueprints in
 * place, while Build only reads them. Build fills the whole tree with one Binder, so that
 * references may cross it.
 */
namespace Daywage.Engine.Content;

/// <summary>A node description with its templates, parameters and repeats worked out, ready to be built any number of times.</summary>
internal sealed class Blueprint
{
    private const int DeepestNesting = 64;

    /// <summary>
    /// Grouped by class in the order first named, which is the order of adding to the node. One
    /// class can have several entries, told apart by key, such as BoxCollider and BoxCollider.2.
    /// </summary>
    private readonly OrderedDictionary<Type, List<(string Key, DataMap Fields)>> _components = [];
    private readonly List<Blueprint> _children = [];
    /// <summary>
    /// Where the children given by a template's user go; null means this node itself.
    /// </summary>
    private Blueprint? _slot;
    private Source _source;
    private string _name = "", _tag = "";
    private int? _layer;
    private bool _active = true;
    private Vector3 _at, _rotate, _scale = Vector3.One;

    /// <summary>Expands a template's body with the arguments that the user of it gave.</summary>
    public static Blueprint Of(string name, DataMap body, DataMap? arguments = null, Scope? callerScope = null, int depth = 0)
    {
        Scope scope = new();
        foreach (var (parameter, fallback) in body["params"]?.AsMap.Entries ?? [])
        {
            // An argument is resolved with the caller's names, a default with the template's own,
            // so a default can use parameters listed before it.
            scope.Define(parameter, arguments?[parameter] is { } given ? callerScope!.Resolve(given) : scope.Resolve(fallback));
        }

        var blueprint = Expand(body, scope, depth + 1);
        if (body["name"] == null)
        {
            // The last part of the path serves as the name, 'tree' for 'props/tree'. A name given
            // by the template's user is applied later and replaces it.
            blueprint._name = name[(name.LastIndexOf('/') + 1)..];
        }

        return blueprint;
    }

    /// <summary>Builds the whole tree while it is inactive, so that every creation hook finds it complete.</summary>
    public Node Build(Node? parent, bool? active = null)
    {
        Binder binder = new();
        Node root = new(_name, parent, active: false);
        try
        {
            Fill(root, binder);
            binder.Finish();
        }
        catch
        {
            root.Destroy();
            throw;
        }

        root.Active = active ?? _active;
        return root;
    }

    private static Blueprint Expand(DataMap map, Scope scope, int depth)
    {
        // Depth grows by one per template used, not per level of children, so plain nesting does
        // not count towards the limit.
        if (depth > DeepestNesting)
        {
            throw map.Source.Error("a template uses itself");
        }

        var name = map["use"] is { } use ? scope.Resolve(use).Text : null;
        var body = name == null ? null : Templates.Body(name, map.Source);
        var blueprint = body == null ? new Blueprint() : Of(name!, body, map, scope, depth);
        blueprint.Apply(map, scope, body?["params"]?.AsMap, depth);
        return blueprint;
    }

    private static IEnumerable<Blueprint> ExpandChild(DataMap map, Scope scope, int depth)
    {
        var repeat = map["repeat"] is { } given ? Binder.Convert<Repeat>(scope.Resolve(given)) : null;
        for (var i = 0; i < (repeat?.Total ?? 1); i++)
        {
            var inner = repeat?.ScopeOf(i, scope, map.Source) ?? scope;
            // Tested for each copy with that copy's scope, so a condition can drop some copies and
            // keep others.
            if (Holds(map, inner))
            {
                var child = Expand(map, inner, depth);
                child._at += repeat?.OffsetOf(i) ?? Vector3.Zero;
                yield return child;
            }
        }
    }

    private static bool Holds(DataMap map, Scope scope)
    {
        bool IsTrue(Data condition) =>
            scope.Resolve(condition) is not (DataScalar { IsNull: true } or DataScalar { Value: "" or "0" or "false" or "none" });
        return (map["if"] is not { } needed || IsTrue(needed)) && (map["unless"] is not { } barred || !IsTrue(barred));
    }

    private void Apply(DataMap map, Scope scope, DataMap? parameters, int depth)
    {
        _source = map.Source;
        foreach (var (key, value) in map.Entries)
        {
            // A key that names a parameter was already used as an argument by Of; set here as
            // well, it could be refused as an unknown field.
            if (key is not ("use" or "params" or "templates" or "repeat" or "if" or "unless" or "children" or "set" or "slot")
                && parameters?[key] == null)
            {
                SetKey(key, scope.Resolve(value));
            }
        }

        // A scalar is resolved to the list it stands for, such as one passed as a parameter. A
        // written list stays unresolved here, since each child is expanded with its own scope,
        // which a repeat may change.
        var children = map["children"] is DataScalar listed ? scope.Resolve(listed) : map["children"];
        foreach (var child in children?.AsList.Items ?? [])
        {
            (_slot ?? this)._children.AddRange(ExpandChild(child.AsMap, scope, depth));
        }

        // Comes after the children, so that a path can reach those just added. Changes whose
        // condition fails remove the child instead of leaving it unchanged.
        foreach (var (path, changes) in map["set"]?.AsMap.Entries ?? [])
        {
            var (parent, child) = Locate(path, changes.Source);
            if (Holds(changes.AsMap, scope))
            {
                child.Apply(changes.AsMap, scope, null, depth);
            }
            else
            {
                parent._children.Remove(child);
            }
        }

        // Comes last: the children above went into the slot of the template used here, and the new
        // slot serves the next user.
        if (map["slot"] is { } slot)
        {
            _slot = slot.Text == "." ? null : Locate(slot.Text, slot.Source).Child;
        }
    }

    /// <summary>
    /// Gives the parent too, so that "set" can remove the child. Among children of one name the
    /// first is taken.
    /// </summary>
    private (Blueprint Parent, Blueprint Child) Locate(string path, Source source)
    {
        var (parent, child) = (this, this);
        foreach (var name in path.Split('/'))
        {
            (parent, child) = (child, child._children.Find(next => next._name == name) ?? throw source.Error($"there is no child '{path}'"));
        }

        return (parent, child);
    }

    private void SetKey(string key, Data value)
    {
        switch (key)
        {
            case "name":
                _name = value.Text;
                break;
            case "tag":
                _tag = value.Text;
                break;
            case "layer":
                _layer = Layers.Parse(value.Text) ?? throw value.Source.Error($"unknown layer '{value.Text}'");
                break;
            case "active":
                _active = Binder.Convert<bool>(value);
                break;
            case "at":
                _at = new Vector3(Values.Numbers(value, 3));
                break;
            case "rotate":
                _rotate = value is DataScalar ? new Vector3(0, 0, Values.Number(value)) : new Vector3(Values.Numbers(value, 3));
                break;
            case "scale":
                _scale = new Vector3(Values.Numbers(value, 3, missing: 1));
                break;
            case [>= 'A' and <= 'Z', ..]:
                SetComponent(ComponentTypes.Named(key, value.Source), key, value);
                break;
            default:
                // Such a key fills one member of a component and is stored under the class name,
                // so it merges with the same component written out in full.
                var member = ComponentTypes.MemberOfNodeKey(key) ?? throw value.Source.Error($"unknown field or parameter '{key}'");
                SetComponent(member.DeclaringType!, member.DeclaringType!.Name, new DataMap(new() { [member.Name] = value }, value.Source));
                break;
        }
    }

    private void SetComponent(Type type, string key, Data value)
    {
        _components.TryAdd(type, []);
        var ofType = _components[type];
        var index = ofType.FindIndex(component => component.Key == key);
        // Only an unquoted none removes the component; its class keeps its place in the order if
        // added again.
        if (value is DataScalar { Value: "none", Quoted: false })
        {
            ofType.RemoveAll(component => component.Key == key);
        }
        else if (index < 0)
        {
            ofType.Add((key, Normalised(value, type)));
        }
        else
        {
            ofType[index] = (key, ofType[index].Fields.MergedWith(Normalised(value, type)));
        }
    }

    // Overrides must meet the same member under one spelling.
    private static DataMap Normalised(Data value, Type type)
    {
        OrderedDictionary<string, Data> fields = [];
        foreach (var (name, field) in Binder.AsMembers(value, type).Entries)
        {
            // An unknown name is kept as written, so that Binder.Fill can report it with its
            // source.
            fields[Members.Of(type)[name]?.Name ?? name] = field;
        }

        return new DataMap(fields, value.Source);
    }

    private void Fill(Node node, Binder binder)
    {
        (node.Source, node.Tag, node.Layer) = (_source, _tag, _layer ?? node.Layer);
        (node.LocalPosition, node.LocalEuler, node.LocalScale) = (_at, _rotate, _scale);
        binder.Context = node;
        foreach (var (type, ofType) in _components)
        {
            foreach (var (_, fields) in ofType)
            {
                binder.Fill(node.Add((Component)Activator.CreateInstance(type, nonPublic: true)!), fields);
            }
        }

        // Children are created after the node's components are filled; paths to them still work
        // because the binder looks them up in Finish.
        foreach (var child in _children)
        {
            child.Fill(new Node(child._name, node, child._active), binder);
        }
    }
}
