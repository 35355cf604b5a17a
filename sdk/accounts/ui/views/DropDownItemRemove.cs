using Daywage.Engine.Ui;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>
/// The cross on a row of the used-accounts list. It takes the row out of the list that is showing; the stored accounts keep it,
/// so it comes back with the next login. The cross hides itself as the row is made, and nothing here shows it again.
/// </summary>
/// <remarks>Each cross keeps the dropdown that its row belongs to: with one shared among all of them, a cross in one login pane
/// would take rows out of the other pane's list.</remarks>
public sealed class DropDownItemRemove : BaseUIView
{
    private const float ReopenSeconds = 0.2f;

    public Button Button { get; private set; } = null!;

    private Dropdown? _dropdown;

    public override void InitView()
    {
        Button = Node.Require<Button>();
        Button.Node.Active = false;
        Button.Clicked += RemoveDropDownItem;
        SetDropDown(Node.InParents<Dropdown>());
        base.InitView();
    }

    public DropDownItemRemove SetDropDown(Dropdown? dropdown)
    {
        _dropdown = dropdown;
        return this;
    }

    /// <summary>A row is named after its place in the list. The list closes and opens again a moment later without it.</summary>
    public void RemoveDropDownItem()
    {
        if (_dropdown is not { } dropdown || !int.TryParse(Node.Parent?.Name, out var index) || index >= dropdown.Options.Count)
        {
            return;
        }

        Log.Error("before remove:" + string.Join(",", dropdown.Options));
        dropdown.Options.RemoveAt(index);
        Log.Error(string.Join(",", dropdown.Options));
        dropdown.Value = Math.Min(dropdown.Value, Math.Max(0, dropdown.Options.Count - 1));
        dropdown.Close();

        // A pane that was closed meanwhile keeps its list closed.
        Wait.UnscaledSeconds(ReopenSeconds).Then(() =>
        {
            if (dropdown.Node is { IsShown: true })
            {
                dropdown.Open();
            }
        });
    }
}
