/*
 * Plays out a judged chop on the woodcutter and the tree. OnReadyChopTree queues the animations
 * and schedules the panel's next sweep; the damage itself waits for the animation's ChopTreeHit
 * event, which leads to HitTree. A felled tree hides the bar, and after a rest MoveOn pays for it
 * and sends him to the next. _trees[0] is the tree being chopped throughout.
 */
namespace Daywage.Game;

public sealed partial class ChopTreeScene
{
    private const string Animations = "Job_Chopper/NpcChopper_BaseLayer_";
    private const string Walk = Animations + "Walk";
    private const string Idle = Animations + "Idle";
    private const string RiseAxe = Animations + "RiseAxe";
    private const float HeavyWindUp = 0.8f;
    private const float FollowThrough = 0.5f;
    private const float RestAfterFelling = 0.5f;

    private static readonly Vector3 AboveNotch = new(0, 4, 0);

    private bool _isHeavyChop;
    private int _normalDamage;
    private int _heavyDamage;

    private static float LengthOf(string animation) => SkinDataManager.Instance.OnGetAnimation(animation)?.Duration ?? 0;

    private void TakeAxe()
    {
        // The fraction is cut off, so 2.5 deals 2 and a heavy chop 4; without a parameter they are
        // 1 and 2.
        _normalDamage = (int)(Panel.EffectParameter ?? 1);
        _heavyDamage = 2 * _normalDamage;
        _chopTreePlayer.OnSkinHandLeftChange(Panel.effectData == null ? "HandL/Job_Axe01" : Panel.curLevel == 1 ? "HandL/Job_Axe02" : "HandL/Job_Axe03");
    }

    private void OnReadyChopTree(object? hitType)
    {
        var quality = (ChopQuality)(int)hitType!;
        // The enum member's name is part of the animation's name, as in HeavyChop, so renaming a
        // ChopQuality member breaks the lookup.
        string chop = $"{Animations}{quality}Chop";
        _isHeavyChop = quality == ChopQuality.Heavy;
        _chopTreePlayer.OnTryToChangeAnimation(RiseAxe, isLoop: false);
        _chopTreePlayer.OnAddAnimation(chop, isLoop: false, _isHeavyChop ? HeavyWindUp : 0);
        _chopTreePlayer.OnAddAnimation(Idle, isLoop: true, FollowThrough);
        After(LengthOf(RiseAxe) + LengthOf(chop), () => Panel.OnUpdateStakes(quality != ChopQuality.Empty));
    }

    private void OnAnimationComplete(string animation)
    {
        if (animation == RiseAxe && _isHeavyChop)
        {
            _zing.Play();
        }
    }

    private void OnAnimationEvent(string name)
    {
        switch (name)
        {
            case "NpcChopper_BaseLayer_Footstep":
                SoundManager.instance.Play(SoundId.WoodcutterStep);
                break;
            case "NpcChopper_BaseLayer_Impact":
                SoundManager.instance.Play(SoundId.AxeSwing);
                break;
            case "ChopTreeHit" when Panel.IsPlaying:
                HitTree();
                break;
        }
    }

    private void HitTree()
    {
        SoundManager.instance.Play(_isHeavyChop ? SoundId.AxeHitHeavy : SoundId.AxeHit);
        _trees[0].OnHit(_isHeavyChop ? _heavyDamage : _normalDamage, out bool isFallDown);
        if (isFallDown)
        {
            // At once, or another chop could begin before he walks on and would strike the next tree from afar.
            Panel.OnHideStakes();
            After(RestAfterFelling, MoveOn);
        }
    }

    private void MoveOn()
    {
        // Time may have run out during the rest; the tree then earns nothing.
        if (!Panel.IsPlaying)
        {
            return;
        }

        Panel.OnAddRewardValue();
        Callout.Pay(Panel, _trees[0].Node.Position + AboveNotch, atJobGameConfig.pay);
        // After the callout, which still needs the felled tree's position; from here index 0 is
        // the next tree, his new goal.
        _trees.RemoveAt(0);
        OnRandomCreateTree();
        OnChoperMove(_trees[0].Node.Position);
    }
}
