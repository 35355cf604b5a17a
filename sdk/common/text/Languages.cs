namespace Daywage.Sdk.Common;

/// <summary>The languages by the names that the client uses.</summary>
public enum ClientLanguage
{
    English, Chinese, ChineseTraditional, Japanese, Russian, Korean, Spanish, Portuguese,
    French, German, Indonesian, Polish, FarsiIran, ArabicEgypt, Vietnamese, Thai,
}

/// <summary>The same languages under the same numbers, by the names that the servers use.</summary>
public enum ServerLanguage { En, Zh, Zh_Hant, Jp, Ru, Kr, Es, Pt_Br, Fr, De, Id, Po, Fa, Ar, Viet, Thai }
