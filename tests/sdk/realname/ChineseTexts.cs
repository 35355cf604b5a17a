using Daywage.Sdk.Accounts;

namespace Daywage.Tests.Sdk.RealName;

/// <summary>While it lives, the SDK's texts are the simplified Chinese ones, which the real-name tests read.</summary>
public sealed class ChineseTexts : IDisposable
{
    private readonly string _before = Terms.CurrentLanguage;

    public ChineseTexts() => Terms.CurrentLanguage = "Chinese";

    public void Dispose() => Terms.CurrentLanguage = _before;
}
