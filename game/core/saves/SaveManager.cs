using Newtonsoft.Json;

namespace Daywage.Game;

/// <summary>Owns the run save, which is kept on this device, one for each account.</summary>
public sealed partial class SaveManager : Singleton<SaveManager>
{
    /// <summary>Null until the first load after a login: see <see cref="HasRun"/>.</summary>
    public SaveDataInGame saveDataInGame = null!;

    public bool HasRun => saveDataInGame != null;

    private static string Key => KeyOf(WendrakeSDK.instance.OnGetUserId());

    /// <summary>The preference that holds an account's run.</summary>
    public static string KeyOf(string userId) => $"LocalGame_{userId}";

    /// <summary>
    /// Has the run written with the next write of the preferences, a moment from now, so that the several changes of a clock
    /// tick cost one text. The record is the one of this moment, under this account's key, even if another is loaded meanwhile.
    /// </summary>
    public void OnSaveDataInGame()
    {
        var run = saveDataInGame;
        Prefs.SetStringSoon(Key, () => SaveJson.Write(run));
    }

    public void OnSavePlayerPos()
    {
        var player = saveDataInGame.playerData;
        player.playerScene = SceneManager.instance.atSceneBase?.sceneName ?? player.playerScene;
        player.playerPos = PlayerManager.Instance.myPlayer?.myPos ?? player.playerPos;
        OnSaveDataInGame();
    }

    /// <summary>Continues the stored run, or starts one when there is none that can be read.</summary>
    public void OnLoadDataInGame()
    {
        if (!Prefs.Has(Key) || !TryLoad(Prefs.GetString(Key)))
        {
            OnNewDataInGame();
            return;
        }

        var account = CloudSaveManager.instance.saveData;
        var player = saveDataInGame.playerData;
        if (account.maxEarning < player.money)
        {
            account.maxEarning = player.money;
            RankWindow.Instance.OnGetLocalRank();
        }

        if (player.thumb == 0 && account.thumb > 0)
        {
            player.thumb = account.thumb;
        }
    }

    public void OnNewDataInGame()
    {
        saveDataInGame = GetInitDataInGame();
        OnSaveDataInGame();
    }

    /// <summary>The record in memory stays as it is.</summary>
    public void OnDeleteAtAcountLocalData() => Prefs.Delete(Key);

    private bool TryLoad(string text)
    {
        try
        {
            saveDataInGame = SaveJson.Read<SaveDataInGame>(text);
        }
        catch (JsonException error)
        {
            var aside = $"{Key}_damaged_{App.Clock.GetUtcNow().ToUnixTimeSeconds()}";
            Prefs.SetString(aside, text);
            Log.Warning($"The stored run cannot be read and is kept as '{aside}': {error.Message}");
            UiManager.instance.OnShowMessageWindow(Texts.Ui(UiText.RunDamaged));
            return false;
        }

        ForgetUnknownIds(saveDataInGame);
        MendBars(saveDataInGame.playerData);

        // A rolled bound may well be 0, so only a missing member marks a run from before there were stocks.
        OnCheckIncrease(predatesStocks: !text.Contains($"\"{nameof(SaveDataInGame.lowRiskAdd)}\""));
        return true;
    }
}
