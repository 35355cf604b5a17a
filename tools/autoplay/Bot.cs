using Daywage.Engine.Ui;
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

/// <summary>How the bot plays.</summary>
internal enum BotStyle { good, idle, random }

/// <summary>
/// Plays a new account from the title screen: the tutorial, then the run in a style, by the same input events as a player's.
/// Fails on a logged error, and when for a minute of play nothing on screen could be pressed and no shift was on.
/// </summary>
internal sealed partial class Bot
{
    private const float StuckSeconds = 60;
    private const string ErrorMark = "the game logged an error";

    // Frames between two looks at the screen's texts for a "null" or a placeholder left unfilled.
    private const int LookEvery = 30;

    private static readonly System.Text.RegularExpressions.Regex Unfilled = new(@"\bnull\b|\{[0-9]\}|parameter[0-9]");

    private readonly Driver _driver;
    private readonly BotStyle _style;
    private readonly float? _hours;
    private readonly bool _verbose;
    private readonly ScriptPlayer _player;
    private readonly Random _random;
    private int _idleFrames;
    private int _day = -1;
    private long _start;
    private long _last;

    // Game minutes played, counted across a run that ends and the next that begins.
    private long _played;

    // The run's last day and title, kept because the settlement begins the next run.
    private (int Day, PlayerTitle Title, int Money, int Earned) _reached;
    private long _peak;
    private int _frames;

    // A give-up from the pause menu goes home to a new run with no settlement, and ends the bot's run as well.
    private bool _gaveUp;

    public Bot(Driver driver, BotStyle style, int seed, float? hours, bool verbose)
    {
        (_driver, _style, _hours, _verbose) = (driver, style, hours, verbose);
        _player = new ScriptPlayer(driver, new ScriptProgress());
        _random = new Random(seed);
        driver.FramePlayed += Watch;
    }

    /// <summary>Steps to play in place of the new account's tutorial.</summary>
    public string? OpeningSteps { get; init; }

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    private static CloudSaveManager.SaveData Account => CloudSaveManager.instance.saveData;

    private static bool IsOver => ScriptFunctions.Shown("dungeonCompleteWindow");

    private bool IsTimeUp => _hours is { } hours && _played >= hours * 60;

    private bool IsEnded => IsOver || _gaveUp || IsTimeUp;

    /// <summary>The new account's tutorial, then the style's play until the run is settled or the hours are up.</summary>
    public void Play()
    {
        new ScriptPlayer(_driver, new ScriptProgress()).Play(PlayScript.Load(OpeningSteps ?? TutorialSteps, "hurry"));
        _start = _last = Run.gameDuration;
        Console.WriteLine($"{"day",4} {"time",6} {"money",7} {"earned",7} {"health",6} {"hunger",6} {"mood",5} {"title",5} {"medals",6} {"jobs",4} {"favours",7}");
        DayLine();
        _day = GameClock.DayIndex(Run.gameDuration);
        while (!IsEnded)
        {
            switch (_style)
            {
                case BotStyle.good:
                    PlayWell();
                    break;
                case BotStyle.idle:
                    Idle();
                    break;
                case BotStyle.random:
                    Fool();
                    break;
            }
        }

        if (!IsOver && !_gaveUp)
        {
            DayLine();
        }

        Console.WriteLine(
            IsOver ? $"settled: {Settlement()}"
            : _gaveUp ? $"gave up from the pause menu: {Settlement()}"
            : $"stopped after {_played / 60.0:0.#} game hours, alive, with {Run.playerData.money} in hand; {EarningsLine()}");
    }

    /// <summary>
    /// Does nothing but what the game will not go on without: the notices, the red packet (turned down), the alarm after a night
    /// in the street and, once dead, the end of the run rather than a revival.
    /// </summary>
    private void Idle()
    {
        _driver.Wait(1);
        if (ScriptFunctions.Pressable("rebornWindow/01"))
        {
            Try("click rebornWindow/01");
        }
        else if (ScriptFunctions.Shown("popupAdsWindow") || ScriptFunctions.Shown("alarmPanel/Child") || ScriptFunctions.Shown("messageWindowItem/Content")
            || ScriptFunctions.Shown("buffInfoWindowItem/Content"))
        {
            Try("answer-morning");
        }
    }

    /// <summary>Plays, and on a failure prints where the play stood and why. Returns the process's exit code.</summary>
    public int PlayAndReport()
    {
        try
        {
            Play();
            return 0;
        }
        catch (PlayFailure failure)
        {
            Console.WriteLine($"FAILED {Where()}: {failure.Message}");
            return 1;
        }
    }

    /// <summary>Where the play stands, for a failure's report.</summary>
    private string Where() => _start == 0 ? "in the tutorial" :
        $"on day {GameClock.DayIndex(Run.gameDuration) + 1} at {Clock(Run.gameDuration)} in {SceneManager.instance.atScene}";

