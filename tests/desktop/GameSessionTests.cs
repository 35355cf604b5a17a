using Daywage.Desktop;

namespace Daywage.Tests;

public sealed class GameSessionTests
{
    [Fact]
    public void ASecondStartOnTheSameDataRefusesWithAClearMessageUntilTheFirstHasEnded()
    {
        var folder = Directory.CreateTempSubdirectory("daywage-test-").FullName;
        SessionOptions options = new() { DataFolder = folder, Seed = 1 };
        try
        {
            var first = new GameSession(options);
            try
            {
                var refusal = Assert.Throws<StartupException>(() => new GameSession(options));
                Assert.Contains("already running", refusal.Message);
            }
            finally
            {
                first.Dispose();
            }

            new GameSession(options).Dispose();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
