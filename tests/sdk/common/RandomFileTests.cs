using Daywage.Sdk.Common;

namespace Daywage.Tests;

public sealed class RandomFileTests : EngineTest
{
    private string FilePath => Path.Combine(DataFolder, "device-id");

    [Theory]
    [InlineData("cut short", false)]
    [InlineData("scrambled", false)]
    [InlineData("deleted", false)]
    [InlineData("cut short", true)]
    [InlineData("scrambled", true)]
    [InlineData("deleted", true)]
    public void DamageToTheFileOrToItsCopyIsPutRight(string damage, bool toTheCopy)
    {
        var made = RandomFile.ReadOrCreateRandom(FilePath, 16);
        var damaged = toTheCopy ? FilePath + ".copy" : FilePath;
        var bytes = File.ReadAllBytes(damaged);
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(damaged, bytes[..5]);
                break;
            case "scrambled":
                File.WriteAllBytes(damaged, [.. bytes.Select(value => (byte)~value)]);
                break;
            default:
                File.Delete(damaged);
                break;
        }

        Assert.Equal(made, RandomFile.ReadOrCreateRandom(FilePath, 16));
        Assert.Equal(made, File.ReadAllBytes(FilePath));
        File.Delete(FilePath);
        Assert.Equal(made, RandomFile.ReadOrCreateRandom(FilePath, 16));
    }

    [Fact]
    public void AFileFromBeforeCopiesWereKeptGainsOne()
    {
        byte[] old = [.. Enumerable.Range(1, 16).Select(value => (byte)value)];
        File.WriteAllBytes(FilePath, old);
        Assert.Equal(old, RandomFile.ReadOrCreateRandom(FilePath, 16));
        File.WriteAllBytes(FilePath, old[..3]);
        Assert.Equal(old, RandomFile.ReadOrCreateRandom(FilePath, 16));
    }
}
