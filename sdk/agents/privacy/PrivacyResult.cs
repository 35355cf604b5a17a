namespace Daywage.Sdk.Agents;

/// <summary>Whether consent is in place (or the flow is off), with a note naming the road taken.</summary>
public record struct PrivacyResult(bool isOK, string? extra);

/// <summary>Whether the agreements document was read and parsed, with the text as read.</summary>
public record struct CommonDataResult(bool isOK, string? extra);
