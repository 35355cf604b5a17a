using System.Globalization;
using System.Net;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net;

public partial class RPCClient
{
    /// <summary>Decides the server: a given address, or the one that the resolver names.</summary>
    public sealed class Builder
    {
        private const int HttpsPortOffset = 10000;

        // Only the server, the scheme and the safe-DNS request can be chosen; the resolver, the game's name, the headers and the
        // proxy keep these values.
        private readonly string? resolveURL = null;
        private readonly string game = "";
        private string? serverOverride;
        private TransportType transportType = TransportType.Http;
        private readonly Dictionary<string, string> customHeaders = [];
        private readonly IWebProxy? proxy = null;

        public static string DefaultResolveURL => SdkSettings.Current.ResolveUrl;

        private string ResolveURL => resolveURL ?? DefaultResolveURL;

        /// <param name="url">A host, optionally with a port.</param>
        public Builder WithServerOverride(string url)
        {
            serverOverride = url;
            return this;
        }

        public Builder WithHttpsTransport()
        {
            transportType = TransportType.Https;
            return this;
        }

        public Builder WithSafeDNSResolver(bool safeDns)
        {
            Log.Warning("不支持安全DNS解析，需要升级rpc依赖");
            return this;
        }

        public RPCClient Build() => new(MakeTransport());

        internal static bool IsValidIPv4Endpoint(string text) =>
            text.Split(':') is { Length: <= 2 } pieces
            && pieces.Skip(1).All(port => ushort.TryParse(port, CultureInfo.InvariantCulture, out _))
            && pieces[0].Split('.') is { Length: 4 } numbers
            && numbers.All(number => byte.TryParse(number, CultureInfo.InvariantCulture, out _));

        private async Task<HttpRPCTransport?> MakeTransport()
        {
            var address = serverOverride ?? await ResolveServerAddress().ConfigureAwait(false);
            if (string.IsNullOrWhiteSpace(address))
            {
                return null;
            }

            return transportType == TransportType.Http
                ? new HttpRPCTransport($"http://{address}/", proxy) { CustomHeaders = customHeaders }
                : new HttpRPCTransport($"https://{address}/", proxy)
                {
                    CustomHeaders = customHeaders,
                    // A certificate names a host, which a bare address does not.
                    OverrideHost = IsValidIPv4Endpoint(address) ? new Uri(ResolveURL).Host : null,
                };
        }

        private async Task<string?> ResolveServerAddress()
        {
            using var _ = PendingWork.Begin();
            using var client = new HttpClient(HttpHandlers.Create());
            try
            {
                var answer = await client.GetStringAsync($"{ResolveURL}/addr?game={game}").ConfigureAwait(false);
                if (transportType == TransportType.Http)
                {
                    return answer;
                }

                return answer.Split(':') is [var host, var port, ..]
                    && ushort.TryParse(port, CultureInfo.InvariantCulture, out var plainPort)
                    ? $"{host}:{unchecked((ushort)(plainPort + HttpsPortOffset))}"
                    : null;
            }
            catch (Exception)
            {
                // Whatever went wrong, the client is left without a server.
                return null;
            }
        }
    }
}
