/*
 * Gives readable names to the string keys under which the DynamicUi tables hold their texts. A
 * caller passes one to Texts.Ui, which turns the parameters into strings and asks
 * LocalizationManager for that key in the player's language. The match is exact, and a key that
 * the table lacks logs an error and yields the text "null". A value changed here therefore needs
 * the same change in the DynamicUi table of each of the five languages.
 */
namespace Daywage.Game;

/// <summary>Names for the ids of the DynamicUi texts.</summary>
public static class UiText
{
    // General
    public const string Confirm = "1";
    /// <summary>
    /// The numerals are strings and serve only as keys: "048" would not find the text of "48".
    /// Their order and size mean nothing to the lookup, so a group may mix high and low ones.
    /// </summary>
    public const string QuitQuestion = "174";
    public const string NotEnoughMoney = "48";
    public const string NoTimeLimit = "69";
    public const string Hours = "76";
    public const string UnderAnHour = "83";
    public const string Minutes = "156";
    /// <summary>
    /// A key apart from Minutes, so rewording the text of "156" leaves that of "173" as it was.
    /// </summary>
    public const string FacilityMinutes = "173";
    /// <summary>
    /// This is the key "215" and not an amount; code that calculates with the number has to hold it
    /// elsewhere.
    /// </summary>
    public const string TenThousand = "215";
    public const string HundredMillion = "216";
    public const string NightFalls = "113";
    /// <summary>
    /// If a key goes through Texts.Count, a count of 1 first looks for the key with ".one" added,
    /// here "183.one", and falls back to "183" where the language has none. Such singular keys live
    /// only in the tables and need no name here.
    /// </summary>
    public const string DaysLeft = "183";
    public const string DaysUsedUp = "30";
    public const string WifeName = "129";
    /// <summary>
    /// The number in the name is not the key. The six keys rise by one for each ten: Rank20 is
    /// "186", Rank50 is "189" and Rank70 is "191". Keep the pairs together when editing, since a
    /// swapped pair still finds a text and logs no error.
    /// </summary>
    public const string Rank20 = "186";
    public const string Rank30 = "187";
    public const string Rank40 = "188";
    public const string Rank50 = "189";
    public const string Rank60 = "190";
    public const string Rank70 = "191";

    // Facilities
    public const string SeatTaken = "7";
    /// <summary>
    /// The dot is an ordinary character of the key. The table is one flat dictionary, so
    /// "seat.takenHere" is looked up whole and there is no "seat" group to fall back on.
    /// </summary>
    public const string SeatTakenHere = "seat.takenHere";
    public const string ComputerTakenHere = "seat.takenComputer";
    public const string BedTaken = "9";
    public const string ShowerTaken = "11";
    public const string PoolFull = "12";
    public const string RoomTaken = "13";
    public const string FacilityTaken = "155";
    public const string NoBathTicket = "31";
    public const string NoChangingInBath = "68";
    public const string NothingToPost = "25";

    // The action button with nothing in range
    public const string ComeCloser = "reach.closer";
    public const string NothingToUse = "reach.nothing";
    public const string OnTheWay = "reach.walking";
    public const string WalkIn = "reach.walkIn";
    public const string WalkOut = "reach.walkOut";
    public const string MapFromBath = "map.inBath";

    // Hiring
    public const string MoodTooLowToWork = "8";
    public const string OffToWork = "29";
    public const string DoneToday = "34";
    public const string PayDependsOnPlay = "77";
    public const string JobFinished = "122";

    // Counting poultry
    public const string RoundStarts = "37";
    public const string BirdUnit = "88";
    /// <summary>
    /// The keys run from "89" to "104" in the order listed, but the birds do not share one pattern.
    /// The backward round is 3 after the plain one for chickens (89 and 92), 4 after for ducks (93
    /// and 97) and 6 after for geese (98 and 104). Use the names rather than adding an offset to a
    /// key.
    /// </summary>
    public const string CountChickens = "89";
    public const string CountOddChickens = "90";
    public const string CountStoppedChickens = "91";
    public const string CountBackwardChickens = "92";
    public const string CountDucks = "93";
    public const string CountOddDucks = "94";
    public const string CountStoppedDucks = "95";
    public const string CountDucksAndChickens = "96";
    public const string CountBackwardDucks = "97";
    public const string CountGeese = "98";
    public const string CountOddGeese = "99";
    public const string CountStoppedGeese = "100";
    public const string CountGeeseAndChickens = "101";
    public const string CountGeeseAndDucks = "102";
    public const string CountAllBirds = "103";
    public const string CountBackwardGeese = "104";

