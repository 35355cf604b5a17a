using System.Globalization;
using System.Net;
using System.Text;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Common.Transfer;

/// <summary>Uploads one local file as a multipart form and hands back the server's answer.</summary>
public static class HttpUpload
{
    /// <summary>Blocks until the answer is read, so it must not run on the main thread. Every failure reaches the caller.</summary>
    public static string Upload(string url, string path) => Send(url, path).GetAwaiter().GetResult();

    private static async Task<string> Send(string url, string path)
    {
        // A missing file fails here, before anything is sent.
        var boundary = DateTime.Now.Ticks.ToString("X", CultureInfo.InvariantCulture);
        var body = Body(boundary, FileName(path), FileUtil.ReadByte(path));
        using var content = new ByteArrayContent(body);
        content.Headers.TryAddWithoutValidation("Content-Type", "multipart/form-data;charset=utf-8;boundary=" + boundary);
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };

        // Each upload starts with no cookies; those set along its redirects stay with it alone.
        using var http = new HttpClient(HttpHandlers.Create(handler =>
        {
            handler.UseCookies = true;
            handler.CookieContainer = new CookieContainer();
            handler.AllowAutoRedirect = true;
        }));
        using var reply = await http.SendAsync(request).ConfigureAwait(false);
        reply.EnsureSuccessStatusCode();
        return Encoding.UTF8.GetString(await reply.Content.ReadAsByteArrayAsync().ConfigureAwait(false));
    }

    /// <summary>Only a backslash separates folders here: a path written with "/" is sent whole.</summary>
    public static string FileName(string path) => path[(path.LastIndexOf('\\') + 1)..];

    public static byte[] Body(string boundary, string fileName, byte[] file)
    {
        var head = $"\r\n--{boundary}\r\n" +
            $"Content-Disposition:form-data;name=\"file\";filename=\"{fileName}\"\r\nContent-Type:application/octet-stream\r\n\r\n";
        return [.. Encoding.UTF8.GetBytes(head), .. file, .. Encoding.UTF8.GetBytes($"\r\n--{boundary}--\r\n")];
    }
}
