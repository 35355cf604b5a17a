using Daywage.Desktop;
using Daywage.Game;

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

    // The refusal comes before the preferences are open: it reads the stored choice itself, and falls back on the system.
    [Theory]
    [InlineData("""{ "language": "Japanese" }""", "Korean", SystemLanguage.Japanese)]
    [InlineData("""{ "language": "Klingon" }""", "ChineseTraditional", SystemLanguage.ChineseTraditional)]
    [InlineData("""{ "language": "Japa""", "Korean", SystemLanguage.Korean)]
    [InlineData(null, "German", SystemLanguage.English)]
    public void ARefusalAboutTheDataFolderIsInThePlayersLanguage(string? preferences, string system, SystemLanguage expected)
    {
        var folder = Directory.CreateTempSubdirectory("daywage-test-").FullName;
        var usual = App.SystemLanguage;
        try
        {
            if (preferences != null)
            {
                File.WriteAllText(Path.Combine(folder, Prefs.FileName), preferences);
            }

            App.SystemLanguage = system;
            var text = LocalizationManager.ReadTable(LocalizationManager.LocationType.DynamicUi, expected).localizations[UiText.StartUnwritable];
            Assert.Equal(text.Replace("parameter0", folder), StartupException.About(folder, UiText.StartUnwritable).Message);
        }
        finally
        {
            App.SystemLanguage = usual;
            Directory.Delete(folder, recursive: true);
        }
    }
}
