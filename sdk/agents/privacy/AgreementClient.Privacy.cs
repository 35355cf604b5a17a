using Daywage.Sdk.Agents;
using Newtonsoft.Json.Linq;

namespace Daywage.Sdk.Net;

/// <summary>The privacy module's operations, for a host that starts it.</summary>
public partial class AgreementClient
{
    /// <summary>Awaits the consent decision. It does not hand this client to the module: <see cref="PrivacyViewManager.SetCommonHttpClient"/> does.</summary>
    public async Task<PrivacyResult> Setup()
    {
        try
        {
            return await PrivacyViewManager.Instance.InitWithCommonHttpClient();
        }
        catch (Exception e)
        {
            Log.Error(e);
            return new(false, e.Message);
        }
    }

    public void ShowPopWindow(int sortingOrder, Action? cb) => PrivacyViewManager.Instance.ShowPopWindow(sortingOrder, cb);

    public void ShowPrivacyPage(int sortingOrder, Action? cb) => PrivacyViewManager.Instance.ShowPrivacyPage(sortingOrder, cb);

    public void SetHyperLinkColor(Color color) => PrivacyViewManager.Instance.SetHyperLinkColor(color);

    public void SetRetryTimes(int times, Action? cb) => PrivacyViewManager.Instance.SetRetryTimes(times, cb);

    public JObject? GetPrivacyJson() => PrivacyViewManager.Instance.GetAssetJsonObject();

    public void IsNeedLoading(bool isNeedLoading) => PrivacyViewManager.Instance.IsNeedLoading(isNeedLoading);
}
