/*
 * Shows a car in a list row made from the real template and checks which parts are visible. The
 * table gives the saved data of a car, the price colour and the one trend mark expected. An owned
 * car is judged by its price against what was paid, a car for sale by its fairPrice.
 */
using Daywage.Engine.Content;
using Daywage.Game;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Tests;

public sealed class CarItemTests : UiTest
{
    private static readonly Color Black = new(0, 0, 0, 1);
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0.05f, 0.635f, 0.384f, 1);

    /// <summary>
    /// For owned cars a fall is green and a rise red. Cars for sale keep black whatever the trend,
    /// and a fairPrice that is neither high nor low shows no mark.
    /// </summary>
    public static TheoryData<CarItemData, Color, string> Cars => new()
    {
        { new() { realPrice = 900, purchasePrice = 1000, alreadyOwned = true }, Green, "Down_Sell" },
        { new() { realPrice = 1000, purchasePrice = 1000, alreadyOwned = true }, Red, "Up_Sell" }, // no loss at the price paid
        { new() { realPrice = 1000, fairPrice = CarRules.High }, Black, "Up_Buy" },
        { new() { realPrice = 1000, fairPrice = CarRules.Low }, Black, "Down_Buy" },
        { new() { realPrice = 1000, fairPrice = 1 }, Black, "" },
    };

    [Theory]
    [MemberData(nameof(Cars))]
    public void ARowShowsItsBlockWithTheTrendOfThePriceInItsColour(CarItemData data, Color color, string mark)
    {
        var row = Templates.Instantiate("items/car-item", Root).Require<CarItem>();
        row.OnShow(data, new GameController.CarConfig { ID = "3", icon = "cars/coupe" });
        Frames();

        // The index comes from the ID text of the config.
        Assert.Equal((3, color), (row.Index, row.RealPrice.Color));
        // The purchase and sell blocks appear together for an owned car, and the buy block only
        // for one that is not.
        Assert.Equal((data.alreadyOwned, data.alreadyOwned, !data.alreadyOwned), (row.Obj_Purchase.Active, row.Obj_Sell.Active, row.Obj_Buy.Active));
        var block = data.alreadyOwned ? row.Obj_Sell : row.Obj_Buy;
        string[] marks = mark == "" ? [] : [mark];
        // Trend marks are told from the other children by the underscore in their names, with
        // buttons left out. Comparing the whole list also catches a second mark left active.
        Assert.Equal(marks, block.Children.Where(child => child.Active && child.Name.Contains('_') && !child.Name.StartsWith("Btn"))
            .Select(child => child.Name));
    }
}
