using Daywage.Sdk.Agents;

namespace Daywage.Tests;

/// <summary>A consent service whose forms answer at once, with the choices it was made with (-1: not asked).</summary>
internal sealed record AnsweringConsent(bool CanRequestAds = true, int GdprDataCollectionState = -1, int MetaLimitedDataUseState = -1)
    : IConsentSdk
{
    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus => PrivacyOptionsRequirementStatus.Required;

    public void Update(Action<FormError?> answered) => answered(null);

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> answered) => answered(null);

    public void ShowPrivacyOptionsForm(Action<FormError?> dismissed) => dismissed(null);
}
