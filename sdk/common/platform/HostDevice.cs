using System.Globalization;

namespace Daywage.Sdk.Common;

/// <summary>What the SDK asks of the device. The answers here suit a desktop; another host overrides them.</summary>
public class HostDevice
{
    private const string IdentifierFile = "device-id";
    private const int IdentifierLength = 16;
    private const string FallbackLanguage = "en";
    private const string FallbackRegion = "US";

    public static HostDevice Current { get; set; } = new();

    /// <summary>
    /// Made at random once per data folder. Guest accounts, the account save's owner and the local services' database hang on it,
    /// so it never changes: the protected store keeps it too, for when its file and the file's copy are both lost.
    /// </summary>
    public virtual string DeviceIdentifier
    {
        get
        {
            var id = Convert.ToHexStringLower(RandomFile.ReadOrCreateRandom(Path.Combine(FilesDir, IdentifierFile), IdentifierLength, Kept));
            if (ProtectedStore.Get(IdentifierFile) != id)
            {
                try
                {
                    ProtectedStore.Set(IdentifierFile, id);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    // The file and its copy hold the id; the store is only their spare, written again at the next use.
                    Log.Warning($"The device's id cannot be kept in the protected store for now ({error.GetType().Name}).");
                }
            }

            return id;
        }
    }

    public virtual string? AndroidId => null;

    /// <summary>The application's private writable folder.</summary>
    public virtual string FilesDir => App.DataFolder;

    public virtual CultureInfo Culture { get; } =
        CultureInfo.InstalledUICulture is { Name: not "" } system ? system : new CultureInfo(FallbackLanguage);

    public virtual string CountryCode => Culture.Name.Split('-').Skip(1).FirstOrDefault(tag => tag.Length == 2) ?? FallbackRegion;

    /// <summary>Language and region, such as "en-US".</summary>
    public string Locale => $"{Culture.TwoLetterISOLanguageName}-{CountryCode}";

    private static byte[]? Kept() =>
        ProtectedStore.Get(IdentifierFile) is { Length: IdentifierLength * 2 } hex && hex.All(char.IsAsciiHexDigitLower) ? Convert.FromHexString(hex) : null;

    /// <summary>Null when the host has no such agent.</summary>
    public virtual bool? IsGooglePlayServicesAvailable() => null;

    /// <param name="permissions">Permission names joined by ";".</param>
    public virtual bool CheckPermissions(string permissions) => true;
}
