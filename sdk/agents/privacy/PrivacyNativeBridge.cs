namespace Daywage.Sdk.Agents;

/// <summary>The privacy module's calls into the host application.</summary>
public sealed class PrivacyNativeBridge : Component
{
    private NativeObject? _activity;

    public static PrivacyNativeBridge? Instance { get; private set; }

    private NativeObject Activity => _activity ??= NativeBridge.CurrentActivity;

    /// <summary>The agreements document; a host that fails is logged and read as an empty one.</summary>
    public string GetPrivacyJson()
    {
        try
        {
            return Activity.Call<string>("callGetProtocolsJson") ?? "";
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
            return "";
        }
    }

    /// <summary>The host shows its own consent window; what it decides stays with the host.</summary>
    public void ShowAndroidPrivacyWindow() => Activity.Call("callShowPrivacy");

    public string GetLocaleIdentifier() => "";

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        _activity = null;
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
