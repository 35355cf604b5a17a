namespace Daywage.Game;

/// <summary>Marks the lights of a house.</summary>
public sealed class HouseLights : Component;
