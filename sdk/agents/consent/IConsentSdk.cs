namespace Daywage.Sdk.Agents;

/// <summary>Whether the player must be offered a way to change the privacy options.</summary>
public enum PrivacyOptionsRequirementStatus { Unknown, NotRequired, Required }

/// <summary>A failure reported by the consent SDK.</summary>
public sealed record FormError(string Message);

/// <summary>A consent management SDK. Its operations may be called, and may answer, on any thread.</summary>
public interface IConsentSdk
{
    bool CanRequestAds { get; }

    PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus { get; }

    /// <summary>-1 not handled, 0 off, 1 on.</summary>
    int GdprDataCollectionState => -1;

    /// <summary>-1 not handled, 0 on, 1 off.</summary>
    int MetaLimitedDataUseState => -1;

    void Update(Action<FormError?> answered);

    void LoadAndShowConsentFormIfRequired(Action<FormError?> answered);

    void ShowPrivacyOptionsForm(Action<FormError?> dismissed);
}
