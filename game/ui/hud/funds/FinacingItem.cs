/*
 * Turns one record of a fund's statement into a line of text with a matching icon. OnCreated looks
 * the nodes up once, and OnShow then refills them for each record the row is given.
 */
namespace Daywage.Game;

/// <summary>One line of a fund's statement, at the counter and in the phone.</summary>
public sealed class FinacingItem : Component
{
    /// <summary>One icon a line type, in type order: deposit, withdrawal, rise, fall.</summary>
    private List<Node> _typeImages = [];
    private Label _description = null!;
    private CanvasGroup _canvasGroup = null!;

    public void OnShow(SaveManager.SaveDataInGame.FinancingRecord record, bool isLast)
    {
        _canvasGroup.Alpha = isLast ? 1 : 0.6f;
        foreach (var (type, icon) in _typeImages.Index())
        {
            // The record's type doubles as the icon's index, so the children of Icon must keep the
            // order of the Funds constants, 0 to 3.
            icon.Active = type == record.type;
        }

        // Deposits and withdrawals read accessCount, rises and falls incDecCount. An unknown type
        // leaves the text as it was.
        _description.Text = record.type switch
        {
            Funds.Deposit => Texts.Ui(UiText.Deposited, record.accessCount, record.atFunds),
            Funds.Withdrawal => Texts.Ui(UiText.Withdrawn, record.accessCount, record.atFunds),
            Funds.Rise => Texts.Ui(record.atFunds == 0 ? UiText.RoseWithoutBalance : UiText.Rose, record.incDecCount, record.atFunds),
            Funds.Fall => Texts.Ui(record.atFunds == 0 ? UiText.FellWithoutBalance : UiText.Fell, record.incDecCount, record.atFunds),
            _ => _description.Text,
        };
    }

    protected override void OnCreated()
    {
        _typeImages = [.. Node.Child("Icon").Children];
        _description = Node.Child<Label>("text");
        _canvasGroup = Node.Group;
    }
}
