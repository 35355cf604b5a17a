namespace Daywage.Sdk.Net.Framed;

/// <summary>Follows redirects as the platform's client does by default, except 308, which it hands back to the agent that
/// counts it: at most 50 in a row, a GET after a 303 and after a 300, 301 or 302 of a POST, the same request after a 307, but
/// without its credential, and never from https to plain http.</summary>
internal sealed class RedirectsExcept308(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    private const int MostRedirects = 50;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        for (var redirects = 0; redirects < MostRedirects && Next(request, response) is { } next; redirects++)
        {
            response.Dispose();
            request = next;
            response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }

        return response;
    }

    private static HttpRequestMessage? Next(HttpRequestMessage request, HttpResponseMessage response)
    {
        var status = (int)response.StatusCode;
        if (status is not (300 or 301 or 302 or 303 or 307) || response.Headers.Location is not { } location || request.RequestUri is not { } from)
        {
            return null;
        }

        var target = location.IsAbsoluteUri ? location : new Uri(from, location);
        if (target.Scheme is not ("http" or "https") || (from.Scheme == "https" && target.Scheme == "http"))
        {
            return null;
        }

        var asGet = status == 303 ? request.Method != HttpMethod.Head : status != 307 && request.Method == HttpMethod.Post;
        var next = new HttpRequestMessage(asGet ? HttpMethod.Get : request.Method, target) { Version = request.Version };
        // The session goes nowhere that the agent did not choose itself, as the platform's client drops it on redirects too.
        foreach (var header in request.Headers.Where(header => header.Key != "Authorization"))
        {
            next.Headers.TryAddWithoutValidation(header.Key, header.Value);
        }

        if (!asGet)
        {
            next.Content = request.Content;
        }

        return next;
    }
}
