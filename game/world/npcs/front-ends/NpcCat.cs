/*
 * Lets the player play with a cat for a while. The cat hands itself over through
 * OnInitCollidePlayer, which must have run before play starts. Occupy stops the cat and stands the
 * player in front of it, and Release returns him to where he was and sets the cat going again.
 */
using static Daywage.Game.FacilityConfigData;
using static Daywage.Game.MoodConfigData;

namespace Daywage.Game;

/// <summary>The side of the <see cref="Cat"/> that the player can select and play with.</summary>
public sealed class NpcCat : NpcTimedUse
{
    private const float PlayDistance = 4;

    // Keeps the player's hand behind the cat.
    private const float PlayDepth = 0.05f;

    private Cat _cat = null!;
    private Vector3 _playerPrePos;

    public void OnInitCollidePlayer(Action enter, Action exit, Cat cat) => (enterPlayer, exitPlayer, _cat) = (enter, exit, cat);

    public override void OnInit()
    {
        base.OnInit();
        // Taking the handler off first keeps a second OnInit from adding it twice; removing one
        // that is not there does nothing.
        LocalizationManager.Instance.languagesChangeCall -= OnChangeLanguage;
        LocalizationManager.Instance.languagesChangeCall += OnChangeLanguage;
    }

    public void OnChangeLanguage() => ShowName();

    public override void OnSelectedOrnoEvent(bool value) => AnswerIf(value, EventDefine.PLAY_CAT, OnPlayCat);

    public void OnPlayCat(object? msg) => Use(Facilitytype.撸猫, MoodType.撸猫, SoundId.None, "cat");

    /// <summary>
    /// A gift's value, cut to a whole number, replaces the facility's happiness; with no such gift
    /// the result is null and the facility's own figure stands.
    /// </summary>
    protected override int Happiness(FacilityConfig facility) => (int?)GiftEffects.Parameter(EffectId.CatMood) ?? facility.happiness;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LocalizationManager.Instance.languagesChangeCall -= OnChangeLanguage;
    }

    protected override void Occupy()
    {
        _cat.isInPlay = true;
        _playerPrePos = Player.myPos;
        bool catFacesRight = _cat.skeletonAnimation.ScaleX < 0;
        // The player stands on the side the cat looks towards and faces it: a cat at x = 10 with a
        // negative ScaleX faces right, so he goes to x = 14 and faces left.
        var place = _cat.Node.Position with { Y = 0 } + new Vector3(catFacesRight ? PlayDistance : -PlayDistance, 0, PlayDepth);
        Player.TakePlace(place, !catFacesRight, [Poses.playCatAnimation]);
    }

    protected override void Release()
    {
        StandPlayerAt(_playerPrePos);
        (_cat.isInPlay, _cat.isTrigger) = (false, false);
        _cat.OnRandomState();
    }
}
