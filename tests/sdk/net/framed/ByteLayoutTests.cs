/*
 * Fixes the byte layout of the framed protocol, so that a change to what goes over the wire fails
 * here. BaseByteBuff is checked for writing, reading and growth, and NetPack for the header it
 * puts in front of such a body. Both can start from a capacity, to be written, or from a byte
 * array, to be read.
 */
using Daywage.Sdk.Net.Framed;

namespace Daywage.Tests;

public sealed class ByteLayoutTests
{
    public static TheoryData<string, Action<BaseByteBuff>, string> Writes => new()
    {
        { "uint16", b => b.WriteUInt16(0x1234), "34 12" },
        { "int32", b => b.WriteInt32(-2), "FE FF FF FF" },
        { "int64", b => b.WriteInt64(1), "01 00 00 00 00 00 00 00" },
        { "float", b => b.WriteFloat(1f), "00 00 80 3F" },
        { "double", b => b.WriteDouble(1d), "00 00 00 00 00 00 F0 3F" },
        { "text", b => b.WriteString("abc"), "03 00 61 62 63" },
        { "accented", b => b.WriteString("\u00e9"), "02 00 C3 A9" },
        { "empty text", b => b.WriteString(""), "00 00" },
        { "no text", b => b.WriteString(null), "00 00" },
        { "lone surrogate", b => b.WriteString("\ud800"), "03 00 EF BF BD" },
        { "bool", b => b.WriteBool(true), "01" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void ValuesAreWrittenLittleEndian(string _, Action<BaseByteBuff> write, string expected)
    {
        var buffer = new BaseByteBuff(0);
        write(buffer);
        // Only the first Size bytes count, since the array behind them may be longer.
        Assert.Equal(expected, Convert.ToHexString(buffer.Buffer.AsSpan(0, (int)buffer.Size)).Chunk(2).Select(c => new string(c)).Aggregate((a, b) => a + " " + b));
    }

    [Fact]
    public void ATextTooLongForItsCountIsRefusedWhole()
    {
        var buffer = new BaseByteBuff(0);
        buffer.WriteUInt8(7);
        // The count has 16 bits, so 65535 bytes is the limit. The refusal must come before
        // anything is written, which the unchanged size of 1 shows.
        Assert.Throws<ArgumentException>(() => buffer.WriteString(new string('a', 65536)));
        Assert.Equal(1u, buffer.Size);
        buffer.WriteString(new string('a', 65535));
        Assert.Equal(1u + 2 + 65535, buffer.Size);
    }

    [Fact]
    public void ReadsPastTheEndGiveZerosAndKeepThePosition()
    {
        var buffer = new BaseByteBuff([0x01, 0x02, 0x03]);
        // Four bytes are wanted and three are there, so the read gives 0 and stays put; the next
        // read can still take 01 02 as 0x0201.
        Assert.Equal(0, buffer.ReadInt32());
        Assert.Equal(0x0201, buffer.ReadUInt16());
        Assert.Equal(0u, buffer.ReadUInt16());
        Assert.True(new BaseByteBuff([0x02]).ReadBool());
        Assert.Equal(1.0, new BaseByteBuff([0, 0, 0, 0, 0, 0, 0xF0, 0x3F]).ReadDouble());
        // The count promises three bytes and one is left. The result is three NULs and not "a"
        // with two, so a short read takes nothing.
        Assert.Equal("\0\0\0", new BaseByteBuff([0x03, 0x00, 0x61]).ReadString());
    }

    [Fact]
    public void TheArrayGrowsByDoublingOrToTheNeededSizeAndIsShared()
    {
        // The fifth byte doubles the array from 4 to 8. In the other buffer 4 + 20 = 24 is more
        // than double, so it grows to exactly 24.
        var buffer = new BaseByteBuff(4);
        buffer.WriteInt32(1);
        buffer.WriteByte(1);
        Assert.Equal(8, buffer.Buffer!.Length);
        var other = new BaseByteBuff(4);
        other.WriteInt32(1);
        other.WriteBuf(new byte[20]);
        Assert.Equal(24, other.Buffer!.Length);

        byte[] shared = [1, 2];
        new BaseByteBuff(shared).Buffer![0] = 9;
        Assert.Equal(9, shared[0]);
    }

    [Fact]
    public void APackHasItsSevenByteHeaderInFront()
    {
        var pack = new NetPack(0);
        Assert.Equal("87000000000000", Convert.ToHexString(pack.Pack));
        pack.OpCode = 13;
        pack.WriteString("sdk");
        Assert.Equal("870D0000000000030073646B", Convert.ToHexString(pack.Pack));
        Assert.Equal(5u, pack.BodySize);

        // 116 is 74 00 after the leading 87, and the request index starts at the fourth byte. The
        // closing 03 00 is the length of "sdk" in the body; Version leaves no trace in these
        // bytes.
        pack.OpCode = 116;
        pack.ReqIdx = 1;
        pack.Version = 3;
        Assert.Equal("877400010000000300", Convert.ToHexString(pack.Pack)[..18]);
        // Clear drops the body and the opcode but keeps the request index.
        pack.Clear();
        Assert.Equal("87000001000000", Convert.ToHexString(pack.Pack));

        var reply = new NetPack([0x87, 0x0D, 0, 0, 0, 0, 0, 0x2A, 0x00]);
        Assert.Equal((13, 2u, 42), (reply.OpCode, reply.BodySize, reply.ReadUInt16()));
        Assert.Throws<InvalidOperationException>(() => new NetPack([0x87, 0x0D]).OpCode);
    }
}
