using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net.Framed;

/// <summary>One message of the framed channel: type, opcode and request index in a 7-byte header, then the body.</summary>
public interface INetPack : IByteBuff
{
    /// <summary>Kept in the object only; it is not on the wire.</summary>
    byte Version { get; set; }

    ushort OpCode { get; set; }

    byte NetPackType { get; set; }

    uint ReqIdx { get; set; }

    byte[] Pack { get; }

    uint PackSize { get; }

    byte[] Header { get; }

    ushort HeaderSize { get; }

    byte[] Body { get; }

    uint BodySize { get; }

    /// <summary>Makes it an empty request again; the request index and the capacity stay.</summary>
    void Clear();
}

/// <summary>A framed message on top of the byte buffer: body writes follow the header and body reads start after it.</summary>
public class NetPack : BaseByteBuff, INetPack
{
    public const ushort HEADER_SIZE = 7;
    private const uint TYPE_INDEX = 0;
    private const uint OPCODE_INDEX = 1;
    private const uint REQ_IDX_INDEX = 3;
    public const byte TYPE_TCP = 135;
    public const byte TYPE_UDP = 136;
    public const byte TYPE_UNRELIABLE = 137;

    private byte version;

    /// <summary>A new request with room for a body of <paramref name="size"/> bytes before it grows.</summary>
    public NetPack(ushort size) : base((uint)(size + HEADER_SIZE))
    {
        Clear(HEADER_SIZE);
        NetPackType = TYPE_TCP;
    }

    public NetPack(byte[] src, uint srcIdx, uint len) : base(src, srcIdx, len) => m_rpos = HEADER_SIZE;

    /// <summary>Wraps a received message without copying it.</summary>
    public NetPack(byte[] src) : base(src) => m_rpos = HEADER_SIZE;

    public virtual byte Version { get => version; set => version = value; }

    public virtual ushort OpCode
    {
        get => NetUtility.GetUint16FromBuffer(HeaderBytes(), (int)OPCODE_INDEX);
        set => NetUtility.WriteUInt16ToBuffer(value, HeaderBytes(), (int)OPCODE_INDEX);
    }

    public virtual byte NetPackType
    {
        get => HeaderBytes()[TYPE_INDEX];
        set => HeaderBytes()[TYPE_INDEX] = value;
    }

    public virtual uint ReqIdx
    {
        get => (uint)NetUtility.GetIntFromBuffer(HeaderBytes(), (int)REQ_IDX_INDEX);
        set => NetUtility.WriteUInt32ToBuffer(value, HeaderBytes(), (int)REQ_IDX_INDEX);
    }

    public virtual byte[] Pack => (m_buff ?? []).AsSpan(0, (int)Size).ToArray();

    public virtual uint PackSize => Size;

    public virtual byte[] Header => HeaderBytes().AsSpan(0, HEADER_SIZE).ToArray();

    public virtual ushort HeaderSize => HEADER_SIZE;

    public virtual byte[] Body => HeaderBytes().AsSpan(HEADER_SIZE, (int)BodySize).ToArray();

    public virtual uint BodySize => Size >= HEADER_SIZE ? Size - HEADER_SIZE : throw Incomplete();

    public virtual void Clear()
    {
        Clear(HEADER_SIZE);
        OpCode = 0;
        NetPackType = TYPE_TCP;
    }

    private static InvalidOperationException Incomplete() => new("The pack is shorter than its header.");

    private byte[] HeaderBytes() => m_buff is { } bytes && Size >= HEADER_SIZE ? bytes : throw Incomplete();
}

/// <summary>Makes the packs of the framed channel, of a type that can be replaced.</summary>
public sealed class NetPackFactory : Singleton<NetPackFactory>, IInject<Type>, IFactory<INetPack>
{
    private Type _type = typeof(NetPack);

    private NetPackFactory() => Inject(typeof(NetPack));

    public void Inject(Type? t) => _type = TypeFactory.Choose<INetPack>(_type, t, "NetPackFactory get no concrete INetPack");

    public INetPack Create(params object[] data) => TypeFactory.Build<INetPack>(_type, data);
}
