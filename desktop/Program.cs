using System.CommandLine;
using System.Globalization;
using System.Runtime.InteropServices;
using Daywage.Engine.Content;

namespace Daywage.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var usual = new SessionOptions();
        Option<string> data =
            new("--data") { Description = "the folder for saves and settings", DefaultValueFactory = _ => usual.DataFolder };
        Option<string> distro = new("--distro") { Description = "the distribution to play as", DefaultValueFactory = _ => usual.Distro };
        RootCommand command = new("Daywage, a life and odd-job game") { data, distro };
        command.SetAction(
            parsed => Play(usual with { DataFolder = Path.GetFullPath(parsed.GetValue(data)!), Distro = parsed.GetValue(distro)! }));
        return command.Parse(arguments).Invoke();
    }

    private static int Play(SessionOptions options)
    {
        try
        {
            App.SystemLanguage = DeviceLanguage.Of(CultureInfo.CurrentUICulture).ToString();

            // The window is made first so that it outlasts the session, whose last act is to save.
            using var window = new GameWindow(cacheFolder: Path.Combine(options.DataFolder, "cache", "pictures"));
            using var session = new GameSession(options);

            // After the engine has started, which clears what an earlier run knew of the network, and before the services do.
            using var network = NetworkWatch.Start();
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
            session.Boot();
            window.Run();
            return 0;
        }
        catch (Exception error) when (error is StartupException or ContentException)
        {
            Console.Error.WriteLine(error.Message);
            GameWindow.ShowError(error.Message);
            return 1;
        }
        catch (Exception error)
        {
            Log.Fault(error);
            var message = CrashMessage();
            Console.Error.WriteLine(message);
            GameWindow.ShowError(message);
            return 1;
        }
    }

    // In the player's language when the texts got as far as loading.
    private static string CrashMessage()
    {
        var path = Log.FilePath is "" ? "the log" : Log.FilePath;
        try
        {
            return Game.Texts.Ui(Game.UiText.Crashed, path);
        }
        catch (Exception)
        {
            return $"Something went wrong and the game had to close. Start it again to carry on. What happened is written in {path}";
        }
    }

    /// <summary>The first signal ends the frame and saves; a second one is left to end the process.</summary>
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !App.QuitRequested;
        App.Quit();
    }
}
