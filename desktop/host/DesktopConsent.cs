using Daywage.Sdk.Agents;

namespace Daywage.Desktop;

/// <summary>The desktop's ads learn nothing about the player, so there is never a consent form to show.</summary>
internal sealed class DesktopConsent : IConsentSdk
{
    public bool CanRequestAds => true;

    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus => PrivacyOptionsRequirementStatus.NotRequired;

    public void Update(Action<FormError?> answered) => answered(null);

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> answered) => answered(null);

    public void ShowPrivacyOptionsForm(Action<FormError?> dismissed) => dismissed(new FormError("There are no privacy options to change."));
}
