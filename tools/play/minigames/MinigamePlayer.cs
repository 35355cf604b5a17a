using Daywage.Game;

namespace Daywage.Tools;

/// <summary>Plays one shift of a minigame well, by input events and from what is on screen alone.</summary>
internal abstract class MinigamePlayer
{
    public abstract Minigame Game { get; }

    protected Driver Driver { get; private set; } = null!;

    /// <summary>Presses on without looking, as a baseline for what looking is worth.</summary>
    public bool IsCareless { get; set; }

    /// <summary>A fresh player for the game.</summary>
    public static MinigamePlayer For(Minigame game, Driver driver)
    {
        var player = typeof(MinigamePlayer).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(MinigamePlayer)))
            .Select(TryCreate)
            .FirstOrDefault(candidate => candidate?.Game == game) ?? throw new PlayFailure($"nobody can play {game.Scene}");
        player.Driver = driver;
        return player;
    }

    // Players find their game's nodes as they are made, and the billiards table switches every other scene off.
    private static MinigamePlayer? TryCreate(Type type)
    {
        try
        {
            return (MinigamePlayer)Activator.CreateInstance(type)!;
        }
        catch (System.Reflection.TargetInvocationException)
        {
            return null;
        }
    }

    /// <summary>Looks, and does the next thing if there is one. It may play frames itself; one more always follows.</summary>
    public abstract void Act();

    /// <summary>Where a point of the world is on screen, in pixels.</summary>
    protected static Vector2 OnScreen(Vector3 point) => Camera.WorldToScreen(point).XY;
}
