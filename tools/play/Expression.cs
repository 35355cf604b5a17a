/*
 * Turns one expression of a play script into a delegate by recursive descent. The constructor
 * splits the text into a queue of tokens, and the parsing methods share and empty that queue, so
 * Compile works once per instance. Operation handles the binary signs, Unary the prefixes and
 * member chains, and Primary the single values. Each builds a closure over the closures of its
 * parts, so nothing touches the game until the result is run, and each run reads the game afresh
 * through the inspector.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Daywage.Tools;

/// <summary>
/// Evaluates the C#-like expressions of play scripts: numbers, "texts", members, calls, [indexes], arithmetic, comparisons,
/// ! &amp;&amp; || and assignment. <see cref="Inspector"/> says what the names mean.
/// </summary>
internal sealed partial class Expression(string text, Inspector inspector)
{
    /// <summary>
    /// Loosest binding first, since Operation starts at level 0 and climbs; signs within one row
    /// group from left to right.
    /// </summary>
    private static readonly string[][] Precedence = [["||"], ["&&"], ["==", "!=", "<", "<=", ">", ">="], ["+", "-"], ["*", "/", "%"]];

    private readonly Queue<string> _tokens = new(Token().Matches(text).Select(match => match.Value));

    /// <summary>What the last comparison compared, for a failure's message.</summary>
    public string? LastComparison { get; private set; }

    /// <summary>
    /// Apply compares by this text whenever a side is not a number, so a change of format here also
    /// changes what == finds equal.
    /// </summary>
    public static string Show(object? value) => value switch
    {
        null => "null",
        bool flag => flag ? "true" : "false",
        System.Collections.IEnumerable items and not string => $"[{string.Join(", ", items.Cast<object>().Select(Show))}]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };

    /// <summary>
    /// Zero and the empty text count as true; only null and false do not.
    /// </summary>
    public static bool IsTrue(object? value) => value is not (null or false);

    public Func<object?> Compile()
    {
        var whole = Operation(0);
        // Tokens left over are an error: "1 2" reads the 1 and then fails at '2'.
        return _tokens.Count == 0 ? whole : throw Unexpected();
    }

    private static double? AsNumber(object? value) =>
        value is IConvertible number and not (string or bool or char) ? number.ToDouble(CultureInfo.InvariantCulture) : null;

    /// <summary>
    /// Order matters: "1.5" and "&lt;=" must match whole before the shorter alternatives. White
    /// space matches nothing and so drops out.
    /// </summary>
    [GeneratedRegex("""\d+(\.\d+)?|\w+|"[^"]*"|[=!<>]=|&&|\|\||\S""")]
    private static partial Regex Token();

    private Func<object?> Operation(int level)
    {
        if (level == Precedence.Length)
        {
            return Unary();
        }

        var result = Operation(level + 1);
        while (_tokens.TryPeek(out var next) && Precedence[level].Contains(next))
        {
            // The closure needs its own copy of the left side, because result is reassigned and
            // would otherwise call itself. Looping here makes 10 - 4 - 3 come to 3.
            var (left, sign, right) = (result, _tokens.Dequeue(), Operation(level + 1));
            result = sign switch
            {
                "||" => () => IsTrue(left()) || IsTrue(right()),
                "&&" => () => IsTrue(left()) && IsTrue(right()),
                _ => () => Apply(left(), sign, right()),
            };
        }

        return result;
    }

    private object Apply(object? left, string sign, object? right)
    {
        // Operands have run before this call, so in a + 1 == 3 the text of the outer == is written
        // last and stays.
        LastComparison = $"{Show(left)} {sign} {Show(right)}";
        if (AsNumber(left) is not { } a || AsNumber(right) is not { } b)
        {
            return sign switch
            {
                "==" => Show(left) == Show(right),
                "!=" => Show(left) != Show(right),
                "+" => Show(left) + Show(right),
                _ => throw new PlayFailure($"cannot work out {LastComparison}"),
            };
        }

        // Equality allows for rounding, so 0.1 + 0.2 == 0.3 holds, while the orderings are exact.
        return sign switch
        {
            "+" => a + b,
            "-" => a - b,
            "*" => a * b,
            "/" => a / b,
            "%" => a % b,
            "==" => Math.Abs(a - b) < 1e-4,
            "!=" => Math.Abs(a - b) >= 1e-4,
            "<" => a < b,
            "<=" => a <= b,
            ">" => a > b,
            _ => a >= b,
        };
    }

    private Func<object?> Unary()
    {
        if (Take("!") || Take("-"))
        {
            var operand = Unary();
            return () => operand() is var value && AsNumber(value) is { } number ? -number : !IsTrue(value);
        }

        var result = Primary();
        while (_tokens.TryPeek(out var next) && next is "." or "[")
        {
            var owner = result;
            if (Take("["))
            {
                var index = Arguments("]").Single();
                result = () => Inspector.Index(owner(), index());
            }
            else
            {
                _tokens.Dequeue();
                result = Member(owner, _tokens.TryDequeue(out var name) ? name : throw Unexpected());
            }
        }

        return result;
    }

    private Func<object?> Member(Func<object?> owner, string name)
    {
        if (Take("("))
        {
            var arguments = Arguments(")");
            return () => Inspector.Call(owner(), name, [.. arguments.Select(argument => argument())]);
        }

        // The right side takes a whole expression. Only a member can be assigned; after a bare
        // name or an index the "=" stays unread and parsing fails.
        var value = Take("=") ? Operation(0) : null;
        return value == null ? () => Inspector.Get(owner(), name) : () => Inspector.Set(owner(), name, value());
    }

    private Func<object?> Primary()
    {
        if (Take("("))
        {
            // Single refuses empty brackets and lists such as (1, 2).
            return Arguments(")").Single();
        }

        var token = _tokens.TryDequeue(out var next) ? next : throw Unexpected();
        return token switch
        {
            ['"', .. var quoted, '"'] => () => quoted,
            [>= '0' and <= '9', ..] => () => double.Parse(token, CultureInfo.InvariantCulture),
            "true" or "false" => () => token == "true",
            "null" => () => null,
            _ when _tokens.TryPeek(out var after) && after == "(" => Member(() => inspector.Functions, token),
            _ => () => inspector.Root(token),
        };
    }

    /// <summary>
    /// Expects the opening bracket to be taken already. If the text ends before the closer, parsing
    /// throws instead of looping.
    /// </summary>
    private List<Func<object?>> Arguments(string closer)
    {
        List<Func<object?>> arguments = [];
        while (!Take(closer))
        {
            arguments.Add(arguments.Count == 0 || Take(",") ? Operation(0) : throw Unexpected());
        }

        return arguments;
    }

    private bool Take(string token) => _tokens.TryPeek(out var next) && next == token && _tokens.TryDequeue(out _);

    private PlayFailure Unexpected() => new($"cannot read '{text}' at {(_tokens.TryPeek(out var next) ? $"'{next}'" : "its end")}");
}
