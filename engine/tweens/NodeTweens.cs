/*
 * Offers shortcuts that animate a node's position, scale and Euler angles. Moves and scalings to
 * an end value hand Tween.To a getter and a setter, directly or through OneAxis; offsets and
 * rotations go through Relative, and trembles through Shake. Relative and Shake read the start
 * value once and write each later value from it, so nothing adds up from frame to frame. Every
 * shortcut that makes a tween ties it to the node with For, the target that KillTweens and
 * CompleteTweens go by.
 */
namespace Daywage.Engine;

/// <summary>One of a vector's three members.</summary>
public enum Axis { X, Y, Z }

/// <summary>Tweens of a node's pose. Their target is the node.</summary>
public static class NodeTweens
{
    /// <summary>
    /// The default rate: a shake of 0.5 s gets 6 full waves on X.
    /// </summary>
    private const float ShakesPerSecond = 12;

    public static Tween MoveTo(this Node node, Vector3 end, float duration) =>
        Tween.To(() => node.Position, value => node.Position = value, end, duration).For(node);

    public static Tween MoveTo(this Node node, Axis axis, float end, float duration) =>
        OneAxis(node, () => node.Position, value => node.Position = value, axis, end, duration);

    public static Tween MoveLocalTo(this Node node, Vector3 end, float duration) =>
        Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, end, duration).For(node);

    public static Tween MoveLocalTo(this Node node, Axis axis, float end, float duration) =>
        OneAxis(node, () => node.LocalPosition, value => node.LocalPosition = value, axis, end, duration);

    /// <summary>
    /// The end is the position read at the tween's start plus the offset. Two of these at once on a
    /// node don't add up, since each writes the whole vector from its own start.
    /// </summary>
    public static Tween MoveBy(this Node node, Vector3 offset, float duration) =>
        Relative(node, () => node.Position, value => node.Position = value, _ => offset, duration);

    public static Tween MoveLocalBy(this Node node, Vector3 offset, float duration) =>
        Relative(node, () => node.LocalPosition, value => node.LocalPosition = value, _ => offset, duration);

    public static Tween ScaleTo(this Node node, Vector3 end, float duration) =>
        Tween.To(() => node.LocalScale, value => node.LocalScale = value, end, duration).For(node);

    /// <summary>
    /// Gives all three axes the same end, so a node with uneven scale ends up even.
    /// </summary>
    public static Tween ScaleTo(this Node node, float end, float duration) => node.ScaleTo(new Vector3(end), duration);

    public static Tween ScaleTo(this Node node, Axis axis, float end, float duration) =>
        OneAxis(node, () => node.LocalScale, value => node.LocalScale = value, axis, end, duration);

    /// <summary>Turns the short way round, or with <paramref name="beyond360"/> through the whole difference.</summary>
    public static Tween RotateTo(this Node node, Vector3 euler, float duration, bool beyond360 = false) =>
        Relative(node, () => node.Euler, value => node.Euler = value, start => Turn(start, euler, beyond360), duration);

    public static Tween RotateLocalTo(this Node node, Vector3 euler, float duration, bool beyond360 = false) =>
        Relative(node, () => node.LocalEuler, value => node.LocalEuler = value, start => Turn(start, euler, beyond360), duration);

    /// <summary>
    /// The angles are used as they are, without the short way round: 720 makes two full turns.
    /// </summary>
    public static Tween RotateLocalBy(this Node node, Vector3 euler, float duration) =>
        Relative(node, () => node.LocalEuler, value => node.LocalEuler = value, _ => euler, duration);

    /// <summary>A fading tremble that ends where it began.</summary>
    public static Tween ShakePosition(this Node node, Vector3 strength, float duration) =>
        Shake(() => node.LocalPosition, value => node.LocalPosition = value, strength, duration).For(node);

    /// <param name="vibrato">How many times it trembles over the whole shake; by default as many as the time allows.</param>
    public static Tween ShakeScale(this Node node, Vector3 strength, float duration, int? vibrato = null) =>
        Shake(() => node.LocalScale, value => node.LocalScale = value, strength, duration, vibrato).For(node);

    /// <summary>
    /// The degrees are the widest swing of each Euler angle, and 0 keeps that angle still.
    /// </summary>
    public static Tween ShakeRotation(this Node node, Vector3 degrees, float duration) =>
        Shake(() => node.LocalEuler, value => node.LocalEuler = value, degrees, duration).For(node);

    public static void KillTweens(this Node node) => Tween.KillAll(node);

    public static void CompleteTweens(this Node node, bool callbacks = true) => Tween.CompleteAll(node, callbacks);

    /// <summary>
    /// Sets no target itself, so a direct caller adds For if the tween should belong to something.
    /// The easing is linear so that the waves come evenly and the fade is steady.
    /// </summary>
    public static Tween Shake(Func<Vector3> get, Action<Vector3> set, Vector3 strength, float duration, int? vibrato = null) =>
        Tween.Custom(duration, () =>
    {
        // The resting value, read when the tween calls this outer function. The inner one then
        // gets the progress t for each value it sets.
        var start = get();
        var shakes = vibrato ?? duration * ShakesPerSecond;
        return t =>
        {
            // The sines are 0 at t = 0 and the factor 1 - t is 0 at t = 1, so the shake starts and
            // ends at rest. The factors 0.79 and 0.61 slow Y and Z, so that the axes don't swing
            // in step along one straight line.
            var phase = t * shakes * MathF.Tau;
            set(start + strength * (1 - t) * new Vector3(MathF.Sin(phase), MathF.Sin(phase * 0.79f), MathF.Sin(phase * 0.61f)));
        };
    }).WithEase(Ease.Linear);

    /// <summary>
    /// From 350 to 10 the whole difference is -340, while the short way is 20.
    /// </summary>
    private static Vector3 Turn(Vector3 from, Vector3 to, bool beyond360) =>
        beyond360 ? to - from : new(Angles.Delta(from.X, to.X), Angles.Delta(from.Y, to.Y), Angles.Delta(from.Z, to.Z));

    /// <summary>
    /// Reads the vector afresh at each write and replaces one element, so tweens of different axes
    /// can run side by side on one node.
    /// </summary>
    private static Tween OneAxis(Node node, Func<Vector3> get, Action<Vector3> set, Axis axis, float end, float duration) =>
        Tween.To(() => get()[(int)axis], value => set(get().WithElement((int)axis, value)), end, duration).For(node);

    private static Tween Relative(Node node, Func<Vector3> get, Action<Vector3> set, Func<Vector3, Vector3> change, float duration) =>
        Tween.Custom(duration, () =>
        {
            // The change is worked out from the same reading that the tween starts from, so at t =
            // 1 the value is start plus the full offset.
            var start = get();
            var offset = change(start);
            return t => set(start + offset * t);
        }).For(node);
}
