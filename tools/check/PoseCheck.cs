using Daywage.Engine.Content;

namespace Daywage.Tools;

/// <summary>
/// Every pose of the gallery's game can be played: its file and those it includes are there and each line names a verb.
/// The templates that the gallery draws alone are built by <see cref="TemplateCheck"/>; together they keep `./dev gallery`
/// drawing without drawing anything, which takes minutes.
/// </summary>
internal sealed class PoseCheck : IContentCheck
{
    private static string Root => Path.GetFullPath(Path.Combine(ContentFolder.Root, ".."));

    public IEnumerable<string> Problems() => GameGallery.PoseFiles.SelectMany(Problems);

    internal static IEnumerable<string> Problems(string file)
    {
        PlayScript script;
        try
        {
            script = PlayScript.Load(file);
        }
        catch (PlayFailure failure)
        {
            return [$"{Path.GetRelativePath(Root, file)}: {failure.Message}"];
        }

        return script.Lines.Where(line => line.Verb != "shot" && ScriptPlayer.VerbOf(line.Verb) is null)
            .Select(line => $"{Path.GetRelativePath(Root, line.Place)}: there is no command '{line.Verb}'");
    }
}
