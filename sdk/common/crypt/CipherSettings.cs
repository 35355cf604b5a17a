namespace Daywage.Sdk.Common;

/// <summary>The keys of the shipped files. All but the key word and the project password are stored scrambled.</summary>
/// <remarks>The packer compiles this file too.</remarks>
public sealed class CipherSettings
{
    public string KeyWord { get; init; } = "";
    public string ProjectPassword { get; init; } = "";
    public string ScrambledDistroKey { get; init; } = "";
    public string ScrambledIv { get; init; } = "";
    public string ScrambledCommonKey { get; init; } = "";
    public string ScrambledCommonIv { get; init; } = "";
    public string ScrambledRealNameKey { get; init; } = "";

    public string DistroKey => XorCrypt.Decrypt(ScrambledDistroKey, KeyWord);
    public string Iv => XorCrypt.Decrypt(ScrambledIv, KeyWord);
    public string CommonKey => XorCrypt.Decrypt(ScrambledCommonKey, KeyWord);
    public string CommonIv => XorCrypt.Decrypt(ScrambledCommonIv, KeyWord);

    /// <summary>The key of the real-name configuration files, shipped and mirrored; their IV is empty.</summary>
    public string RealNameKey => XorCrypt.Decrypt(ScrambledRealNameKey, KeyWord);
}
