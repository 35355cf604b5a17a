/*
 * Turns YAML text into a tree of values that know their file and line, so that a fault found much
 * later can still point at its place. Parse draws events from the YAML parser, and Read turns them
 * into scalars, lists and maps, calling itself for nested values and sharing one table of anchors.
 * Callers then narrow a value with Text, AsList or AsMap, which throw with that place when the
 * shape is wrong.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Daywage.Engine.Content;

/// <summary>Where a value stands in the content.</summary>
public readonly record struct Source(string File, int Line)
{
    public ContentException Error(string message) => new($"{this}: {message}") { HasLine = true };

    public override string ToString() => $"content/{File}:{Line}";
}

/// <summary>An immutable YAML value that remembers its file and line.</summary>
public abstract record Data(Source Source)
{
    public string Text => (this as DataScalar)?.Value ?? throw Source.Error("expected a single value");

    public DataList AsList => this as DataList ?? throw Source.Error("expected a list");

    public DataMap AsMap => this as DataMap ?? throw Source.Error("expected a map of names and values");

    /// <summary>Reads a file of the content folder, such as "config/items.yaml".</summary>
    public static Data Load(string file) => Parse(ContentFolder.ReadText(file), file);

    public static Data Parse(string yaml, string file)
    {
        try
        {
            var parser = new Parser(new StringReader(yaml));
            parser.Consume<StreamStart>();
            return parser.TryConsume<DocumentStart>(out _) ? Read(parser, file, []) : new DataMap([], new Source(file, 1));
        }
        catch (YamlException error)
        {
            throw new Source(file, (int)error.Start.Line).Error($"broken YAML: {error.Message}");
        }
        catch (InvalidOperationException)
        {
            throw new Source(file, 1).Error("broken YAML: a bracket or a quote is never closed");
        }
    }

    private static Data Read(IParser parser, string file, Dictionary<AnchorName, Data> anchors)
    {
        var start = parser.Consume<ParsingEvent>();
        var source = new Source(file, (int)start.Start.Line);
        Data value = start switch
        {
            AnchorAlias alias => anchors.GetValueOrDefault(alias.Value) ?? throw source.Error($"unknown anchor '{alias.Value}'"),
            Scalar scalar => new DataScalar(scalar.Value, scalar.Style != ScalarStyle.Plain, source),
            SequenceStart => ReadList(),
            _ => ReadMap(),
        };
        if (start is NodeEvent { Anchor.IsEmpty: false } named)
        {
            // An anchor is entered only after its value is complete, so an alias inside that value
            // cannot find it and no value can contain itself.
            anchors[named.Anchor] = value;
        }

        return value;

        DataList ReadList()
        {
            List<Data> items = [];
            while (!parser.TryConsume<SequenceEnd>(out _))
            {
                items.Add(Read(parser, file, anchors));
            }

            return new DataList(items, source);
        }

        DataMap ReadMap()
        {
            OrderedDictionary<string, Data> entries = [];
            DataMap? inherited = null;
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                var key = Read(parser, file, anchors);
                var entry = Read(parser, file, anchors);
                if (key.Text == "<<")
                {
                    // Kept aside until the map is complete, so that the map's own entries win
                    // wherever `<<` stands among them.
                    inherited = entry.AsMap;
                }
                else if (!entries.TryAdd(key.Text, entry))
                {
                    throw key.Source.Error($"'{key.Text}' is given twice");
                }
            }

            var map = new DataMap(entries, source);
            // With `<<` giving {a: 1, b: {x: 1}} and the map itself giving b: {y: 2}, the result
            // is a: 1 and b: {x: 1, y: 2}, since nested maps merge too.
            return inherited?.MergedWith(map) ?? map;
        }
    }
}

/// <summary>A single value, still as text.</summary>
public sealed record DataScalar(string Value, bool Quoted, Source Source) : Data(Source)
{
    /// <summary>
    /// Quotes make the difference: a plain null means no value, while "null" in quotes is text.
    /// </summary>
    public bool IsNull => !Quoted && Value is ("" or "~" or "null");
}

/// <summary>A list of values.</summary>
public sealed record DataList(IReadOnlyList<Data> Items, Source Source) : Data(Source);

/// <summary>Named values in the order they were written.</summary>
public sealed record DataMap(OrderedDictionary<string, Data> Entries, Source Source) : Data(Source)
{
    public Data? this[string key] => Entries.GetValueOrDefault(key);

    /// <summary>A copy with the other's entries laid over it; maps merge, everything else is replaced.</summary>
    public DataMap MergedWith(DataMap other)
    {
        // Copying first leaves both maps as they were, which matters because an alias can put one
        // map in several places.
        OrderedDictionary<string, Data> merged = new(Entries);
        foreach (var (key, value) in other.Entries)
        {
            merged[key] = this[key] is DataMap under && value is DataMap over ? under.MergedWith(over) : value;
        }

        return new DataMap(merged, other.Source);
    }
}
