/*
 * Hands script verbs to the driver, converting their arguments where needed.
 */
using System.Globalization;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

internal sealed partial class ScriptVerbs
{
    public void QuickStart() => driver.QuickStart();

    /// <summary>
    /// z counts only when x is given.
    /// </summary>
    public void GoTo(SceneName scene, float? x = null, float z = 0) => driver.GoTo(scene, x is null ? null : new Vector2(x.Value, z));

    /// <summary>
    /// A bare "8" parses as eight days, "8:30" as hours and minutes.
    /// </summary>
    public void SetTime(string time) => driver.SetTime(TimeSpan.Parse(time, CultureInfo.InvariantCulture));
}
