using Daywage.Sdk.Accounts;

namespace Daywage.Sdk.Agents;

/// <summary>The SDK's waiting overlay, made on first use and then shown and hidden, not made again.</summary>
public sealed class LoadingManager : Component
{
    // The account package's overlay: one look for every wait in the SDK.
    private const string TemplatePath = "ui_loading";

    private static LoadingManager? _instance;

    public static LoadingManager Instance
    {
        get
        {
            if (_instance == null)
            {
                var overlay = AccountTemplates.Instantiate(TemplatePath, AccountSdkUIFacade.GetCloudSaveCanvas());
                overlay.Require<AccountServiceAutoDestroy>().d_time = -1;
                _instance = overlay.GetOrAdd<LoadingManager>();
            }

            return _instance!;
        }
    }

    /// <summary>Moves the overlay under the parent when one is given.</summary>
    public LoadingManager Show(Node? parent = null)
    {
        if (parent != null)
        {
            Node.SetParent(parent);
        }

        Node.Active = true;
        return this;
    }

    public LoadingManager Hide()
    {
        Node.Active = false;
        return this;
    }

    /// <summary>The overlay stays; the next <see cref="Instance"/> makes a new one.</summary>
    public void Close() => Destroy();

    protected override void OnCreated() => _instance = this;

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
