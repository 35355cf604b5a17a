namespace Daywage.Game;

/// <summary>Something read from a configuration file, which remembers where, so that the content check can point at it.</summary>
public abstract class Authored : IBound
{
    public Source Source { get; private set; }

    public void OnBound(Source source) => Source = source;
}
