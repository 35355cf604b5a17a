using Daywage.Game;

namespace Daywage.Tools;

internal sealed partial class ScriptFunctions
{
    /// <summary>The pluck key of a string that shows no note, as its ring is gone from the string.</summary>
    public static string RestingPluckKey()
    {
        var ukulele = Node("UkuleleScene/Ukulele");
        int index = Enumerable.Range(0, UkuleleRules.StringCount).First(i => !ukulele.Child($"String{i}/pluck").ActiveInTree);
        return $"{UkuleleScene.PluckKeys[index]}";
    }
}
