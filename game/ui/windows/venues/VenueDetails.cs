namespace Daywage.Game;

/// <summary>The pane beside a venue's tiles that describes the chosen one and holds the button that buys it.</summary>
public sealed class VenueDetails(Node pane)
{
    /// <summary>Leaves only the prompt to choose something.</summary>
    public void Hide()
    {
        pane.Active = false;
        ShowPrompt(true);
    }

    /// <param name="action">The text on the button.</param>
    public void Show(string icon, string name, string description, string action)
    {
        ShowPrompt(false);
        pane.Child<Image>("icon/image").SetPicture(icon);
        pane.Child<Label>("name").Text = name;
        pane.Child<Label>("description").Text = description;
        pane.Child<Label>("buttons/01/text").Text = action;
        pane.Pop();
    }

    public void SetText(string line, string text) => pane.Child<Label>($"propertys/{line}/text").Text = text;

    /// <summary>Shows a change to a property, which may be a loss, or no line at all for 0.</summary>
    public void SetChange(string line, int value) => StatLine.ShowChange(pane.Child($"propertys/{line}"), value);

    /// <summary>Shows what a dish or an offer adds to a property, or no line at all for 0.</summary>
    /// <param name="isBoosted">A worn card has changed the value.</param>
    /// <param name="isAlwaysShown">Shows a gain of 0 as well; otherwise such a row is hidden.</param>
    /// <param name="plain">The colour of a gain that no card has changed, for a sheet whose rows are not paper.</param>
    public void SetGain(string line, int value, bool isBoosted = false, bool isAlwaysShown = false, Color? plain = null)
    {
        var row = pane.Child($"propertys/{line}");
        var color = isBoosted ? GameController.Instance.effectColor : plain ?? Palette.Get("gain");
        row.Active = isAlwaysShown || value != 0;
        row.Child("Arrow").Active = isBoosted;
        row.Child<Image>("Arrow").Color = row.Child<Label>("text").Color = color;
        SetText(line, $"+{value}");
    }

    public void SetBuffs(List<BuffConfigData.BuffState> gained, BuffConfig? cured = null) =>
        pane.Child("buffs").Active = BuffRows.Fill(pane.Child("buffs"), gained, cured);

    private void ShowPrompt(bool shown)
    {
        if (pane.Find("../Prompt") is { } prompt)
        {
            prompt.Active = shown;
        }
    }
}