    // The other minigames
    public const string NetStillOut = "38";
    public const string OrderPickedUp = "39";
    public const string RoundDelivered = "40";
    public const string OrderDelivered = "41";
    public const string NothingToLoad = "42";
    public const string LoadFull = "43";
    public const string TooBigToStack = "44";
    public const string AllThrown = "45";
    public const string NoDashWithoutLoad = "110";
    public const string NoDashesLeft = "111";
    public const string TooTired = "112";
    public const string GuestsArrive = "46";
    public const string TakeAPlateFirst = "47";
    public const string Memorise = "118";
    public const string HighlightUsed = "105";
    public const string StartRounds = "106";

    // Hopes and ads
    public const string HopeExpired = "15";
    public const string HopeFulfilled = "16";
    public const string NewHope = "17";

    /// <summary>The first hint on the hopes: what he fancies, and where to look.</summary>
    public const string HopeTip = "hope.tip";
    public const string AdNotReady = "131";
    public const string AdTakenToday = "132";
    public const string AdHonorGranted = "133";
    public const string Checking = "134";
    public const string MoneyAdsLeft = "176";
    public const string HonorAdsLeft = "177";
    /// <summary>
    /// Numbers passed along with a key are written in the invariant culture, so 1234.5 becomes
    /// "1234.5" whatever the system's regional settings are. A caller that wants another format
    /// passes a finished string.
    /// </summary>
    public const string MoneyReward = "178";
    public const string HonorGained = "179";
    public const string NoAdsLeft = "180";

    // Tasks and achievements
    public const string TooFewMedals = "33";
    public const string TaskListFull = "35";
    public const string TaskTimedOut = "115";
    public const string TaskPaid = "116";
    public const string TaskHandedOver = "117";
    public const string CancelTaskQuestion = "142";
    /// <summary>
    /// Without parameters a text comes back exactly as stored, so a placeholder such as parameter0
    /// in it would reach the screen. Check the table's text for placeholders before using a key in
    /// a new place.
    /// </summary>
    public const string GoalEntry = "166";
    public const string FurnitureEntry = "167";

    /// <summary>The furniture task's row in the to-do list: parameter0 is the piece.</summary>

    public const string EarnGoal = "184";
    public const string GoHomeQuestion = "163";
    public const string GoHome = "164";
    public const string GoalNotReached = "20";
    public const string GoingHome = "21";
    public const string Claim = "52";
    public const string NotReached = "53";
    public const string AllClaimed = "54";
    public const string NothingToClaim = "55";
    public const string GoalEarnEnough = "56";
    public const string GoalRepayment = "57";
    public const string GoalTasks = "58";
    public const string GoalFurniture = "59";

    // Bag and buffs
    public const string Busy = "14";
    public const string ItemType = "71";
    public const string ItemCount = "72";
    public const string Consumable = "159";
    public const string TaskItem = "160";
    public const string Furniture = "161";
    public const string Junk = "162";
    public const string CannotDiscardEquipped = "65";
    public const string CannotDiscardTicket = "66";
    public const string CannotDiscardTaskItem = "67";
    public const string ItemBlocked = "172";
    public const string BuffChance = "86";
    public const string BuffShortened = "87";

    // Lottery
    public const string NoTicketToCheck = "49";
    public const string LotteryLost = "50";
    public const string LotteryWon = "51";
    public const string TicketWaiting = "60";
    public const string TicketReady = "61";
    public const string TicketText = "62";
    public const string TicketsExpired = "63";
    public const string DrawToday = "64";

