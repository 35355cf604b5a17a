using Daywage.Sdk.Common.Views;

namespace Daywage.Sdk.Accounts;

/// <summary>The account loading overlay's timer, so that an overlay nobody hides does not lock the screen.</summary>
public sealed class AccountServiceAutoDestroy : AutoDestroy;
