namespace Daywage.Tools;

/// <summary>A temporary folder that is deleted with everything in it.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("daywage-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
