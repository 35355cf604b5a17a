using System.Net;
using System.Text;

namespace Daywage.Server;

/// <summary>An answer that is not JSON.</summary>
public sealed record Reply(string ContentType, byte[] Bytes)
{
    public int Status { get; init; } = 200;

    /// <summary>A page for the browser. With a button, it posts back to its own address, with the password field's value if it has one.</summary>
    /// <param name="passwordField">The name under which the field's value is posted, and its label.</param>
    public static Reply Page(string title, string text, string? button = null, (string Name, string Label)? passwordField = null)
    {
        var field = passwordField is (var name, var label)
            ? $"""<p><label>{WebUtility.HtmlEncode(label)}<br><input type="password" name="{WebUtility.HtmlEncode(name)}" required autocomplete="off" style="font: inherit"></label></p>"""
            : "";
        var form = button == null ? "" : $"""<form method="post">{field}<button>{WebUtility.HtmlEncode(button)}</button></form>""";
        return new Reply("text/html; charset=utf-8", Encoding.UTF8.GetBytes($"""
            <!doctype html>
            <meta name="referrer" content="no-referrer">
            <title>Daywage</title>
            <body style="font: 18px/1.5 sans-serif; max-width: 32em; margin: 4em auto; color: #3b2a2a; background: #fff6e5">
            <h1>{WebUtility.HtmlEncode(title)}</h1>
            <p>{WebUtility.HtmlEncode(text)}</p>
            {form}
            </body>
            """));
    }
}
