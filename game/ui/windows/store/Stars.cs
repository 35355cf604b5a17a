namespace Daywage.Game;

/// <summary>A row of star slots, of which the first few show.</summary>
public static class Stars
{
    public static void Show(Node row, int count)
    {
        foreach (var (i, star) in row.Children.Index())
        {
            star.Active = i < count;
        }
    }
}
