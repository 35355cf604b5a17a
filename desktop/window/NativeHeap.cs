using System.Runtime.InteropServices;

namespace Daywage.Desktop;

/// <summary>
/// Hands the C heap's free pages back to the system now and then. glibc returns freed memory only from the top of a heap,
/// past a threshold that rises once large blocks have come and gone, so the holes that the native libraries leave while
/// drawing would otherwise keep the process growing over a long session while the memory in use stays the same.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Half a minute at sixty frames a second; one trim takes a millisecond or two, off the main thread.</summary>
    public const int FramesBetweenTrims = 1800;

    private static bool s_canTrim = OperatingSystem.IsLinux();
    private static int s_frames;
    private static int s_trimming;

    /// <summary>Counts a drawn frame, and starts a trim in the background every <see cref="FramesBetweenTrims"/>.</summary>
    public static void FrameDrawn()
    {
        if (!s_canTrim || ++s_frames < FramesBetweenTrims || Interlocked.Exchange(ref s_trimming, 1) == 1)
        {
            return;
        }

        s_frames = 0;
        ThreadPool.UnsafeQueueUserWorkItem(static _ => Trim(), null);
    }

    private static void Trim()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than glibc, such as musl, gives freed pages back by itself.
            s_canTrim = false;
        }
        finally
        {
            Volatile.Write(ref s_trimming, 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
