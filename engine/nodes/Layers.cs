namespace Daywage.Engine;

/// <summary>The layers that content can name; any other is written as its number.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Player = 3;
    public const int Ui = 5;
    public const int Markers = 19;

    /// <summary>The mask that holds every layer.</summary>
    public const int All = ~0;

    public static int Mask(int layer) => 1 << layer;

    public static int? Parse(string text) => text switch
    {
        "Default" => Default,
        "Player" => Player,
        "UI" => Ui,
        "Markers" => Markers,
        _ => int.TryParse(text, out var layer) && layer is >= 0 and < 32 ? layer : null,
    };
}
