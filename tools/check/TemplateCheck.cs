using Daywage.Engine.Content;
using Daywage.Engine.Rendering;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Every scene, layout and template builds, also those that the game makes only later.</summary>
internal sealed class TemplateCheck : IContentCheck
{
    public IEnumerable<string> Problems() =>
        Templates.Broken.Select(error => error.Message).Concat(Templates.Names.SelectMany(Build)).Concat(Unlit());

    /// <summary>The materials that content names; one that the day and night looks do not set would never glow.</summary>
    private static IEnumerable<string> Unlit()
    {
        var lit = GameController.Instance.buildingEmissionConfigs.Select(config => config.buildingMaterial).ToHashSet();
        return Material.All.Where(material => !lit.Contains(material)).Select(
            material => $"config/game/look.yaml: the material '{material}' is named in content but not in buildingEmissionConfigs");
    }

    /// <summary>Each builds on its own, as the gallery draws it, so none may point at nodes that only its users have.</summary>
    private static string[] Build(string name)
    {
        try
        {
            Templates.Instantiate(name, active: false).Destroy();
            return [];
        }
        catch (ContentException error)
        {
            return [error.Message];
        }
    }
}
