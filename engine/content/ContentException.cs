namespace Daywage.Engine.Content;

/// <summary>A fault in a content file. The message names the file and is shown without a stack trace.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    public bool HasLine { get; init; }
}
