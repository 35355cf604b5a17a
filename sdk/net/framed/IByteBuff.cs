namespace Daywage.Sdk.Net.Framed;

/// <summary>A growable byte array with a read and a write position; every multi-byte value is little-endian.</summary>
public interface IByteBuff
{
    /// <summary>The backing array itself; it may be longer than <see cref="Size"/>.</summary>
    byte[]? Buffer { get; }

    /// <summary>A copy of the unread bytes.</summary>
    byte[] LeftBuf { get; }

    uint Size { get; }

    void Clear(uint pos);

    void _Write(byte[] src, uint size);

    void _Write(byte[] src, uint offset, uint size);

    void _Read(byte[] dest, uint size);

    void WriteBool(bool value);

    void WriteInt8(sbyte value);

    void WriteUInt8(byte value);

    void WriteByte(byte value);

    void WriteInt16(short value);

    void WriteUInt16(ushort value);

    void WriteInt32(int value);

    void WriteUInt32(uint value);

    void WriteInt64(long value);

    void WriteUInt64(ulong value);

    void WriteFloat(float value);

    void WriteDouble(double value);

    /// <summary>A 16-bit byte count, then UTF-8 without a terminator.</summary>
    void WriteString(string? value);

    /// <summary>The bytes as they are, with no length in front.</summary>
    void WriteBuf(byte[] value);

    sbyte ReadInt8();

    bool ReadBool();

    byte ReadUInt8();

    byte ReadByte();

    byte[] ReadBytes(uint length);

    short ReadInt16();

    ushort ReadUInt16();

    int ReadInt32();

    uint ReadUInt32();

    long ReadInt64();

    ulong ReadUInt64();

    float ReadFloat();

    double ReadDouble();

    string ReadString();
}
