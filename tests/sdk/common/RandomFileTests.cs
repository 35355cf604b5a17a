/*
 * Damages the stored random bytes behind the device id and checks that the same value still comes
 * back. RandomFile keeps a file and a ".copy" beside it, and HostDevice adds the protected store
 * as a third place. Each test first establishes the value, then spoils one or more places and
 * reads again. A read must also repair what it found broken, which the tests show by removing the
 * source that was used.
 */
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
                // Inverting the bits keeps all 16 bytes, so a check of length alone would not
                // notice this damage.
                File.WriteAllBytes(damaged, [.. bytes.Select(value => (byte)~value)]);
                break;
            default:
                File.Delete(damaged);
                break;
        }

        Assert.Equal(made, RandomFile.ReadOrCreateRandom(FilePath, 16));
        Assert.Equal(made, File.ReadAllBytes(FilePath));
        // With the main file gone, the value can only come from the copy, which shows that the
        // read before it left the copy whole.
        File.Delete(FilePath);
        Assert.Equal(made, RandomFile.ReadOrCreateRandom(FilePath, 16));
    }

    [Fact]
    public void AFileFromBeforeCopiesWereKeptGainsOne()
    {
        byte[] old = [.. Enumerable.Range(1, 16).Select(value => (byte)value)];
        // Written directly, the file has no copy. The first read must accept it and make one,
        // since the later cut to 3 bytes leaves the copy as the only full source.
        File.WriteAllBytes(FilePath, old);
        Assert.Equal(old, RandomFile.ReadOrCreateRandom(FilePath, 16));
        File.WriteAllBytes(FilePath, old[..3]);
        Assert.Equal(old, RandomFile.ReadOrCreateRandom(FilePath, 16));
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("scrambled")]
    public void TheDevicesIdOutlivesTheLossOfItsFileAndCopyTogether(string damage)
    {
        // This read must come before the damage, because it puts the id where it can outlive both
        // files.
        var id = HostDevice.Current.DeviceIdentifier;
        foreach (var file in new[] { FilePath, FilePath + ".copy" })
        {
            if (damage == "deleted")
            {
                File.Delete(file);
            }
            else
            {
                File.WriteAllBytes(file, [.. File.ReadAllBytes(file).Select(value => (byte)~value)]);
            }
        }

        Assert.Equal(id, HostDevice.Current.DeviceIdentifier);
        Assert.Equal(id, Convert.ToHexStringLower(File.ReadAllBytes(FilePath)));

        // Its file and copy are whole again, so they stand in for the protected store in turn.
        Directory.Delete(Path.Combine(DataFolder, "protected"), recursive: true);
        Assert.Equal(id, HostDevice.Current.DeviceIdentifier);
    }

    [Fact]
    public void TheDevicesIdIsGivenWhenTheProtectedStoreCannotTakeIt()
    {
        // The id is made through RandomFile alone, so the protected store has not seen it when its
        // path is blocked.
        var id = Convert.ToHexStringLower(RandomFile.ReadOrCreateRandom(FilePath, 16));

        // A folder where the store's file goes, as a full or read-only disk refuses the write.
        Directory.CreateDirectory(Path.Combine(DataFolder, "protected", MD5.GetHashFromString("device-id")));
        Assert.Equal(id, HostDevice.Current.DeviceIdentifier);
        Assert.Equal(id, HostDevice.Current.DeviceIdentifier);
    }

    [Fact]
    public void TheProtectedStoreLosesWhatKilledWritesLeftAndKeepsItsValues()
    {
        ProtectedStore.Set("kept", "value");
        var folder = Path.Combine(DataFolder, "protected");
        // The name is that of the real entry plus a suffix, so the cleanup must tell the two apart
        // and delete only the temporary one.
        File.WriteAllText(Path.Combine(folder, MD5.GetHashFromString("kept") + ".4242-17.tmp"), "half");
        ProtectedStore.RemoveLeftovers();
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        Assert.Equal("value", ProtectedStore.Get("kept"));
    }
}
