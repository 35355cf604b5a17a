/*
 * Builds a hidden panel from an inline template and asks FitCheck whether a short and a long text
 * fit its title label.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Ui;
using Daywage.Tools;

namespace Daywage.Tests;

public class FitCheckTests : UiTest
{
    [Fact]
    public void ALabelInAHiddenRowIsMeasuredAtItsShownSize()
    {
        // The title has wrap off, so a long text cannot escape onto a second line; the only width
        // given is the list's 300.
        var panel = Templates.Build("""
            name: panel
            active: false
            children:
              - { name: list, width: 300, layout: column, children: [{ name: row, active: false, height: 40, children: [{ name: title, wrap: false, fontSize: 21 }] }] }
            """, Root);
        var title = panel.Child<Label>("list/row/title");

        Assert.True(FitCheck.Fits(title, "A parcel for Wu"));
        Assert.False(FitCheck.Fits(title, "A parcel for the scrap dealer at the far end of the back street"));
        Assert.False(panel.Child("list/row").Active);
    }
}
