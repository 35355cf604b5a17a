namespace Daywage.Game;

/// <summary>The open country that the train crosses at the beginning and the end of a run.</summary>
public sealed class WildernessScene : FixedScene
{
    public override void OnShow()
    {
        base.OnShow();
        SoundManager.instance.OnStopBgm();
        SoundManager.instance.Play(SoundId.Wilderness);
    }
}
