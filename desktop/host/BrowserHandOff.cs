using System.Net;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Daywage.Engine;

namespace Daywage.Desktop;

/// <summary>
/// What the system's opener is given for a web page. Its command line is there for every user of the computer to read, and a
/// mailed link or the deletion page carries its key in the address, so the opener only ever gets a page in the data folder that
/// the player alone may read, and that forwards the browser to the address.
/// </summary>
public static partial class BrowserHandOff
{
    /// <summary>Long enough for the slowest browser to start; a forward is deleted by the next opening or start after it.</summary>
    public static readonly TimeSpan Kept = TimeSpan.FromMinutes(10);

    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static string Folder => Path.Combine(App.DataFolder, "pages");

    /// <summary>Wraps the system's opener. With no forward written, as on a full disk, nothing is opened rather than the key given away.</summary>
    public static Action<Uri> Through(Action<Uri> opener) => address =>
    {
        Uri forward;
        try
        {
            forward = Forward(address);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The page could not be handed to the browser: {error.Message}");
            return;
        }

        opener(forward);
    };

    /// <summary>Writes a forward to the address and gives the forward's own address, which names nothing but a random file.</summary>
    public static Uri Forward(Uri address)
    {
        PrivateFolder.Create(Folder, tighten: true);
        RemoveOld();
        var path = Path.Combine(Folder, Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)) + ".html");
        var target = WebUtility.HtmlEncode(address.AbsoluteUri);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UserOnly;
        }

        using (var writer = new StreamWriter(path, options))
        {
            writer.Write($"""
                <!DOCTYPE html>
                <html><head><meta charset="utf-8"><meta name="referrer" content="no-referrer">
                <meta http-equiv="refresh" content="0; url={target}"><title>Daywage</title></head>
                <body><a href="{target}">{target}</a></body></html>
                """);
        }

        return new Uri(path);
    }

    /// <summary>Where a forward sends the browser, read as a browser reads it; any other address is where it goes itself.</summary>
    public static Uri Follow(Uri handed)
    {
        if (!handed.IsFile)
        {
            return handed;
        }

        var refresh = Refresh().Match(File.ReadAllText(handed.LocalPath));
        return refresh.Success ? new Uri(WebUtility.HtmlDecode(refresh.Groups[1].Value)) : handed;
    }

    /// <summary>Deletes the forwards that have had their time.</summary>
    public static void RemoveOld()
    {
        if (!Directory.Exists(Folder))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(Folder, "*.html"))
        {
            try
            {
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > Kept)
                {
                    File.Delete(file);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The next opening tries again.
            }
        }
    }

    [GeneratedRegex("""<meta http-equiv="refresh" content="0; url=([^"]*)">""")]
    private static partial Regex Refresh();
}
