/*
 * Shows one digit key as plain, chosen or ruled out. LotteryWindow resets each key before it marks
 * any, and a press reports the digit back to that window. The digit is parsed from the node's
 * name, so a name that is not a whole number throws when the key starts.
 */
using System.Globalization;

namespace Daywage.Game;

/// <summary>One key of the lottery's digit pad, named after its digit.</summary>
public sealed class LotterSelection : Component
{
    private int _number;
    private Image _image = null!;
    private Image _kill = null!;
    private Button _select = null!;

    public void OnReset()
    {
        _image.Node.Active = false;
        _kill.Node.Active = false;
        _select.Interactable = true;
    }

    /// <summary>
    /// The key cannot be pressed again until OnReset.
    /// </summary>
    public void OnSetKill()
    {
        _kill.Node.Active = true;
        _kill.Color = GameController.Instance.effectColor;
        _select.Interactable = false;
    }

    public void OnSetChoose() => _image.Node.Active = true;

    public void OnSelected() => LotteryWindow.Instance.OnSelectNumber(_number);

    protected override void OnCreated()
    {
        _image = Node.Child<Image>("selected");
        _kill = Node.Child<Image>("kill");
        _select = Node.Require<Button>();
        _select.OnClick(OnSelected);
    }

    // The key's name is its digit.
    protected override void OnStarted() => _number = int.Parse(Node.Name, CultureInfo.InvariantCulture);
}
