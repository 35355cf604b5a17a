using System.Globalization;
using System.Text;

namespace Daywage.Server;

/// <summary>The framed channel's name server, the login server's time, and the one path that every pack is posted to.</summary>
internal static class FramedEndpoints
{
    private const ushort GetMeta = 13;
    private const ushort Timestamp = 14;

    public static void Map(Router router, Backend backend)
    {
        var framed = backend.Framed;

        // Without a server kind this also answers the JSON calls' resolver, which names no game.
        router.Get("/addr", call =>
        {
            var kind = call.Query("svr");
            var address = call.Query("game") == "" && kind == ""
                ? "api." + LocalServer.Domain + ":7443"
                : framed.Addresses.GetValueOrDefault(kind == "" ? "login" : kind, ":0");
            return Text(address);
        });
        router.Get("/timestamp", _ => Text(backend.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)));

        // A pack names whom it is about; the bearer token beside it, in a header that the channel's peers may add, proves who asks.
        // A banned account's session is answered with the banned mark by whatever acts for it, as every other service refuses it.
        router.Post("/client_rpc", call => new Reply("application/octet-stream", framed.Answer(call.Bytes, () => Unbanned(call.Token))));
        long? Unbanned(string? token) =>
            backend.Tokens.Resolve(token) is not { } account ? null : backend.Live.Bans.ContainsKey(account) ? throw new BannedSession() : account;

        framed.Handle(GetMeta, request =>
        {
            var kind = request.ReadString();
            var (ip, port) = framed.Addresses.TryGetValue(kind, out var text) && text.Split(':') is [var host, var number]
                ? (host, ushort.Parse(number, CultureInfo.InvariantCulture))
                : ("", (ushort)0);
            return FramedAnswer.Of(new FramedWriter().Int32(framed.Addresses.Keys.ToList().IndexOf(kind) + 1).String(ip).UInt16(port));
        });
        framed.Handle(Timestamp, _ => FramedAnswer.Of(new FramedWriter().Int64(backend.Clock.GetUtcNow().ToUnixTimeSeconds())));
    }

    private static Reply Text(string text) => new("text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));
}
