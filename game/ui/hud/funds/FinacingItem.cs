namespace Daywage.Game;

/// <summary>One line of a fund's statement, at the counter and in the phone.</summary>
public sealed class FinacingItem : Component
{
    public void OnShow(SaveManager.SaveDataInGame.FinancingRecord record, bool isLast)
    {
        Node.Group.Alpha = isLast ? 1 : 0.6f;
        foreach (var (type, icon) in Node.Child("Icon").Children.Index())
        {
            icon.Active = type == record.type;
        }

        var label = Node.Child<Label>("text");
        label.Text = record.type switch
        {
            Funds.Deposit => Texts.Ui(UiText.Deposited, record.accessCount, record.atFunds),
            Funds.Withdrawal => Texts.Ui(UiText.Withdrawn, record.accessCount, record.atFunds),
            Funds.Rise => Texts.Ui(record.atFunds == 0 ? UiText.RoseWithoutBalance : UiText.Rose, record.incDecCount, record.atFunds),
            Funds.Fall => Texts.Ui(record.atFunds == 0 ? UiText.FellWithoutBalance : UiText.Fell, record.incDecCount, record.atFunds),
            _ => label.Text,
        };
    }
}
