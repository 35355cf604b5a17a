/*
 * Works out a formula by recursive descent. Evaluate starts Operation at the loosest operators;
 * each level asks the next tighter one for its two sides, and Operand reads a number, name,
 * bracket or floor at the bottom. They share the cursor _at, which only moves forward, so one
 * instance evaluates once.
 */
using System.Globalization;

namespace Daywage.Engine.Content;

/// <summary>Evaluates + - * / %, brackets, floor(), and the comparisons &lt; &gt; =, which give 1 or 0.</summary>
internal sealed class Arithmetic(string text, Func<string, double> variable, Source source)
{
    private static readonly string[] Precedence = ["<>=", "+-", "*/%"];
    private int _at;

    public double Evaluate()
    {
        var value = Operation(0);
        // Anything left over, as in '1 2', is an error and not ignored.
        return Peek() == default ? value : throw Unreadable();
    }

    private double Operation(int level)
    {
        if (level == Precedence.Length)
        {
            return Operand();
        }

        var value = Operation(level + 1);
        // The loop groups from the left: 10-4-3 gives 3, and 3>2>1 gives 0, since 3>2 is 1 and 1>1
        // is 0. The end of the text reads as a null character, which no level contains.
        while (Precedence[level].Contains(Peek()))
        {
            var (sign, right) = (text[_at++], Operation(level + 1));
            value = sign switch
            {
                '+' => value + right,
                '-' => value - right,
                '*' => value * right,
                '/' => value / right,
                '%' => value % right,
                '<' => value < right ? 1 : 0,
                '>' => value > right ? 1 : 0,
                _ => value == right ? 1 : 0,
            };
        }

        return value;
    }

    private double Operand()
    {
        if (Take('-'))
        {
            return -Operand();
        }

        if (Take('('))
        {
            var inner = Operation(0);
            return Take(')') ? inner : throw Unreadable();
        }

        Take('$');
        var start = _at;
        while (_at < text.Length && (char.IsAsciiLetterOrDigit(text[_at]) || text[_at] == '.'))
        {
            _at++;
        }

        // floor takes just the next operand, so floor(7/2)*2 is 3*2.
        return text[start.._at] switch
        {
            "" => throw Unreadable(),
            "floor" => Math.Floor(Operand()),
            var word => double.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : variable(word),
        };
    }

    private bool Take(char expected)
    {
        var found = Peek() == expected;
        _at += found ? 1 : 0;
        return found;
    }

    private char Peek()
    {
        while (_at < text.Length && text[_at] == ' ')
        {
            _at++;
        }

        return _at < text.Length ? text[_at] : default;
    }

    private ContentException Unreadable() => source.Error($"cannot work out '{text}'");
}
