namespace Daywage.Tools;

/// <summary>A scripted player could not do, or did not find, what it meant to.</summary>
internal sealed class PlayFailure(string message) : Exception(message);
