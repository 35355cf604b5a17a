using System.Buffers.Binary;
using System.Text;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net.Framed;

/// <summary>The byte buffer of the framed channel. Reading past the end gives zeros and leaves the read position where it was.</summary>
public class BaseByteBuff : IByteBuff
{
    public const uint DEFAULT_BUFF_SIZE = 256;

    /// <summary>The longest text whose byte count fits the 16-bit field in front of it.</summary>
    public const int MaxStringBytes = ushort.MaxValue;

    /// <summary>Fixed-width values pass through here, so that they allocate nothing.</summary>
    protected readonly byte[] __InOut_buf = new byte[128];
    protected uint m_rpos;
    protected uint m_wpos;
    protected byte[]? m_buff;

    public BaseByteBuff(uint size) => m_buff = new byte[size];

    public BaseByteBuff(BaseByteBuff r)
    {
        m_buff = r.Buffer.AsSpan(0, (int)r.Size).ToArray();
        m_wpos = r.Size;
    }

    /// <summary>Shares <paramref name="buf"/> with the caller instead of copying it.</summary>
    public BaseByteBuff(byte[] buf)
    {
        m_buff = buf;
        m_wpos = (uint)buf.Length;
    }

    public BaseByteBuff(byte[] buf, uint offset, uint size)
    {
        m_buff = buf.AsSpan(checked((int)offset), checked((int)size)).ToArray();
        m_wpos = size;
    }

    public virtual byte[]? Buffer => m_buff;

    public virtual byte[] LeftBuf => m_rpos > m_wpos
        ? throw new InvalidOperationException($"The read position {m_rpos} is beyond the data ({m_wpos} bytes).")
        : (m_buff ?? []).AsSpan((int)m_rpos, (int)(m_wpos - m_rpos)).ToArray();

    public virtual uint Size => m_wpos;

    public virtual void Clear(uint pos) => m_rpos = m_wpos = pos;

    public virtual void _Write(byte[] src, uint size) => _Write(src, 0, size);

    public virtual void _Write(byte[] src, uint offset, uint size)
    {
        var source = src.AsSpan(checked((int)offset), checked((int)size));
        _Reserve(m_wpos + size);
        source.CopyTo(m_buff.AsSpan((int)m_wpos));
        m_wpos += size;
    }

    public virtual void _Read(byte[] dest, uint size)
    {
        Array.Clear(dest);
        if (m_rpos <= m_wpos && m_wpos - m_rpos >= size)
        {
            m_buff.AsSpan((int)m_rpos, (int)size).CopyTo(dest);
            m_rpos += size;
        }
    }

    public void SetPosRead(uint pos) => m_rpos = pos;

    public virtual void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public virtual void WriteInt8(sbyte value) => WriteByte(unchecked((byte)value));

    public virtual void WriteUInt8(byte value) => WriteByte(value);

    public virtual void WriteByte(byte value)
    {
        __InOut_buf[0] = value;
        _Write(__InOut_buf, 1);
    }

    public virtual void WriteInt16(short value) => WriteUInt16(unchecked((ushort)value));

    public virtual void WriteUInt16(ushort value)
    {
        NetUtility.WriteUInt16ToBuffer(value, __InOut_buf, 0);
        _Write(__InOut_buf, 2);
    }

    public virtual void WriteInt32(int value) => WriteUInt32(unchecked((uint)value));

    public virtual void WriteUInt32(uint value)
    {
        NetUtility.WriteUInt32ToBuffer(value, __InOut_buf, 0);
        _Write(__InOut_buf, 4);
    }

    public virtual void WriteInt64(long value) => WriteUInt64(unchecked((ulong)value));

    public virtual void WriteUInt64(ulong value)
    {
        NetUtility.WriteUInt64ToBuffer(value, __InOut_buf, 0);
        _Write(__InOut_buf, 8);
    }

    public virtual void WriteFloat(float value) => WriteUInt32(BitConverter.SingleToUInt32Bits(value));

    public virtual void WriteDouble(double value) => WriteUInt64(BitConverter.DoubleToUInt64Bits(value));

    /// <summary>A text longer than the count can say is refused whole, so that no field after it is misread.</summary>
    public virtual void WriteString(string? value)
    {
        if (value == null)
        {
            LogHelper.Instance.LogError("WriteString is null");
            value = "";
        }

        var bytes = Encoding.UTF8.GetBytes(value);
        if (bytes.Length > MaxStringBytes)
        {
            throw new ArgumentException($"A text of {bytes.Length} bytes does not fit a field of at most {MaxStringBytes}.", nameof(value));
        }

        WriteUInt16((ushort)bytes.Length);
        if (bytes.Length > 0)
        {
            _Write(bytes, (uint)bytes.Length);
        }
    }

    public virtual void WriteBuf(byte[] value) => _Write(value, (uint)value.Length);

    public virtual sbyte ReadInt8() => unchecked((sbyte)ReadByte());

    public virtual bool ReadBool() => ReadByte() != 0;

    public virtual byte ReadUInt8() => ReadByte();

    public virtual byte ReadByte()
    {
        _Read(__InOut_buf, 1);
        return __InOut_buf[0];
    }

    public virtual byte[] ReadBytes(uint length)
    {
        var bytes = new byte[length];
        _Read(bytes, length);
        return bytes;
    }

    public virtual short ReadInt16() => unchecked((short)ReadUInt16());

    public virtual ushort ReadUInt16()
    {
        _Read(__InOut_buf, 2);
        return BinaryPrimitives.ReadUInt16LittleEndian(__InOut_buf);
    }

    public virtual int ReadInt32() => unchecked((int)ReadUInt32());

    public virtual uint ReadUInt32()
    {
        _Read(__InOut_buf, 4);
        return BinaryPrimitives.ReadUInt32LittleEndian(__InOut_buf);
    }

    public virtual long ReadInt64() => unchecked((long)ReadUInt64());

    public virtual ulong ReadUInt64()
    {
        _Read(__InOut_buf, 8);
        return BinaryPrimitives.ReadUInt64LittleEndian(__InOut_buf);
    }

    public virtual float ReadFloat() => BitConverter.UInt32BitsToSingle(ReadUInt32());

    public virtual double ReadDouble() => BitConverter.UInt64BitsToDouble(ReadUInt64());

    public virtual string ReadString()
    {
        var count = ReadUInt16();
        return count == 0 ? "" : Encoding.UTF8.GetString(ReadBytes(count));
    }

    protected void _Resize(uint newsize)
    {
        if (m_buff == null || m_buff.Length < newsize)
        {
            _Reserve(newsize);
        }
    }

    private void _Reserve(uint newsize)
    {
        if (m_buff == null)
        {
            m_buff = new byte[newsize];
            return;
        }

        if (m_buff.Length >= newsize)
        {
            return;
        }

        var grown = new byte[Math.Max(2L * m_buff.Length, newsize)];
        m_buff.AsSpan(0, (int)m_wpos).CopyTo(grown);
        m_buff = grown;
    }
}
