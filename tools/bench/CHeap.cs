using System.Runtime.InteropServices;

namespace Daywage.Tools;

/// <summary>What the C heap holds, as glibc counts it: the native libraries' side of the process's memory.</summary>
internal static class CHeap
{
    /// <summary>In bytes handed out and not yet freed, from the heaps and from blocks of their own; null off glibc.</summary>
    public static long? InUse()
    {
        try
        {
            var info = MallInfo2();
            return (long)(info.InHeaps + info.InBlocksOfTheirOwn);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>glibc's struct mallinfo2, every field a size_t.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Info
    {
        public readonly nuint Arena, FreeChunks, FastChunks, OwnBlocks;
        public readonly nuint InBlocksOfTheirOwn;
        public readonly nuint Unused, FreedFast;
        public readonly nuint InHeaps;
        public readonly nuint Free, TopReleasable;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern Info MallInfo2();
}
