using Daywage.Sdk.Common;
using Daywage.Sdk.Net;

namespace Daywage.Sdk.Accounts;

/// <summary>The account package's own instances of the shared utilities. Nothing bound to these is seen by the shared ones.</summary>
public static class AccountLibs
{
    static AccountLibs() => Resources.Inject(new ConcreteResources());

    /// <summary>Overlays, dialogs and toasts.</summary>
    public static CommonUiUtil Ui { get; } = new(Libs.LogHelper);

    /// <summary>Carries <see cref="NewUIEventEnum"/>; a broadcast reaches only listeners of exactly its argument types.</summary>
    public static EventSystem Events { get; } = new(exactSignatures: true);

    public static FrequentCheckUtil ClickLimiter { get; } = new(Libs.DataHelper, Libs.LogHelper);

    /// <summary>Ready before the SDK starts, so that a dialog can report that it did not.</summary>
    public static ResourcesHelper Resources { get; } = new();
}
