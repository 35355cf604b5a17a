using System.Buffers.Binary;
using System.Text;

namespace Daywage.Server;

/// <summary>Reads the body of a request pack: little-endian values, strings as a 16-bit byte count and UTF-8.</summary>
/// <param name="session">Resolves the session that came with the request beside the pack; asked at most once.</param>
public sealed class FramedReader(byte[] pack, Func<long?>? session = null)
{
    public const int HeaderSize = 7;
    private readonly Lazy<long?> _session = new(() => session?.Invoke());
    private int _position = HeaderSize;

    /// <summary>The account whose live session the request carries outside its pack; null for none, or an unknown or stale one.</summary>
    public long? Session => _session.Value;

    public ushort OpCode => pack.Length >= HeaderSize ? BinaryPrimitives.ReadUInt16LittleEndian(pack.AsSpan(1)) : (ushort)0;

    public byte ReadByte() => Take(1)[0];

    public ushort ReadUInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public uint ReadUInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public bool ReadBool() => ReadByte() != 0;

    /// <summary>Whether a field follows; the last field of some requests is left out when it has no value.</summary>
    public bool HasMore => _position < pack.Length;

    public string ReadString() => Encoding.UTF8.GetString(Take(ReadUInt16()));

    private ReadOnlySpan<byte> Take(int count)
    {
        if (_position + count > pack.Length)
        {
            throw new FormatException("The request ends before its fields do.");
        }

        _position += count;
        return pack.AsSpan(_position - count, count);
    }
}

/// <summary>Writes the body of a reply pack in the layout that <see cref="FramedReader"/> reads.</summary>
public sealed class FramedWriter
{
    private readonly MemoryStream _body = new();

    public FramedWriter Byte(byte value)
    {
        _body.WriteByte(value);
        return this;
    }

    public FramedWriter UInt16(ushort value) => Put(BitConverter.GetBytes(value));

    public FramedWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public FramedWriter Int32(int value) => Put(BitConverter.GetBytes(value));

    public FramedWriter UInt32(uint value) => Put(BitConverter.GetBytes(value));

    public FramedWriter Int64(long value) => Put(BitConverter.GetBytes(value));

    public FramedWriter Float(float value) => Put(BitConverter.GetBytes(value));

    public FramedWriter String(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        return UInt16(checked((ushort)bytes.Length)).Put(bytes);
    }

    public byte[] ToArray() => _body.ToArray();

    private FramedWriter Put(byte[] bytes)
    {
        if (!BitConverter.IsLittleEndian)
        {
            Array.Reverse(bytes);
        }

        _body.Write(bytes);
        return this;
    }
}
