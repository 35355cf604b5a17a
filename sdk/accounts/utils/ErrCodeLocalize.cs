namespace Daywage.Sdk.Accounts;

/// <summary>
/// The built-in Chinese texts of the account error codes, for when no table has one. The account codes are the reply codes, so
/// this is the reply codes' one table, read under the account package's name.
/// </summary>
public static class ErrCodeLocalize
{
    public static readonly Dictionary<LegacyErrCode, string> err2Message = Common.ErrCodeLocalize.err2Message;

    public static string GetMessage(LegacyErrCode errCode) => Common.ErrCodeLocalize.GetMessage(errCode);
}
