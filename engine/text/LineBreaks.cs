namespace Daywage.Engine.Text;

/// <summary>Where a line may end: at spaces, hyphens and slashes, and within Chinese or Japanese unless punctuation forbids it.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = ",.!?:;)]}%…‥’”、。，．！？：；）］｝」』】》〉〕％・ー～〜々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ—";
    private const string NeverLast = "([{‘“（［｛「『【《〈〔¥￥$";

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or 0x3000;

    /// <summary>A comma, full stop, question or exclamation mark of Chinese or Japanese, after which a line ends best.</summary>
    public static bool EndsClause(int codePoint) => codePoint is '、' or '。' or '，' or '！' or '？' or '；' or '：';

    public static bool Allowed(int before, int after)
    {
        if (IsSpace(after))
        {
            return false;
        }

        if (IsSpace(before))
        {
            return true;
        }

        if (IsIn(NeverFirst, after) || IsIn(NeverLast, before))
        {
            return false;
        }

        // A path breaks after its separators, so that a long one wraps instead of shrinking the whole text; a fraction does not.
        return IsUnspaced(before) || IsUnspaced(after) || (before is '-' or '—' or '/' or '\\' && after is not (>= '0' and <= '9'));
    }

    private static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);

    // Korean is left out: it is written with spaces and breaks at them.
    public static bool IsUnspaced(int codePoint) =>
        codePoint is (>= 0x2e80 and <= 0x30ff) or (>= 0x3400 and <= 0x9fff) or (>= 0xf900 and <= 0xfaff) or (>= 0xff00 and <= 0xffef)
            or (>= 0x20000 and <= 0x3ffff);
}
