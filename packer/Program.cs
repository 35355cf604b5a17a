/*
 * Builds the target folder from scratch: Main lists the shared files once, then gives each other
 * source subfolder an output folder of the same name. ReadKeys takes the keys from that
 * distribution's merged settings file, and Pack uses them to write each file, either enciphered or
 * byte for byte. No exception is caught, so a missing settings file or key section ends the run
 * with the target partly written.
 */
using System.Text.Json;
using Daywage.Sdk.Common;

namespace Daywage.Packer;

/// <summary>Turns the readable sources in content/shipped into one folder of enciphered files per distribution.</summary>
internal static class Program
{
    private const string SharedFolder = "common";
    private const string SettingsFile = "settings.json";

    private static int Main(string[] args)
    {
        if (args is not [var source, var target])
        {
            Console.Error.WriteLine("Usage: Daywage.Packer SOURCE TARGET");
            return 2;
        }

        // Without this, files since removed from the source would linger in the output. The whole
        // tree goes, so the target must hold nothing worth keeping.
        if (Directory.Exists(target))
        {
            Directory.Delete(target, recursive: true);
        }

        var shared = new DirectoryInfo(Path.Combine(source, SharedFolder)).GetFiles();
        foreach (var distro in new DirectoryInfo(source).GetDirectories().Where(folder => folder.Name != SharedFolder))
        {
            // A distribution's own file replaces the shared one of the same name.
            var files = distro.GetFiles().UnionBy(shared, file => file.Name).ToList();
            // UnionBy leaves one file per name, so Single can only fail when neither the
            // distribution nor the shared folder has settings.json.
            var keys = ReadKeys(files.Single(file => file.Name == SettingsFile));
            var folder = Directory.CreateDirectory(Path.Combine(target, distro.Name)).FullName;
            files.ForEach(file => Pack(file, folder, keys));
        }

        return 0;
    }

    private static CipherSettings ReadKeys(FileInfo settings)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(settings.FullName));
        return document.RootElement.GetProperty("ciphers").Deserialize<CipherSettings>(JsonSerializerOptions.Web)!;
    }

    private static void Pack(FileInfo file, string folder, CipherSettings keys)
    {
        (string Key, string Iv)? cipher = file.Name switch
        {
            "distroConfig.json" => (keys.DistroKey, keys.Iv),
            "project.json" => (keys.ProjectPassword, keys.Iv),
            "cmjax.json" => (keys.CommonKey, keys.CommonIv),
            "rnjax.json" => (keys.RealNameKey, ""),
            _ => null,
        };
        if (cipher is var (key, iv))
        {
            // The extension is replaced, not appended: project.json is written as project.bytes.
            var packed = Path.Combine(folder, Path.ChangeExtension(file.Name, ".bytes"));
            File.WriteAllText(packed, TextCiphers.EncryptDes(File.ReadAllText(file.FullName), key, iv));
        }
        else
        {
            File.WriteAllBytes(Path.Combine(folder, file.Name), File.ReadAllBytes(file.FullName));
        }
    }
}
