/*
 * Builds a ranking row from its template and checks the badge behind the place number. The index
 * counts from 0, so 0 to 2 are the podium.
 */
using Daywage.Engine.Content;
using Daywage.Engine.Ui;
using Daywage.Game;

namespace Daywage.Tests;

public sealed class RankItemTests : UiTest
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(35, false)]
    public void OnlyThePodiumHasItsBadge(int index, bool hasBadge)
    {
        var row = Templates.Instantiate("items/rank", Root).Require<RankItem>();
        row.OnShow(index, "我", 300, isPlayer: true);
        Frames();

        var badge = row.Node.Child<Image>("indexBG");
        // titleBgColor is read for podium rows only; other rows expect plain grey.
        var colour = hasBadge ? row.titleBgColor[index] : new Color(0.5f, 0.5f, 0.5f, 1);
        Assert.Equal((hasBadge, colour), (badge.Enabled, badge.Color));
        // The number hangs under the badge but must be set even where the badge is disabled.
        Assert.Equal($"{index + 1}", row.Node.Child<Label>("indexBG/index").Text);
    }
}
