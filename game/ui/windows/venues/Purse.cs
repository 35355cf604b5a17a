using System.Globalization;

namespace Daywage.Game;

/// <summary>Keeps a pill in a window's title band showing the money held.</summary>
public sealed class Purse : Component
{
    private int? _shown;

    protected override void LateStep()
    {
        if (SaveManager.Instance.HasRun && SaveManager.Instance.saveDataInGame.playerData.money is var money && money != _shown)
        {
            _shown = money;
            Node.Child<Label>("text").Text = money.ToString("N0", CultureInfo.InvariantCulture);
        }
    }
}
