using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>A view that is on the account stack, and so takes the back key, while it shows.</summary>
public class AccountView : BaseUIView
{
    protected override ViewManager Stack => ViewManager.Accounts;
}
