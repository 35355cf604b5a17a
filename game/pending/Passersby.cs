/*
 * Extends PeopleMove with a named configuration and entry at a given time point.
 */
namespace Daywage.Game;

public partial class Passersby : PeopleMove
{
    public void OnSetConfigData(PasserbyConfigData.PasserbyConfig config, string name) { }

    public void OnEnforceEnterSceneByTimePoint(long timePoint) { }
}
