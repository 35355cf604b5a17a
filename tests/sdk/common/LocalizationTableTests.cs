/*
 * Feeds small comma-separated tables to KilnSimpleLocalization and checks which text a lookup
 * returns. ImportTable comes first where a table matters, and its mode decides whether earlier
 * rows survive. Built-in error texts are checked separately, as they need no import.
 */
using Daywage.Sdk.Common;

namespace Daywage.Tests.Sdk.Common;

public sealed class LocalizationTableTests
{
    /// <summary>
    /// Err/Not_found has a blank English cell, so it can show that a blank cell counts as no text.
    /// </summary>
    private const string Table = "Key,English,Chinese\nrealname/tips,Tips,提示\nErr/Not_found,,找不到\n";

    [Fact]
    public void LookupsFallBackOnTheCallersDefault()
    {
        var table = new KilnSimpleLocalization();
        table.ImportTable(Table, LocalizationUpdateMode.Replace);

        // A blank language lands on the Chinese column. "en" matches no column heading, so the
        // caller's default comes back.
        Assert.Equal("提示", table.GetNetLocalization("realname/tips", " ", "x"));
        Assert.Equal("Tips", table.GetNetLocalization("realname/tips", "English", "x"));
        Assert.Equal("x", table.GetNetLocalization("realname/tips", "en", "x"));
        Assert.Equal("x", table.GetNetLocalization("Err/Not_found", "English", "x"));
        Assert.Equal("找不到", table.GetErrorCodeLocalization(Err.Not_found));
    }

    [Fact]
    public void MergingKeepsWhatABlankCellWouldLose()
    {
        var table = new KilnSimpleLocalization();
        table.ImportTable(Table, LocalizationUpdateMode.Replace);
        // The blank Chinese cell leaves the old text alone while English changes. A later Replace
        // with only a header row empties the table.
        table.ImportTable("Key,English,Chinese\nrealname/tips,Hint,\n", LocalizationUpdateMode.Merge);

        Assert.Equal(("Hint", "提示"), (table.GetNetLocalization("realname/tips", "English", ""), table.GetNetLocalization("realname/tips", null, "")));

        table.ImportTable("Key,English,Chinese\n", LocalizationUpdateMode.Replace);
        Assert.Equal("d", table.GetNetLocalization("realname/tips", null, "d"));
    }

    [Fact]
    public void AnErrorCodeWithoutATextTakesTheDefaultBeforeTheBuiltInText()
    {
        var table = new KilnSimpleLocalization();

        Assert.Equal("mine", table.GetErrorCodeLocalization(Err.Not_found, "mine"));
        Assert.NotEqual("", table.GetErrorCodeLocalization(Err.Not_found));
    }

    [Fact]
    public void TheBuiltInErrorTextsAreOneTableUnderTheCommonAndTheAccountName()
    {
        Assert.Same(ErrCodeLocalize.err2Message, Daywage.Sdk.Accounts.ErrCodeLocalize.err2Message);
        Assert.Equal(66, ErrCodeLocalize.err2Message.Count);
        // A code without a text gives its enum name, and a number outside the enum gives its
        // digits.
        Assert.Equal(
            ["连接失败，请稍后再尝试", "NRIC_not_match", "9999"],
            new[] { Err.ConnectError, Err.NRIC_not_match, (Err)9999 }.Select(Daywage.Sdk.Accounts.ErrCodeLocalize.GetMessage));
    }
}
