using System.Text.RegularExpressions;

namespace Daywage.Sdk.Agents;

/// <summary>Turns "&lt;a href=…&gt;" and "&lt;wklink=…&gt;" links into the label's own link tags with numbered ids.</summary>
/// <remarks>A link's text runs to the next link, its closing tag or the end of the line.</remarks>
public sealed partial class WendrakeLinkPreprocessor : ITextPreprocessor
{
    public const string PreFix = "wklink_";

    public const string LinkPattern =
        @"<a href\s*=\s*(.*?)\s*>(.*?)(?=<a|</a|$)|<wklink\s*(=\s*)?(.*?)\s*>(.*?)(?=<wklink|</wklink|$)";

    private readonly Dictionary<string, string> linkDict = [];
    private int count;

    /// <summary>A "&lt;wklink=address&gt;" link's address is taken without its equal sign.</summary>
    private readonly bool isIgnoreEqualSign = true;

    public string? GetLinkInfoByLinkId(string linkId) => linkId == "" ? "" : linkDict.GetValueOrDefault(linkId);

    /// <summary>Run before every parse; the numbers restart at 0 each time.</summary>
    public string PreprocessText(string text)
    {
        // Said once for the text, however many of its own links take the prefix.
        if (AuthorLinkRegex().Matches(text).Any(link => RemoveQuotationmarks(link.Groups[1].Value).StartsWith(PreFix, StringComparison.Ordinal)))
        {
            Log.Error("[中台] 富文本拓展，linkid不可以wklink_开头，如<link=wklink_xx>！可能会造成超链接异常！");
        }

        return RemoveTagsAndReturnContent(text);
    }

    public string RemoveTagsAndReturnContent(string html)
    {
        linkDict.Clear();
        if (html == "")
        {
            return html;
        }

        count = 0;
        var working = html;
        foreach (Match match in LinkRegex().Matches(html))
        {
            var tagged = isIgnoreEqualSign ? match.Groups[4].Value : match.Groups[3].Value + match.Groups[4].Value;
            var address = match.Groups[1].Value != "" ? match.Groups[1].Value : tagged;
            if (address != "")
            {
                address = RemoveQuotationmarks(address);
                Log.Info("移除双引号的:" + address);
            }

            var linkText = match.Groups[2].Value != "" ? match.Groups[2].Value : match.Groups[5].Value;
            var id = PreFix + count;
            linkDict[id] = address;
            working = working.Replace(match.Value, $"<link=\"{id}\">{linkText}</link>", StringComparison.Ordinal);
            count++;
        }

        return ClosingRegex().Replace(working, "");
    }

    internal static string RemoveQuotationmarks(string input) => QuoteRegex().Replace(input, "");

    [GeneratedRegex(LinkPattern, RegexOptions.Multiline)]
    private static partial Regex LinkRegex();

    [GeneratedRegex(@"<link\s*=\s*(.*?)\s*>(.*?)(?=<link|</link|$)", RegexOptions.Multiline)]
    private static partial Regex AuthorLinkRegex();

    [GeneratedRegex("</a[^>]*>|</wklink[^>]*>", RegexOptions.Multiline)]
    private static partial Regex ClosingRegex();

    [GeneratedRegex("^[\"'“‘]|[\"'”’]$")]
    private static partial Regex QuoteRegex();
}
