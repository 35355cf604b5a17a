namespace Daywage.Game;

/// <summary>Lists in a detail pane the buffs that an action may give or cure. All panes share one set of rows.</summary>
public static class BuffRows
{
    /// <summary>Refills <paramref name="parent"/> and says whether there is anything to show.</summary>
    /// <param name="gained">Null when the action gives no buffs.</param>
    /// <param name="cured">The buff that the action shortens by half its length, if any.</param>
    public static bool Fill(Node parent, IEnumerable<BuffConfigData.BuffState>? gained, BuffConfig? cured = null)
    {
        var pool = UiManager.instance.buffPropertyItemPool;
        pool.Clear(destroy: false);
        foreach (var state in gained ?? [])
        {
            pool.Get().OnShow(parent, isGet: true, state.buffConfig, state.buffConfig.continueTime, state.weight);
        }

        if (cured is not null)
        {
            pool.Get().OnShow(parent, isGet: false, cured, cured.continueTime / 2, rate: 0);
        }

        return pool.InUse.Count > 0;
    }
}
