using Daywage.Sdk.Agents;
using Daywage.Sdk.Common;

namespace Daywage.Desktop;

/// <summary>Everything that the game expects to find around it: a distribution, its servers and a host application.</summary>
public sealed class GameServices : IDisposable
{
    private readonly DesktopHost _host;

    /// <summary>Needs a running engine. Nothing here needs a window.</summary>
    public GameServices(string distro, IRewardedAdScreen adScreen)
        : this(distro, adScreen, meanwhile: null)
    {
    }

    /// <param name="meanwhile">Runs on this thread while the server starts on another.</param>
    private GameServices(string distro, IRewardedAdScreen adScreen, Action? meanwhile)
    {
        if (!ShippedFiles.Distros.Contains(distro, StringComparer.OrdinalIgnoreCase))
        {
            throw new StartupException($"There is no distribution named {distro}. Choose from: {string.Join(", ", ShippedFiles.Distros)}.");
        }

        ShippedFiles.Distro = distro;
        var starting = meanwhile is null ? Task.FromResult(StartServer()) : Task.Run(StartServer);
        try
        {
            meanwhile?.Invoke();
        }
        catch (Exception)
        {
            // A server that is already up must not outlive the failed start.
            _ = starting.ContinueWith(started => started.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }

        Local = starting.GetAwaiter().GetResult();
        _host = new DesktopHost(adScreen);
        _host.Attach();
    }

    /// <summary>Null when the distribution's services are elsewhere.</summary>
    public LocalServices? Local { get; }

    /// <summary>Like the constructor, but lets <paramref name="meanwhile"/> run on this thread while the server starts on another.</summary>
    public static GameServices Start(string distro, IRewardedAdScreen adScreen, Action meanwhile) => new(distro, adScreen, meanwhile);

    public void Dispose()
    {
        _host.Dispose();
        Local?.Dispose();
    }

    private static LocalServices? StartServer()
    {
        try
        {
            return LocalServices.Start(App.DataFolder, App.Clock);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or System.Data.Common.DbException)
        {
            Log.Error(error);
            throw StartupException.About(App.DataFolder, StartupException.IsDiskFull(error) ? Game.UiText.StartDiskFull : Game.UiText.StartServices);
        }
    }
}
