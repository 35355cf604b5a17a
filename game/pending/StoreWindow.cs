namespace Daywage.Game;

public sealed partial class StoreWindow : Panel<StoreWindow>
{
    public Dictionary<Clothing, CloudSaveManager.SaveData.WardrobeData?> curEquipWardrobe = [];

    public void OnLoadWardrobeData() { }

    public string OnGetWardrobeId(Clothing clothing, string id) => $"{clothing}{id}";

    public GiftEffectConfigData.EffectConfig? OnGetTriggerEffect(string id, out int level) { level = 1; return null; }

    public void OnShow(bool openFromGame) { }
}
