using Daywage.Engine.Ui;

namespace Daywage.Sdk.Accounts;

/// <summary>
/// The cross on a row of the used-accounts list. It takes the row out of the list that is showing; the stored accounts keep it,
/// so it comes back with the next login. The cross hides itself as the row is made, and nothing here shows it again.
/// </summary>
public sealed class DropDownItemRemove : Component
{
    private const float ReopenSeconds = 0.2f;

    public Button Button { get; private set; } = null!;

    public void InitView()
    {
        Button = Node.Require<Button>();
        Button.Node.Active = false;
        Button.Clicked += RemoveDropDownItem;
    }

    /// <summary>A row is named after its place in the list; its own dropdown, not the last one built, loses it.</summary>
    public void RemoveDropDownItem()
    {
        var row = Node.Parent;
        if (row?.InParents<Dropdown>() is not { } dropdown || !int.TryParse(row.Name, out var index) || index >= dropdown.Options.Count)
        {
            return;
        }

        Log.Error("before remove:" + string.Join(",", dropdown.Options));
        dropdown.Options.RemoveAt(index);
        Log.Error(string.Join(",", dropdown.Options));
        dropdown.Value = Math.Min(dropdown.Value, Math.Max(0, dropdown.Options.Count - 1));
        dropdown.Close();
        if (dropdown.Options.Count > 0)
        {
            Wait.UnscaledSeconds(ReopenSeconds).Then(() =>
            {
                if (dropdown.Node is { IsShown: true })
                {
                    dropdown.Open();
                }
            });
        }
    }

    protected override void OnCreated() => InitView();
}
