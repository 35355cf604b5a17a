namespace Daywage.Tests;

public sealed class PrefsTests : EngineTest
{
    [Fact]
    public void ValuesSurviveARestartExactly()
    {
        Prefs.SetString("when", "2026-03-04T12:00:00+08:00");
        Prefs.SetFloat("part", 0.1f);
        Runtime.Start(DataFolder, Clock, seed: 1);
        Assert.Equal(("2026-03-04T12:00:00+08:00", 0.1f), (Prefs.GetString("when"), Prefs.GetFloat("part")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"money\": \"12")]
    public void ADamagedFileIsSetAsideAndReported(string text)
    {
        File.WriteAllText(Path.Combine(DataFolder, "preferences.json"), text);
        Runtime.Start(DataFolder, Clock, seed: 1);
        Prefs.SetInt("money", 1);
        Prefs.Save();
        Assert.True(Prefs.TryTakeTrouble(out var trouble));
        Assert.Equal((StorageTrouble.Damaged, text), (trouble.Kind, File.ReadAllText(trouble.Path)));
    }
}
