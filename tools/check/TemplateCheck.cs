using Daywage.Engine.Content;

namespace Daywage.Tools;

/// <summary>Every scene, layout and template builds, also those that the game makes only later.</summary>
internal sealed class TemplateCheck : IContentCheck
{
    public IEnumerable<string> Problems() => Templates.Broken.Select(error => error.Message).Concat(Templates.Names.SelectMany(Build));

    private static string[] Build(string name)
    {
        try
        {
            Templates.Instantiate(name, active: false).Destroy();
            return [];
        }
        catch (ContentException error)
        {
            // A template may point at nodes that only its user has, and is then checked where it is used.
            return error.Message.Contains("no node at '..", StringComparison.Ordinal) ? [] : [error.Message];
        }
    }
}
