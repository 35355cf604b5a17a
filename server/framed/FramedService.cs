using System.Buffers.Binary;
using System.IO.Compression;

namespace Daywage.Server;

/// <summary>How the framed channel answers one pack.</summary>
public abstract record FramedAnswer
{
    /// <summary>An ordinary reply with this body behind the header.</summary>
    public sealed record Body(byte[] Bytes) : FramedAnswer;

    /// <summary>A reply whose pack type marks a banned or an offline client; its body is empty.</summary>
    public sealed record Marked(byte PackType) : FramedAnswer;

    /// <summary>Tells the client to log in again.</summary>
    public sealed record ReLogin : FramedAnswer;

    /// <summary>An answer given as it stands, however wrong.</summary>
    public sealed record Raw(byte[] Bytes) : FramedAnswer;

    public static FramedAnswer Of(FramedWriter body) => new Body(body.ToArray());
}

/// <summary>The servers of the framed channel: who answers which opcode, and where each kind of server is.</summary>
public sealed class FramedService
{
    public const byte OrdinaryType = 0x87;
    public const byte BannedType = 0xFE;
    public const byte OfflineType = 0xFF;

    /// <summary>Replies longer than this go out compressed.</summary>
    public const int CompressAbove = 512;

    private const uint CompressFlag = 0x80000000;
    private const uint ReLoginFlag = 0xFFFFFFFF;
    private readonly Dictionary<ushort, Func<FramedReader, FramedAnswer>> _handlers = [];

    /// <summary>The address texts of the kinds of server; the name server gives the login one, the login server the others.</summary>
    public Dictionary<string, string> Addresses { get; } = new()
    {
        ["login"] = "login." + LocalServer.Domain + ":7000",
        ["sdk"] = "sdk." + LocalServer.Domain + ":7100",
        ["gateway"] = "gateway." + LocalServer.Domain + ":7200",
        ["file"] = "file." + LocalServer.Domain + ":7300",
    };

    /// <summary>Replaces the handler of an opcode.</summary>
    public void Handle(ushort opcode, Func<FramedReader, FramedAnswer> handler) => _handlers[opcode] = handler;

    /// <param name="session">Resolves the account of the session that came with the request, for the operations that need one.</param>
    internal byte[] Answer(byte[] request, Func<long?>? session = null)
    {
        var reader = new FramedReader(request, session);
        if (request.Length < FramedReader.HeaderSize || !_handlers.TryGetValue(reader.OpCode, out var handler))
        {
            throw new Refusal(Refusal.NotFound, "There is no such operation.", 404);
        }

        FramedAnswer answer;
        try
        {
            answer = handler(reader);
        }
        catch (FormatException)
        {
            throw Refusal.Invalid("The request ends before its fields do.");
        }
        catch (BannedSession)
        {
            answer = new FramedAnswer.Marked(BannedType);
        }

        return answer switch
        {
            FramedAnswer.Body body => Frame(OrdinaryType, reader.OpCode, body.Bytes),
            FramedAnswer.Marked marked => Frame(marked.PackType, reader.OpCode, []),
            FramedAnswer.ReLogin => Flag(ReLoginFlag),
            FramedAnswer.Raw raw => raw.Bytes,
            _ => throw new InvalidOperationException("An answer of no known kind."),
        };
    }

    private static byte[] Flag(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        return bytes;
    }

    private static byte[] Frame(byte type, ushort opcode, byte[] body)
    {
        var pack = new byte[FramedReader.HeaderSize + body.Length];
        pack[0] = type;
        BinaryPrimitives.WriteUInt16LittleEndian(pack.AsSpan(1), opcode);
        body.CopyTo(pack, FramedReader.HeaderSize);
        if (pack.Length <= CompressAbove)
        {
            return pack;
        }

        using var packed = new MemoryStream();
        packed.Write(Flag(CompressFlag));
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(pack);
        }

        return packed.ToArray();
    }
}

/// <summary>Thrown when a pack is answered for a session whose account is banned; its answer carries the banned mark.</summary>
public sealed class BannedSession : Exception
{
}
