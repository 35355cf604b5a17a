namespace Daywage.Game;

public sealed partial class PropertyPanel
{
    private const int TopMultiplierStep = 4;

    private Node _jobMultiplierInPro = null!;
    private Node[] _jobMultiplierRates = [];
    private Node _maxObj = null!;
    private Label _jobPercentageText = null!;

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
        _jobMultiplierInPro.Active = step < TopMultiplierStep;
        _maxObj.Active = !_jobMultiplierInPro.Active;
        for (int i = 0; i < _jobMultiplierRates.Length; i++)
        {
            _jobMultiplierRates[i].Active = i < step;
        }

        _jobPercentageText.Text = $"+{Run.playerData.atJobPercentage}%";
    }

    /// <summary>The pips are the first children of the track's children, in order, all off to begin with.</summary>
    private void BindJobMultiplier()
    {
        _jobMultiplierInPro = _myTransform.Child("LeftAxis/Hope/buffState/Incomplted");
        _jobMultiplierRates = [.. _jobMultiplierInPro.Children.Select(pip => pip.Children[0])];
        Array.ForEach(_jobMultiplierRates, pip => pip.Active = false);
        _maxObj = _myTransform.Child("LeftAxis/Hope/buffState/Max");
        _jobPercentageText = LabelAt("LeftAxis/Hope/buffRate");
    }
}
