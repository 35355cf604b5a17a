/*
 * Holds named values in nested scopes and replaces the references to them in a tree of content.
 * Resolve walks the tree and leaves its input unchanged, looking names up here first and then
 * outwards. Interpolate handles references inside longer text and hands sums to Arithmetic.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Daywage.Engine.Content;

/// <summary>The parameters in force while a template expands: `$name` stands for a value, `$(width / 2)` for a sum.</summary>
internal sealed partial class Scope(Scope? outer = null)
{
    private readonly Dictionary<string, Data> _values = [];

    public Data? this[string name] => _values.GetValueOrDefault(name) ?? outer?[name];

    public void Define(string name, Data value) => _values[name] = value;

    public void Define(string name, double value, Source source) => Define(name, new DataScalar(Format(value), false, source));

    /// <summary>
    /// A scalar that is nothing but `$name` becomes the value itself, so a list or map can be
    /// passed whole. With other text around it, or with an unknown name, it falls to Interpolate,
    /// which yields text or throws.
    /// </summary>
    public Data Resolve(Data data) => data switch
    {
        DataScalar { Value: ['$', .. var name] } when this[name] is { } value => value,
        DataScalar scalar when scalar.Value.Contains('$') => scalar with { Value = Interpolate(scalar) },
        DataList list => list with { Items = [.. list.Items.Select(Resolve)] },
        DataMap map => map with { Entries = new(map.Entries.Select(entry => KeyValuePair.Create(entry.Key, Resolve(entry.Value)))) },
        _ => data,
    };

    private static string Format(double value) => value.ToString("0.#####", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\$(?:(?<name>[a-zA-Z][a-zA-Z0-9]*)|\((?<sum>(?:[^()]|(?<open>\()|(?<-open>\)))+)\))")]
    private static partial Regex Reference();

    private string Interpolate(DataScalar scalar) => Reference().Replace(scalar.Value, match =>
    {
        Data Parameter(string name) => this[name] ?? throw scalar.Source.Error($"unknown parameter '{name}'");
        var text = (match.Groups["name"].Success ? match.Groups["name"] : match.Groups["sum"]).Value;
        // Parentheses around a bare parameter name insert its text without arithmetic, so
        // `$(size)px` works for words as well as numbers.
        return match.Groups["name"].Success || this[text] != null
            ? Parameter(text).Text
            : Format(new Arithmetic(text, name => NumberOf(Parameter(name)), scalar.Source).Evaluate());
    });

    private static double NumberOf(Data value) => bool.TryParse(value.Text, out var flag) ? (flag ? 1 : 0) : Values.Number(value);
}
