namespace Daywage.Sdk.Net;

/// <summary>Why the announcements could not be fetched.</summary>
public enum FetchAnnouncementsErrorKind { InternalError = 1, NetworkNotReachable, JsonSerializationError, UnknownError }

/// <summary>Why the remote configuration could not be fetched.</summary>
public enum FetchConfigurationsErrorKind { InternalError = 1, NetworkNotReachable, JsonSerializationError, UnknownError }

/// <summary>The outcome of fetching the announcements.</summary>
public sealed class FetchAnnouncementsResult : Result<List<AnnouncementOpenAPIModel>, Failure<FetchAnnouncementsErrorKind>>;

/// <summary>The outcome of fetching the remote configuration.</summary>
public sealed class FetchConfigurationsResult<T> : Result<T, Failure<FetchConfigurationsErrorKind>>;
