/*
 * Checks how a run is stored and loaded: its JSON shape, the mending of bad or missing values, the
 * growth of an older account and the size limit of the analytics log. The constructor loads the
 * game data, then adopts a default account, and only then loads the run. The load tests put
 * altered JSON in Prefs under Key, call OnLoadDataInGame and then read Saves.saveDataInGame
 * afresh, because loading replaces that object.
 */
using System.Text.RegularExpressions;
using Daywage.Game;
using static Daywage.Game.CloudSaveManager.SaveData;
using static Daywage.Game.EnumDef;

namespace Daywage.Tests;

public sealed class SaveTests : EngineTest
{
    public SaveTests()
    {
        GameDataManager.Instance.OnLoadData();
        CloudSaveManager.instance.Adopt(CloudSaveManager.instance.OnGetDefaulSaveData());
        Saves.OnLoadDataInGame();
    }

    private static SaveManager Saves => SaveManager.Instance;

    private static string Key => $"LocalGame_{WendrakeSDK.instance.OnGetUserId()}";

    [Fact]
    public void StoredRunHasItsFixedShapeAndSurvivesAReload()
    {
        var run = Saves.saveDataInGame;
        run.playerData.playerPos = new Vector3(1.5f, 0, -2);
        run.jobData.atJobID = null!;
        // Members set to null must be written as objects with default values, as the taskFurniture
        // text and the search for "null" below require.
        run.taskFurniture = null!;
        run.allChatPartner[0].recordLast = "2026-03-04T12:00:00";
        Saves.OnSaveDataInGame();
        var text = Prefs.GetString(Key);

        Assert.StartsWith("""{"isNew":true,"isFrist":true,"gameDuration":480,"getMoneyAdsCount":5,""", text);
        Assert.Contains("""
            "playerScene":1,"playerPos":{"x":1.5,"y":0.0,"z":-2.0}
            """, text);
        Assert.Contains("""[{"id":"1","endTime":-1,"atElapsedTime":0}]""", text);
        Assert.Contains("""
            "taskFurniture":{"furnitureType":0,"level":0}
            """, text);
        Assert.DoesNotContain("null", text);

        Saves.OnLoadDataInGame();
        Assert.NotSame(run, Saves.saveDataInGame);
        Assert.Equal(text, SaveJson.Write(Saves.saveDataInGame));
    }

    /// <summary>
    /// The member lowRiskAdd marks a run that already knows stocks. With it in the text, the 700 in
    /// stockRisk_4 survives the load; with it cut out, those funds fall to 0. The 300 in lowRisk
    /// stays in both cases, and the emptied shop list is filled again to one state per configured
    /// item.
    /// </summary>
    [Theory]
    [InlineData("\"lowRiskAdd\":0,", 700)]
    [InlineData("", 0)]
    public void OnlyARunFromBeforeStocksHasThemReset(string member, int stockMoney)
    {
        (Saves.saveDataInGame.lowRisk.funds, Saves.saveDataInGame.stockRisk_4.funds) = (300, 700);
        Saves.saveDataInGame.allShopGoodsState.Clear();
        Prefs.SetString(Key, Regex.Replace(SaveJson.Write(Saves.saveDataInGame), "\"lowRiskAdd\":\\d+,", member));
        Saves.OnLoadDataInGame();

        Assert.Equal((300, stockMoney), (Saves.saveDataInGame.lowRisk.funds, Saves.saveDataInGame.stockRisk_4.funds));
        Assert.Equal(ShopItemConfigData.Instance.shopItemConfigs.Count, Saves.saveDataInGame.allShopGoodsState.Count);
    }

    /// <summary>
    /// A scene may be stored as a number or as a name. 4294967296 is 2^32 and would wrap to 0 if
    /// cut to 32 bits, and -4294967295 would wrap to 1, a real scene, so both must read as
    /// OutOfRange instead. The longest number does not fit 64 bits either.
    /// </summary>
    [Theory]
    [InlineData("6", SceneName.砍树)]
    [InlineData("\"后巷\"", SceneName.后巷)]
    [InlineData("4294967296", SceneNumbers.OutOfRange)]
    [InlineData("-4294967295", SceneNumbers.OutOfRange)]
    [InlineData("123456789012345678901234567890", SceneNumbers.OutOfRange)]
    [InlineData("\"nowhere\"", SceneNumbers.OutOfRange)]
    public void AStoredSceneIsReadAsItStandsOrAsOutOfRange(string stored, SceneName read) =>
        Assert.Equal(read, SaveJson.Read<SaveManager.SaveDataInGame>("{\"playerData\":{\"playerScene\":" + stored + "}}").playerData.playerScene);

