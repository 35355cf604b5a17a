using Daywage.Sdk.Agents;

namespace Daywage.Sdk.Common.Logs;

/// <summary>One line of the host's system log.</summary>
public delegate void LogCallback(string line);

/// <summary>The bridge to the host application's reader of the system log, which hands every line back here.</summary>
public sealed class LogcatListener
{
    private const string ReaderClass = "com.wendrake.logcollector.LogCollector";

    private NativeObject? nativeObject;

    ~LogcatListener()
    {
        try
        {
            Stop();
        }
        catch (Exception)
        {
            // The host may be gone already when the listener is collected.
        }

        nativeObject = null;
    }

    /// <summary>Raised on the reader's thread. A field-like event swaps its list atomically, so any thread may subscribe.</summary>
    public event LogCallback? logMessageReceivedThreaded;

    /// <summary>Whether the host lets the reader see the system log. A host without the reader cannot.</summary>
    public bool canReadFromLogcat()
    {
        try
        {
            createNativeObject();
            return nativeObject!.Call<bool>("canReadFromLogcat");
        }
        catch (Exception error) when (error is InvalidOperationException or TypeLoadException or MissingMethodException)
        {
            return false;
        }
    }

    public void Start(string arguments)
    {
        createNativeObject();
        nativeObject!.Call("Start", this, arguments);
    }

    public void Stop() => nativeObject?.Call("Stop");

    /// <summary>Called by the host's reader for every line.</summary>
    public void OnLogReceived(string log) => logMessageReceivedThreaded?.Invoke(log);

    private void createNativeObject() =>
        nativeObject ??= new NativeObject(Activator.CreateInstance(NativeBridge.GetClass(ReaderClass).RawClass)!);
}