    // Junk, shops and meals
    public const string NoneToSell = "26";
    public const string MoodTooLowToSearch = "27";
    public const string JunkFound = "78";
    public const string NothingFound = "170";
    public const string SoldOutNotice = "79";
    public const string SoldOut = "171";
    public const string CannotAffordMeal = "80";
    public const string MealOrdered = "81";
    public const string BuyFor = "venue.buy";
    public const string OrderFor = "venue.order";
    public const string LogOnFor = "venue.logOn";

    // Phone and map
    public const string ContactWife = "168";
    public const string ContactOther = "169";
    public const string FinishChatFirst = "24";
    public const string BankLocked = "217";
    public const string Deposited = "148";
    public const string Withdrawn = "149";
    public const string Rose = "150";
    public const string Fell = "151";
    public const string NoBalance = "152";
    /// <summary>
    /// Rose and Fell each have a counterpart for the case without a balance: "150" goes with "153"
    /// and "151" with "154". The caller has to choose, as the lookup does not turn from one key to
    /// the other.
    /// </summary>
    public const string RoseWithoutBalance = "153";
    public const string FellWithoutBalance = "154";
    public const string BuyCarQuestion = "218";
    public const string SellCarQuestion = "219";
    public const string CarPrice = "220";
    public const string CarPricePaid = "221";
    /// <summary>
    /// The keys jump from "221" to "224". A number without a name here may still be present in the
    /// tables, so look there before taking it for a new text.
    /// </summary>
    public const string OwnedCars = "224";
    public const string CarRefreshesLeft = "225";
    public const string GoThereQuestion = "181";
    public const string PlaceClosed = "182";

    // Wardrobe cards
    public const string NotEnoughHonor = "70";
    public const string RaritySSR = "237";
    public const string RaritySR = "238";
    public const string RarityR = "239";
    public const string RarityN = "240";
    public const string DuplicatesRefunded = "241";

    // Start, settings and account
    public const string LeavingForTown = "28";
    public const string Continue = "107";
    public const string Start = "108";
    public const string TakeSaveOverQuestion = "114";
    public const string Retry = "119";
    public const string NetworkError = "120";
    public const string SaveOnAnotherDevice = "121";
    public const string RunDamaged = "save.runDamaged";
    public const string AccountSaveDamaged = "save.accountDamaged";
    public const string AccountSaveFull = "save.accountFull";
    public const string ServicesFull = "save.servicesFull";
    public const string PreferencesDamaged = "save.preferencesDamaged";
    public const string PreferencesUnreadable = "save.preferencesUnreadable";
    public const string PreferencesUnwritable = "save.preferencesUnwritable";
    public const string PreferencesRestored = "save.preferencesRestored";
    public const string PreferencesWritable = "save.preferencesWritable";
    public const string ServicesDamaged = "save.servicesDamaged";
    /// <summary>
    /// The key ends in "Guest" while the constant's name goes on with "GoesOn". Names and keys
    /// differ in this group, so a key cannot be derived with nameof.
    /// </summary>
    public const string ServicesDamagedGuestGoesOn = "save.servicesDamagedGuest";
    public const string ServicesLost = "save.servicesLost";
    public const string ServicesLostGuestGoesOn = "save.servicesLostGuest";
    public const string GiveUpQuestion = "123";
    public const string VerifiedAdult = "135";
    public const string VerifiedMinor = "136";
    public const string NotVerified = "137";
    public const string DeleteAccountQuestion = "139";
    public const string LogInFirst = "140";
    public const string Unstuck = "143";
    public const string NotStuck = "144";
    public const string UpdateRequired = "145";
    public const string Update = "146";
    public const string NoAnnouncements = "175";

    // Faults
    public const string Faulted = "fault.logged";
    public const string Crashed = "fault.crashed";

    // Refusals to start, which come before the game's own start-up and name the data folder.
    public const string StartRunning = "start.running";
    /// <summary>
    /// LocalizationManager loads a language's tables on first use, so these keys can be looked up
    /// before its Init has run. Until Init or a language choice sets another language, the text
    /// comes from the English table.
    /// </summary>
    public const string StartRunningOtherUser = "start.runningOtherUser";
    public const string StartDiskFull = "start.diskFull";
    public const string StartUnwritable = "start.unwritable";
    public const string StartServices = "start.services";
}
