namespace Daywage.Tools;

internal sealed partial class ScriptFunctions
{
    /// <summary>How many active nodes of that name a scene has.</summary>
    public static int InWorld(string scene, string name) => Node(scene).Descendants(includeInactive: false).Count(node => node.Name == name);
}
