/*
 * Checks that using LogSystem before Init raises one error in all, and that after Init engine log
 * lines reach the file, passed through the given formatter, only while receivedLog is true.
 */
using Daywage.Game.Framework;

namespace Daywage.Tests;

public sealed class LogSystemTests : EngineTest
{
    [Fact]
    public void ComplainsOnceWithoutAFileAndThenRecordsTheEngineLog()
    {
        var file = Path.Combine(DataFolder, "logs", "game.txt");
        LogSystem.receivedLog = true;
        LogSystem.Log("too early");
        LogSystem.Init(file, line => $"> {line}");
        LogSystem.receivedLog = true;
        Log.Warning("low on noodles");
        LogSystem.receivedLog = false;
        Log.Warning("unheard");

        Assert.Single(TakeErrors());
        Assert.Equal(["> [Warning] low on noodles"], File.ReadAllLines(file));
    }
}
