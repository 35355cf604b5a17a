namespace Daywage.Game;

/// <summary>Holds the outfit record.</summary>
public sealed class SuitDefine : Component
{
    /// <summary>One outfit: a skin name for each slot, or none.</summary>
    public record struct CustomizeSuit
    {
        public string? skinHat;
        public string? skinHair;
        public string? skinFace;
        public string? skinCoat;
        public string? skinTrousers;
        public string? skinHandRight;
        public string? skinHandLeft;
        public string? skinSwimsuit;
    }
}
