namespace Daywage.Desktop;

/// <summary>How one start of the game is set up.</summary>
public sealed record SessionOptions
{
    public const string DefaultDistro = "Desktop";

    public string DataFolder { get; init; } =
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Daywage");

    public string Distro { get; init; } = DefaultDistro;

    public int Seed { get; init; } = Random.Shared.Next();

    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
