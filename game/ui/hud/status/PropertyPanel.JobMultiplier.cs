namespace Daywage.Game;

public sealed partial class PropertyPanel
{
    private const int TopMultiplierStep = 4;

    /// <summary>Another fulfilled hope would add nothing to the pay of the next job.</summary>
    public bool IsJobBonusFull => Run.playerData.atJobMultiplierRate >= TopMultiplierStep;

    /// <summary>Each fulfilled hope raises the pay of the next job by a step.</summary>
    public void OnAddJobMultiplierRate()
    {
        var player = Run.playerData;
        if (!IsJobBonusFull)
        {
            player.atJobMultiplierRate++;
            player.atJobPercentage += Config.jobPercentage;
            ShowJobMultiplier();
        }
    }

    public void OnClearJobMultiplierRate()
    {
        Run.playerData.atJobMultiplierRate = Run.playerData.atJobPercentage = 0;
        ShowJobMultiplier();
    }

    private void ShowJobMultiplier()
    {
        int step = Run.playerData.atJobMultiplierRate;
        var track = Root.Child("LeftAxis/Hope/buffState/Incomplted");
        track.Active = step < TopMultiplierStep;
        Root.Child("LeftAxis/Hope/buffState/Max").Active = !track.Active;
        for (int i = 0; i < track.Children.Count; i++)
        {
            track.Children[i].Children[0].Active = i < step;
        }

        LabelAt("LeftAxis/Hope/buffRate").Text = $"+{Run.playerData.atJobPercentage}%";
    }
}
