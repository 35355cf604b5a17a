namespace Daywage.Game;

/// <summary>The game's synchronous typed bus. An event published before anyone listens is lost.</summary>
public static class SimpleEventSystem
{
    private static IEventAggregator mEventAggregator = new EventAggregator();

    static SimpleEventSystem() => Runtime.Stopped += () => mEventAggregator = new EventAggregator();

    public static IObservable<T> GetEvent<T>() => mEventAggregator.GetEvent<T>();

    public static void Publish<T>(T evt) => mEventAggregator.Publish(evt);
}

/// <summary>A title was clicked in the title window.</summary>
public sealed record TargetDetailEvent(PlayerTitle title);

/// <summary>A title's conditions are met.</summary>
public sealed record TitleUnlockEvent(PlayerTitle title);

/// <summary>The player takes a title.</summary>
public sealed record TitleDoUnlockEvent(PlayerTitle title);

/// <summary>Something that titles count has changed.</summary>
public sealed record UpdateTitleStateEvent;

/// <summary>A rewarded ad was watched to its end.</summary>
public sealed record CloseSettingEvent;
