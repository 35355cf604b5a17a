using static Daywage.Game.GameController;
using static Daywage.Game.SaveManager.SaveDataInGame;

namespace Daywage.Game;

/// <summary>The car market's sums: price bands, re-rolls, and what buying and selling do to the run.</summary>
public static class CarRules
{
    public const int StepMinutes = 360;
    public const int Low = 0;
    public const int Middle = 1;
    public const int High = 2;

    /// <summary>The band of a draw from 0 to 100.</summary>
    public static int Band(CarConfig config, int draw) => config.HighRandom.X <= draw ? High : config.MidRandom.X <= draw ? Middle : Low;

    /// <summary>The price for a multiplier, rounded up.</summary>
    public static int Price(int basePrice, float multiplier) => (int)MathF.Ceiling(multiplier * basePrice);

    public static void Reroll(CarItemData car, CarConfig config)
    {
        car.fairPrice = Band(config, Rand.Range(0, 101));
        var range = car.fairPrice switch
        {
            High => config.HighPriceRandom,
            Middle => config.MidPriceRandom,
            _ => config.LowPriceRandom,
        };
        car.realPrice = Price(config.Price, Rand.Range(range.X, range.Y));
    }

    /// <summary>Re-rolls every car, when a step is due or, for a refresh, at once. One call works off one step of a backlog.</summary>
    public static bool Step(SaveManager.SaveDataInGame run, IReadOnlyList<CarConfig> cars, bool isTime)
    {
        if (isTime)
        {
            if (run.carDuration >= run.gameDuration)
            {
                return false;
            }

            run.carDuration += StepMinutes;
        }

        for (int index = 0; index < cars.Count && index < run.CarData.Count; index++)
        {
            Reroll(run.CarData[index], cars[index]);
        }

        return true;
    }

    /// <summary>The run's side of a purchase that has been paid.</summary>
    public static void Bought(SaveManager.SaveDataInGame run, CarItemData car)
    {
        car.alreadyOwned = true;
        car.purchasePrice = car.realPrice;
        run.carInject += car.realPrice;
        run.playerData.carCount++;
    }

    /// <summary>The run's side of a sale. Money got back beyond what all cars cost counts as earned.</summary>
    public static void Sold(SaveManager.SaveDataInGame run, CarItemData car)
    {
        car.alreadyOwned = false;
        run.carInject -= car.realPrice;
        if (run.carInject < 0)
        {
            run.playerData.sumMoney += -run.carInject;
            run.carInject = 0;
        }

        run.playerData.carCount--;
    }
}
