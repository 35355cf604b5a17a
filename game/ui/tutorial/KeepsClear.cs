namespace Daywage.Game;

/// <summary>A part of a window that the tutorial's note must not hide, though little of it is text: an amount, the worn cards.</summary>
public sealed class KeepsClear : Component
{
}
