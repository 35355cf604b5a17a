using System.Globalization;
using Daywage.Engine.Content;
using Daywage.Engine.Text;

namespace Daywage.Desktop;

/// <summary>One start of the game, wired up but with no window: the caller posts input and runs <see cref="Runtime.Frame"/>.</summary>
public sealed class GameSession : IDisposable
{
    private readonly Stack<IDisposable> _parts = new();

    /// <summary>Starts the engine on an empty stage.</summary>
    public GameSession(SessionOptions options)
    {
        Options = options;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Fonts.Source = new SkiaFontSource();
        _parts.Push(Claim(options.DataFolder, options.OwnsDataFolder));
        LogFile log = new(options.DataFolder);
        _parts.Push(log);
        LogPath = log.FilePath;
        Runtime.Start(options.DataFolder, options.Clock, options.Seed);
        Daywage.Sdk.Common.ProtectedStore.RemoveLeftovers();
        BrowserHandOff.RemoveOld();
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        Log.Info($"Daywage {App.Version}, seed {options.Seed}, distribution {options.Distro}");
    }

    public SessionOptions Options { get; }

    public string LogPath { get; }

    /// <summary>Null until <see cref="Boot"/>.</summary>
    public GameServices? Services { get; private set; }

    /// <summary>Starts the services and puts the start-up scene on the stage.</summary>
    public void Boot()
    {
        using var context = MainThread.Enter();

        // The templates are worked out on other threads, and the loading screen is put up and does its first reads, while the
        // services start.
        _ = Templates.Prepare();
        Game.Loading? loading = null;
        _parts.Push(Services = GameServices.Start(Options.Distro, new RewardedAdCard(), meanwhile: () =>
        {
            loading = Game.Loading.Show();
            loading.ReadAhead();
        }));
        loading!.Begin();
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        Runtime.Stop();
        while (_parts.TryPop(out var part))
        {
            part.Dispose();
        }
    }

    // The process ends after this; the log file is flushed line by line, so the cause is on disk.
    private static void OnUnhandled(object sender, UnhandledExceptionEventArgs arguments) =>
        Log.Fault(arguments.ExceptionObject as Exception ?? new InvalidOperationException($"{arguments.ExceptionObject}"));

    // The system releases the lock when the process dies, so a crash never leaves the folder claimed. The game's own folder
    // is closed to others even when an earlier version made it open; a folder the player named keeps the mode he gave it. The
    // lock itself is the player's alone wherever it is, since anyone who may open it may also hold it and keep the game out.
    private static FileStream Claim(string folder, bool isOwn)
    {
        var path = Path.Combine(folder, "running.lock");
        try
        {
            PrivateFolder.Create(folder, tighten: isOwn);
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = LockMode;
                CloseToOthers(path);
            }

            return new FileStream(path, options);
        }
        catch (IOException error) when (File.Exists(path) && IsHeldByAnother(error))
        {
            throw StartupException.About(folder, LockHolders.IncludeAnotherUser(path) ? Game.UiText.StartRunningOtherUser : Game.UiText.StartRunning);
        }
        catch (IOException error) when (StartupException.IsDiskFull(error))
        {
            throw StartupException.About(folder, Game.UiText.StartDiskFull);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw StartupException.About(folder, Game.UiText.StartUnwritable);
        }
    }

    private const UnixFileMode LockMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>A lock that an earlier version made readable by all; one that is someone else's stays as it is.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void CloseToOthers(string path)
    {
        try
        {
            if (File.Exists(path) && (File.GetUnixFileMode(path) & ~LockMode) != 0)
            {
                File.SetUnixFileMode(path, LockMode);
            }
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>The "would block" error of Linux and of macOS, and the sharing violation of Windows.</summary>
    private static bool IsHeldByAnother(IOException error) => (error.HResult & 0xffff) is 11 or 35 or 32;
}
