/*
 * Checks the two PivotCheck rules for sprites placed without a fitting pivot: one for pictures
 * that sink into the floor, one for icons that hang from a corner. Each test builds a small scene
 * with one offender among sound neighbours, so a single problem also proves that the neighbours
 * pass.
 */
using Daywage.Engine.Content;
using Daywage.Tools;

namespace Daywage.Tests;

public class PivotCheckTests : EngineTest
{
    [Fact]
    public void APictureThatHangsFromItsPivotMustNotStandOnTheFloor()
    {
        // Icon offends by standing at height 0 with no pivot given. Stood has its pivot at the
        // bottom edge, Lamp hangs 9 up and Rug lies flat.
        var room = Templates.Build(
            """
            children:
              - { name: Icon, Sprite: venues/basket }
              - { name: Stood, Sprite: { picture: venues/basket, pivot: [0.5, 0] } }
              - { name: Lamp, at: [0, 9, 0], Sprite: venues/basket }
              - { name: Rug, Sprite: { picture: venues/basket, lying: true } }
              - { name: Basket, Sprite: mall/basket }
            """);

        var problems = PivotCheck.BuriedProblems(room).ToList();

        Assert.Single(problems);
        Assert.Contains("Icon stands on the floor, but venues/basket hangs below it", problems[0]);
    }

    [Fact]
    public void AnIconWithoutAPivotMustNotHangFromItsCorner()
    {
        // Mark and Pinned differ in the pivot and in facing the camera.
        var game = Templates.Build(
            """
            children:
              - { name: Mark, at: [0, 2, 0], Sprite: { picture: ui/down, facesCamera: true } }
              - { name: Pinned, at: [0, 2, 0], Sprite: { picture: ui/down, pivot: 0.5 } }
              - { name: Drawn, Sprite: mall/basket }
            """);

        var problems = PivotCheck.CornerProblems(game).ToList();

        Assert.Single(problems);
        Assert.Contains("Mark hangs from the top left corner of ui/down", problems[0]);
    }
}
