using System.Globalization;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net;

public partial class RPCClient
{
    /// <summary>Decides the server: a given address, or the one that the resolver names.</summary>
    public sealed class Builder
    {
        private const int HttpsPortOffset = 10000;

        private string? _serverOverride;
        private TransportType _transportType;

        public static string DefaultResolveURL => SdkSettings.Current.ResolveUrl;

        /// <param name="url">A host, optionally with a port.</param>
        public Builder WithServerOverride(string url)
        {
            _serverOverride = url;
            return this;
        }

        public Builder WithHttpsTransport()
        {
            _transportType = TransportType.Https;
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
            var address = _serverOverride ?? await ResolveServerAddress().ConfigureAwait(false);
            if (string.IsNullOrWhiteSpace(address))
            {
                return null;
            }

            return _transportType == TransportType.Http
                ? new HttpRPCTransport($"http://{address}/")
                : new HttpRPCTransport($"https://{address}/")
                {
                    // A certificate names a host, which a bare address does not.
                    OverrideHost = IsValidIPv4Endpoint(address) ? new Uri(DefaultResolveURL).Host : null,
                };
        }

        private async Task<string?> ResolveServerAddress()
        {
            using var _ = PendingWork.Begin();
            using var client = new HttpClient(HttpHandlers.Create());
            try
            {
                var answer = await client.GetStringAsync($"{DefaultResolveURL}/addr?game=").ConfigureAwait(false);
                if (_transportType == TransportType.Http)
                {
                    return answer;
                }

                return answer.Split(':') is [var host, var port, ..]
                    && ushort.TryParse(port, CultureInfo.InvariantCulture, out var plainPort)
                    ? $"{host}:{unchecked((ushort)(plainPort + HttpsPortOffset))}"
                    : null;
            }
            catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
            {
                return null;
            }
        }
    }
}
