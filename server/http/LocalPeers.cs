using System.Globalization;
using System.Net;

namespace Daywage.Server;

/// <summary>Whose program is at the other end of a loopback connection, where the system tells: Linux lists every socket with its owner.</summary>
internal static class LocalPeers
{
    private static readonly Lazy<string?> Me = new(() => UserOf("/proc/self/status"));

    /// <summary>True when the connection's other end is a socket of another user of this computer; false where that cannot be known.</summary>
    public static bool IsAnotherUsers(EndPoint? remote, EndPoint? local)
    {
        if (!OperatingSystem.IsLinux() || remote is not IPEndPoint peer || local is not IPEndPoint us || Me.Value is not { } me)
        {
            return false;
        }

        try
        {
            // The peer's own line names it as the local end and this socket as the remote one; its eighth field is its owner.
            var table = peer.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? "/proc/net/tcp6" : "/proc/net/tcp";
            var (theirs, ours) = (Entry(peer), Entry(us));
            foreach (var line in File.ReadLines(table))
            {
                var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length > 7 && fields[1] == theirs && fields[2] == ours)
                {
                    return fields[7] != me;
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }

        return false;
    }

    /// <summary>An address as the socket tables write it: each four bytes as a number of this machine's order, then the port, in hex.</summary>
    internal static string Entry(IPEndPoint point)
    {
        var bytes = point.Address.GetAddressBytes();
        var words = Enumerable.Range(0, bytes.Length / 4).Select(word => BitConverter.ToUInt32(bytes, word * 4).ToString("X8", CultureInfo.InvariantCulture));
        return $"{string.Concat(words)}:{point.Port.ToString("X4", CultureInfo.InvariantCulture)}";
    }

    private static string? UserOf(string status)
    {
        try
        {
            var line = File.ReadLines(status).FirstOrDefault(text => text.StartsWith("Uid:", StringComparison.Ordinal));
            return line?.Split(['\t', ' '], StringSplitOptions.RemoveEmptyEntries)[1];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
