/*
 * Lets a bot play a run in a temporary data folder and returns the bot's result as the exit code.
 * The option fields are shared by Create, which registers them, and Play, which reads their
 * values, starts a driver and hands it to a Bot.
 */
using System.CommandLine;
using Daywage.Desktop;

namespace Daywage.Tools;

/// <summary>`./dev autoplay`: a bot plays a new account's run by input events and prints a line a day.</summary>
internal sealed class AutoplayCommand : IDevCommand
{
    private readonly Option<int> _seed = new("--seed") { Description = "the run's random seed", DefaultValueFactory = _ => 1 };
    private readonly Option<BotStyle> _style = new("--style") { Description = "good, idle or random", DefaultValueFactory = _ => BotStyle.good };
    private readonly Option<bool> _ads = new("--ads") { Description = "the good player also watches ads for money" };
    private readonly Option<bool> _verbose = new("--verbose") { Description = "prints each action that could not be done" };
    /// <summary>
    /// Nullable, so that a missing option reaches the bot as null and not as zero hours.
    /// </summary>
    private readonly Option<float?> _hours = new("--hours") { Description = "stops after this many hours of game time; else at the run's end" };

    public Command Create()
    {
        Command command = new("autoplay", "Plays a whole run by input events alone") { _seed, _style, _ads, _hours, _verbose };
        command.SetAction(Play);
        return command;
    }

    private int Play(ParseResult result)
    {
        using ScratchFolder scratch = new();
        // The seed goes to the session and, through options.Seed, to the bot as well, so one
        // number sets both.
        SessionOptions options = new() { DataFolder = Path.Combine(scratch.Path, "data"), Seed = result.GetValue(_seed) };
        using Driver driver = new(options) { FailsOnErrors = true };
        var bot = new Bot(driver, result.GetValue(_style), options.Seed, result.GetValue(_hours), result.GetValue(_verbose))
        {
            WatchesAds = result.GetValue(_ads),
        };
        return bot.PlayAndReport();
    }
}
