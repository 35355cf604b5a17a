using System.Globalization;

namespace Daywage.Game;

/// <summary>One key of the lottery's digit pad, named after its digit.</summary>
public sealed class LotterSelection : Component
{
    public void OnReset()
    {
        Node.Child("selected").Active = false;
        Node.Child("kill").Active = false;
        Node.Require<Button>().Interactable = true;
    }

    public void OnSetKill()
    {
        Node.Child("kill").Active = true;
        Node.Child<Image>("kill").Color = GameController.Instance.effectColor;
        Node.Require<Button>().Interactable = false;
    }

    public void OnSetChoose() => Node.Child("selected").Active = true;

    public void OnSelected() => LotteryWindow.Instance.OnSelectNumber(int.Parse(Node.Name, CultureInfo.InvariantCulture));

    protected override void OnCreated() => Node.Require<Button>().OnClick(OnSelected);
}
