/*
 * Gives names to the record ids that code must refer to directly, grouped by the kind of record
 * they belong to. Each value has to equal the id written in the configuration, because
 * GameDataManager finds records by exact string: "68" would not match "068". Renaming a constant
 * is harmless, but changing a value or the authored id alone breaks the link.
 */
namespace Daywage.Game;

/// <summary>The bag items that the code knows by id.</summary>
public static class ItemId
{
    public const string BathTicket = "68";
    public const string ExpiredLotteryTicket = "92";
    public const string LotteryTicket = "93";

    // Both are refused during BuffId.Jittery.
    public const string Coffee = "111";
    public const string EnergyDrink = "112";
}

/// <summary>The buffs that the code knows by id.</summary>
public static class BuffId
{
    public const string HungerDrain = "1";
    public const string Starving = "2";
    public const string HardWork = "3";
    public const string Night = "4";
    public const string SleptOutside = "11";
    public const string Jittery = "21";
}

/// <summary>The gift effects that the code knows by id.</summary>
public static class EffectId
{
    /// <summary>
    /// Effect ids are a separate series from buff ids, so equal strings are unrelated: "11" is
    /// WalkSpeed here but SleptOutside in BuffId. Pass these only to lookups by effectId, such as
    /// OnGetEffectData.
    /// </summary>
    public const string ChopTree = "0";
    public const string CountPoultry = "1";
    public const string Factory = "2";
    public const string Dock = "3";
    public const string FoodDelivery = "4";
    public const string Ukulele = "5";
    public const string Waiter = "6";
    public const string Fishing = "7";
    public const string Skewers = "8";
    public const string Lottery = "9";
    public const string DishHunger = "10";
    public const string WalkSpeed = "11";
    public const string Seller16Price = "12";
    public const string InternetMood = "13";
    public const string JunkSearch = "14";
    public const string Cure = "15";
    public const string Seller20Price = "16";
    public const string ShorterStates = "17";
    public const string HotelPrice = "18";
    public const string CatMood = "19";
    public const string HopeMood = "20";
    public const string EarlyBird = "21";
    public const string ShorterJob = "22";
    public const string LateSleep = "23";
    public const string Seller18Price = "24";
    public const string LongerStates = "25";
    public const string Billiards = "26";
}
