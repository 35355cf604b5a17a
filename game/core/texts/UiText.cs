namespace Daywage.Game;

/// <summary>The ids of the DynamicUi texts.</summary>
public static class UiText
{
    public const string Confirm = "1";
    public const string QuitQuestion = "174";
    public const string ContactWife = "168";
    public const string ContactOther = "169";
    public const string RaritySSR = "237";
    public const string RaritySR = "238";
    public const string RarityR = "239";
    public const string RarityN = "240";
}