    // Stored maximum and value of each bar, and what the run goes on with.
    [Theory]
    [InlineData(-5, 40, 100, 40)]
    [InlineData(0, 0, 100, 0)]
    [InlineData(int.MinValue, -3, 100, 0)]
    [InlineData(100, 250, 100, 100)]
    [InlineData(80, -1, 80, 0)]
    [InlineData(int.MaxValue, 7, int.MaxValue, 7)]
    public void AbsurdBarsAreMendedAtLoad(int storedMax, int storedValue, int max, int value)
    {
        var player = Saves.saveDataInGame.playerData;
        (player.maxHealth, player.health, player.maxHappiness, player.happiness) = (storedMax, storedValue, storedMax, storedValue);
        (player.maxStarving, player.starving) = (storedMax, storedValue);
        Prefs.SetString(Key, SaveJson.Write(Saves.saveDataInGame));
        // Loading replaces a maximum of zero or less with 100 and then clamps the value to between
        // 0 and the maximum. So (100, 250) becomes (100, 100), and (80, -1) becomes (80, 0).
        Saves.OnLoadDataInGame();

        player = Saves.saveDataInGame.playerData;
        Assert.Equal(
            (max, value, max, value, max, value),
            (player.maxHealth, player.health, player.maxHappiness, player.happiness, player.maxStarving, player.starving));
    }

    // A bar's number as a hand or another program may have written it, beyond what the run's field holds, and what it reads as.
    [Theory]
    [InlineData("4294967296", int.MaxValue)]
    [InlineData("-99999999999999999999", 100)]
    [InlineData("1e400", int.MaxValue)]
    [InlineData("55.7", 55)]
    [InlineData("\"NaN\"", 100)]
    [InlineData("null", 100)]
    public void ABarBeyondItsFieldIsMendedAndTheRunKept(string stored, int max)
    {
        // This amount shows that one bad number does not cost the player the whole run: it must
        // still be there after the load.
        Saves.saveDataInGame.playerData.money = 4321;
        var text = SaveJson.Write(Saves.saveDataInGame);
        // The bad number is put into the text because the int field could not hold it. Too large a
        // number stops at int.MaxValue, 55.7 loses its fraction, and a huge negative number, "NaN"
        // or null ends as the usual 100.
        Prefs.SetString(Key, Regex.Replace(text, "\"maxHealth\":-?\\d+", "\"maxHealth\":" + stored));
        Saves.OnLoadDataInGame();

        var player = Saves.saveDataInGame.playerData;
        Assert.Equal((4321, max), (player.money, player.maxHealth));
        Assert.InRange(player.health, 0, player.maxHealth);
    }

    [Fact]
    public void MissingMembersKeepTheirConstructorValues()
    {
        // Members absent from the JSON must keep what the constructor set, such as true, -1 and
        // "", not the language defaults false, 0 and null. The unknown member is skipped without
        // an error.
        var run = SaveJson.Read<SaveManager.SaveDataInGame>("""{"unknown":1,"playerData":{"buffs":[{}]},"npcStates":[{"nPcid":"7"}]}""");

        Assert.Equal((true, -1, ""), (run.firstShowMood, run.playerData.sleepCount, run.playerData.buffs[0].id));
        Assert.Empty(run.npcStates[0].activation);
    }

    [Fact]
    public void OlderAccountGainsNewCardsLockedAndKeepsOnesTheGameHasLost()
    {
        var hats = WardrobeConfigData.Instance.hats;
        var account = CloudSaveManager.instance.saveData;
        Assert.False(CloudSaveManager.Grow(account));

        hats.Add(new() { id = "new", cardType = CardType.SR, initUnlock = true });
        try
        {
            GameDataManager.Instance.OnLoadData();
            account.wardrobeDatas.Add(new WardrobeData(Clothing.Mask, "new", unLock: true));
            Assert.True(CloudSaveManager.Grow(account));
        }
        finally
        {
            // The hat went into the shared config list, so it is taken out even when an assertion
            // fails.
            hats.RemoveAt(hats.Count - 1);
        }

        // The mask has no config entry, yet it stays unlocked as it was. The hat is appended
        // locked although its config says initUnlock, at level 1 of 4.
        Assert.Equal(
            [("Masknew", true, 0, 0), ("Hatnew", false, 1, 4)],
            account.wardrobeDatas.TakeLast(2).Select(card => (card.Key, card.unLock, card.curLevel, card.maxLevel)));
    }

    [Fact]
    public void AnalyticsCarryTheRunAndStayWithinTwoFiles()
    {
        var analytics = ThinkingAnalyticsManager.Instance;
        analytics.OnSetSuperProperties();
        for (var i = 0; i < 14; i++)
        {
            // Each event is at least a quarter of a file, so 14 of them come to 3.5 files or more.
            // A total within two files shows that old entries are dropped.
            analytics.OnGetMapJump(new string('x', AnalyticsLog.MaxFileBytes / 4));
        }

        analytics.OnForceGuideIn(1011);

        var files = new FileInfo(AnalyticsLog.FilePath).Directory!.GetFiles("analytics*");
        Assert.InRange(files.Sum(file => file.Length), AnalyticsLog.MaxFileBytes, 2 * AnalyticsLog.MaxFileBytes);
        Assert.Contains("\"money\":-1,\"guide_name\":\"首局第十一天\"", File.ReadLines(AnalyticsLog.FilePath).Last());
    }
}
