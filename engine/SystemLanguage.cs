namespace Daywage.Engine;

/// <summary>A language that a device may be set to. <see cref="App.SystemLanguage"/> is the name of a member.</summary>
public enum SystemLanguage
{
    Arabic = 1,
    Chinese = 6,
    English = 10,
    French = 14,
    German = 15,
    Japanese = 22,
    Korean = 23,
    Polish = 27,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
    Thai = 36,
    Vietnamese = 39,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Unknown = 42,
}
