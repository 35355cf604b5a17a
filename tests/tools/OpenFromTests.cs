/*
 * Checks ScriptFunctions.OpenFrom, which takes venues with their hours, a scene's name and a time,
 * and answers with the first time from then on at which the scene is open, or throws a
 * PlayFailure.
 */
using Daywage.Tools;
using static Daywage.Game.EnumDef;
using Venue = Daywage.Game.TimeControllData.ObjectStateData;

namespace Daywage.Tests;

public class OpenFromTests
{
    // A restaurant open from 10 to 22 and a bath house from 10 to 2 past midnight; the street keeps no hours.
    private static readonly List<Venue> Venues =
    [
        new() { openTime = 10, closeTime = 22, influenceScenes = [SceneName.餐厅前台, SceneName.餐厅用餐区] },
        new() { openTime = 10, closeTime = 2, influenceScenes = [SceneName.天潮水荟前台] },
    ];

    /// <summary>
    /// The opening hour belongs to the open time and the closing hour does not: 01:59 stands for
    /// the bath house, but 02:00 moves on to 10:00. A scene that no venue lists gets its time back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("餐厅前台", "08:00", "10:00")]
    [InlineData("餐厅用餐区", "12:30", "12:30")]
    [InlineData("餐厅前台", "22:00", "10:00")]
    [InlineData("天潮水荟前台", "01:59", "01:59")]
    [InlineData("天潮水荟前台", "02:00", "10:00")]
    [InlineData("主街道", "08:00", "08:00")]
    public void TheFirstTimeFromThenOnThatTheVenueIsOpen(string scene, string from, string opens) =>
        Assert.Equal(opens, ScriptFunctions.OpenFrom(Venues, scene, from));

    [Fact]
    public void ASceneUnknownOrNeverOpenFails()
    {
        // Both venues list the same scene, and their hours, 6 to 8 and 9 to 10, never overlap. One
        // open venue is therefore not enough: a scene is open only while those that list it are
        // open together.
        List<Venue> apart =
        [
            new() { openTime = 6, closeTime = 8, influenceScenes = [SceneName.同疾堂] },
            new() { openTime = 9, closeTime = 10, influenceScenes = [SceneName.同疾堂] },
        ];

        Assert.Contains("there is no scene", Assert.Throws<PlayFailure>(() => ScriptFunctions.OpenFrom(Venues, "Nowhere", "08:00")).Message);
        Assert.Contains("同疾堂 is never open", Assert.Throws<PlayFailure>(() => ScriptFunctions.OpenFrom(apart, "同疾堂", "08:00")).Message);
    }
}
