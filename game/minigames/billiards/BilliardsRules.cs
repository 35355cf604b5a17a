namespace Daywage.Game;

/// <summary>The sums of the billiards job.</summary>
public static class BilliardsRules
{
    public const int Shots = 10;
    public const int Balls = 10;
    public const float MaxPower = 30;
    public const float StickPerPower = 0.05f;
    public const float FollowThrough = 0.15f;
    public const float AtRest = 0.05f;

    private const float Touching = 0.1f;
    private const float Hard = 0.5f;

    /// <summary>How many balls a card with this level parameter marks: one for each whole number below it, up to all ten.</summary>
    public static int SpecialBalls(float parameter) => Math.Clamp((int)MathF.Ceiling(parameter), 0, Balls);

    public static int Pay(bool isSpecial, PartTimeConfigData rates) => isSpecial ? rates.specialBallPay : rates.normalBallPay;

    public static float PowerOf(float fill) => MaxPower * Math.Clamp(fill, 0, 1);

    /// <summary>How far the stick is drawn back for a power.</summary>
    public static float Pull(float power) => power * StickPerPower;

    /// <summary>The shots left after a shot; a dropped cue ball costs one more.</summary>
    public static int ShotsAfter(int remaining, bool isCueDropped) => remaining - (isCueDropped ? 1 : 0);

    /// <summary>The click of two balls meeting, heard from the faster one only, and not at all for a mere touch.</summary>
    /// <returns>The sound, or null when this ball keeps quiet.</returns>
    public static int? Click(float speed, float otherSpeed) =>
        speed > otherSpeed && !(speed < Touching && otherSpeed < Touching) ? speed > Hard ? SoundId.BallHard : SoundId.BallSoft : null;

    /// <summary>Where the cue ball's centre is when it meets a ball of its own size at a contact point.</summary>
    public static Vector3 Ghost(Vector3 centre, Vector3 contact) => centre + 2 * (contact - centre);

    /// <summary>The end of the aim line: on the near side of the ghost ball.</summary>
    public static Vector3 AimEnd(Vector3 ghost, Vector3 aim, float radius) => ghost - aim.Normalized * radius;

    /// <summary>The way the struck ball will run, five radii long.</summary>
    public static Vector3 RunEnd(Vector3 centre, Vector3 contact) => centre + 5 * (centre - contact);
}