    private static string Clock(long duration) => $"{GameClock.MinuteOfDay(duration) / 60:00}:{GameClock.MinuteOfDay(duration) % 60:00}";

    /// <summary>The new account's first day, from the title screen to the end of the tutorial; its one argument is done at each step.</summary>
    public static string TutorialSteps => RepositoryFile.PathOf("tests/scripts/tutorial/first-day.steps");

    private string Settlement() =>
        $"lived {_reached.Day} days, reached title {(int)_reached.Title} with {_reached.Money} in hand, {_reached.Earned} earned in all; " +
        $"{Account.repayMent.atCount} instalments of the loan repaid, {Account.money} saved towards the next, {Account.deathCount} deaths; " +
        EarningsLine();

    private void DayLine() => Console.WriteLine(
        $"{GameClock.DayIndex(Run.gameDuration) + 1,4} {Clock(Run.gameDuration),6} {Run.playerData.money,7} {Run.playerData.sumMoney,7} " +
        $"{Run.playerData.health,6} {Run.playerData.starving,6} {Run.playerData.happiness,5} {(int)Run.playerData.playerTitle,5} " +
        $"{Run.playerData.thumb,6} {Run.playerData.workCount,4} {Account.taskComplete.atCount,7}");

    // After every frame: a line at each new day, and the watch for a dead end.
    private void Watch()
    {
        // A settlement begins the next run, whose clock starts again below the one that ended.
        bool sameRun = _start > 0 && Run.gameDuration >= _peak;
        _peak = sameRun ? Run.gameDuration : _peak;

        // The clock that goes back with no settlement on screen is a new run; the game's own record says whether given up.
        if (_start > 0 && Run.gameDuration < _last && !IsOver && ScriptFunctions.Tracked("ingame_over", "\"isgiveup\": true"))
        {
            _gaveUp = true;
        }

        if (_start > 0)
        {
            _played += Math.Max(0, Run.gameDuration - _last);
            _last = Run.gameDuration;
        }

        if (_start > 0 && sameRun && !IsOver)
        {
            _reached = (Math.Min(GameClock.DayIndex(Run.gameDuration) + 1, GameController.Instance.limitDay), Run.playerData.playerTitle, Run.playerData.money,
                Run.playerData.sumMoney);
        }

        if (_start > 0 && sameRun && GameClock.DayIndex(Run.gameDuration) is var day && day != _day && !IsOver)
        {
            _day = day;
            DayLine();
        }

        if (++_frames % LookEvery == 0 && UiScene.VisibleLabels.FirstOrDefault(label => IsUnfilled(label.Text)) is { } unfilled)
        {
            throw new PlayFailure($"{unfilled.Node.Path} shows \"{unfilled.Text}\"");
        }

        bool canAct = Driver.ShownMinigame != null || UiScene.Widgets.ToList().Exists(UiInput.CanPress);
        _idleFrames = canAct ? 0 : _idleFrames + 1;
        if (_idleFrames * Driver.FrameTime > StuckSeconds)
        {
            throw new PlayFailure($"for {StuckSeconds} s of play there was nothing to press");
        }
    }

    private static bool IsUnfilled(string text) => Unfilled.IsMatch(text);

    /// <summary>Plays lines of a play script; false if one of them could not be done, which a player would shrug off.</summary>
    private bool Try(params string[] lines)
    {
        try
        {
            foreach (var line in lines)
            {
                var verb = line.Split(' ')[0];
                _player.Play(new ScriptLine(verb, line[verb.Length..].Trim(), "the bot"));
            }

            return true;
        }
        catch (PlayFailure failure) when (!failure.Message.Contains(ErrorMark, StringComparison.Ordinal) && !IsOver)
        {
            if (_verbose)
            {
                string notice = ScriptFunctions.Text("commonTip/text") is { } said ? $" (\"{said}\" in {SceneManager.instance.atScene})" : "";
                Console.WriteLine($"     {Clock(Run.gameDuration)} could not: {failure.Message.Split('\n')[0]}; {failure.Message.Split('\n')[1].Trim()}{notice}");
            }

            Recover();
            return false;
        }
    }

    // Backs out of whatever was left open: the windows one at a time, then the notices.
    private void Recover()
    {
        for (var tries = 0; tries < 4 && !IsOver && !MainPanel.Instance.isShow && Driver.ShownMinigame == null; tries++)
        {
            _driver.Press(Engine.Key.Escape);
            _driver.Wait(0.6f);
            if (SettingWindow.Instance.isShow)
            {
                _driver.Press(Engine.Key.Escape);
                _driver.Wait(0.6f);
            }

            Quietly("answer-morning");
        }
    }

    private void Quietly(string line)
    {
        try
        {
            var verb = line.Split(' ')[0];
            _player.Play(new ScriptLine(verb, line[verb.Length..].Trim(), "the bot"));
        }
        catch (PlayFailure failure) when (!failure.Message.Contains(ErrorMark, StringComparison.Ordinal))
        {
        }
    }
}
