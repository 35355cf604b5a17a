/*
 * Keeps one price change for each kind of junk in the run's save and fills a row from each pair
 * when the window refreshes. OnSetNewGain must have filled the saved list for rows to appear.
 */
namespace Daywage.Game;

/// <summary>The junk dealer's list: every kind of junk at today's price.</summary>
public sealed class JunkStoreWindow : ModalWindow<JunkStoreWindow>
{
    private RowList<JunkStoreItem> _junkStorePool = null!;

    protected override bool IsOpenedOnObject => true;

    private static List<JunkConfigData.JunkConfig> Kinds => GameController.Instance.junkConfigData.junkConfigs;

    private static SaveManager.SaveDataInGame Run => SaveManager.Instance.saveDataInGame;

    public void OnSetNewGain()
    {
        // Gains are matched to kinds by position alone, so this list must keep the order of
        // junkConfigs. Refresh zips the two, and a kind without a gain gets no row.
        Run.junkGains = [.. Kinds.Select(_ => Junk.RollGain())];
        SaveManager.Instance.OnSaveDataInGame();
    }

    protected override void Bind()
    {
        _junkStorePool = new RowList<JunkStoreItem>("items/junk-offer", _myTransform.Child("Body/Content/Items/Content"));
        OnClick("Body/Close", OnHideAndShowMain);
        EventSystem.Register(EventDefine.UI_SHOW_JUNKSTOREWINDOWS, _ => OnShow());
    }

    protected override void Refresh() => _junkStorePool.Fill(Kinds.Zip(Run.junkGains), (row, kind) =>
        row.Init(kind.First, kind.Second, BagWindow.Instance.OnGetItemCount(kind.First.bagItemConfig.ID)));
}
