namespace Daywage.Desktop;

/// <summary>How one start of the game is set up.</summary>
public sealed record SessionOptions
{
    public const string DefaultDistro = "Desktop";

    /// <summary>The game's own folder for the player's data, used unless another is named.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Daywage");

    public string DataFolder { get; init; } = DefaultDataFolder;

    /// <summary>Whether <see cref="DataFolder"/> is the game's own, which it may close to others although it is already there.</summary>
    public bool OwnsDataFolder => string.Equals(
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(DataFolder)),
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(DefaultDataFolder)),
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    public string Distro { get; init; } = DefaultDistro;

    public int Seed { get; init; } = Random.Shared.Next();

    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
