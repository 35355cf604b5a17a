namespace Daywage.Desktop;

/// <summary>The game cannot start, for a reason that the player can act on. Shown without a stack trace.</summary>
public sealed class StartupException(string message) : Exception(message);
