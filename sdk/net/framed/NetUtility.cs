using System.Buffers.Binary;

namespace Daywage.Sdk.Net.Framed;

/// <summary>Puts fixed-width little-endian values into an array in place, and takes them out; it never grows the array.</summary>
public static class NetUtility
{
    public static void WriteInt16ToBuffer(short value, byte[] buffer, int index) => BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(index, 2), value);

    public static void WriteUInt16ToBuffer(ushort value, byte[] buffer, int index) => BinaryPrimitives.WriteUInt16LittleEndian(buffer.AsSpan(index, 2), value);

    public static void WriteInt32ToBuffer(int value, byte[] buffer, int index) => BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(index, 4), value);

    public static void WriteUInt32ToBuffer(uint value, byte[] buffer, int index) => BinaryPrimitives.WriteUInt32LittleEndian(buffer.AsSpan(index, 4), value);

    public static void WriteInt64ToBuffer(long value, byte[] buffer, int index) => BinaryPrimitives.WriteInt64LittleEndian(buffer.AsSpan(index, 8), value);

    public static void WriteUInt64ToBuffer(ulong value, byte[] buffer, int index) => BinaryPrimitives.WriteUInt64LittleEndian(buffer.AsSpan(index, 8), value);

    /// <summary>Only the low 8 bits of the character are kept.</summary>
    public static void WriteCharToBuffer(char value, byte[] buffer, int index) => buffer.AsSpan(index, 1)[0] = unchecked((byte)value);

    public static void WriteBoolToBuffer(bool value, byte[] buffer, int index) => buffer.AsSpan(index, 1)[0] = value ? (byte)1 : (byte)0;

    public static short GetShortFromBuffer(byte[] buffer, int beginLen) => BinaryPrimitives.ReadInt16LittleEndian(buffer.AsSpan(beginLen, 2));

    public static ushort GetUint16FromBuffer(byte[] buffer, int beginLen) => BinaryPrimitives.ReadUInt16LittleEndian(buffer.AsSpan(beginLen, 2));

    public static int GetIntFromBuffer(byte[] buffer, int beginLen) => BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan(beginLen, 4));
}
