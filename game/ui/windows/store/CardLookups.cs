namespace Daywage.Game;

/// <summary>From a saved card to its definition, and from there to its effect.</summary>
public static class CardLookups
{
    extension(CloudSaveManager.SaveData.WardrobeData card)
    {
        public WardrobeConfigData.WardrobeConfig Config => GameDataManager.Instance.OnGetWardrobeConfig(card.Key);
    }

    extension(WardrobeConfigData.WardrobeConfig config)
    {
        public GiftEffectConfigData.EffectConfig Effect => GameDataManager.Instance.OnGetEffectData(config.efftectId);
    }
}
