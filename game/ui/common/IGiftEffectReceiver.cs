namespace Daywage.Game;

/// <summary>Something that is told whenever its gift effect comes into force, changes level or ends.</summary>
public interface IGiftEffectReceiver
{
    void OnSetEffectData(bool effective, GiftEffectConfigData.EffectConfig? effectData, int curLevel);
}
