namespace Daywage.Desktop;

/// <summary>The machine cannot show the game. The message says why and is shown without a stack trace.</summary>
public sealed class DisplayException(string message) : Exception(message);
