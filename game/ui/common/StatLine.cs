namespace Daywage.Game;

/// <summary>Fills the lines of a detail pane: the templates "stat" and "card-stat".</summary>
public static class StatLine
{
    /// <summary>A signed change of health, mood or hunger. The line is hidden when nothing changes.</summary>
    public static void ShowChange(Node line, int change)
    {
        line.Active = change != 0;
        var label = line.Child<Label>("text");
        label.Text = change > 0 ? $"+{change}" : $"{change}";
        label.Color = Palette.Get(change > 0 ? "gain" : "loss");
    }

    /// <summary>A gain or cost; one that a worn card has changed is highlighted and gets its arrow.</summary>
    public static void Show(Node line, string text, bool byCard = false)
    {
        var highlight = GameController.Instance.effectColor;
        var label = line.Child<Label>("text");
        label.Text = text;
        label.Color = byCard ? highlight : Palette.Get("ink");
        line.Child("Arrow").Active = byCard;
        line.Child<Image>("Arrow/image").Color = highlight;
    }
}
