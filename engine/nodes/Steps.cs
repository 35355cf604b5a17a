/*
 * Keeps one list of components per hook and calls that hook on them. Enlist adds a component to
 * the lists it needs, and its Listed bits record which ones hold it. Run first gives waiting
 * components their start hook, then walks one list and drops those no longer running, which must
 * be enlisted again to be called.
 */
using System.Reflection;

namespace Daywage.Engine;

/// <summary>The hooks that the frame calls, named as the methods of <see cref="Component"/>.</summary>
internal enum StepKind { OnStarted, Step, LateStep, FixedStep }

/// <summary>Lists, for each per-frame hook, only the running components that override it.</summary>
internal static class Steps
{
    private static readonly List<Component>[] Lists = [[], [], [], []];
    private static readonly Dictionary<Type, int> OverriddenByType = [];

    public static void Enlist(Component component)
    {
        // Leaves out lists that already hold it, and the start list once it has started:
        // overriding OnStarted and Step gives 1 + 2 = 3, or 2 after the start.
        var wanted = Overridden(component.GetType()) & ~component.Listed & (component.HasStarted ? ~Bit(StepKind.OnStarted) : ~0);
        component.Listed |= wanted;
        for (var kind = 0; kind < Lists.Length; kind++)
        {
            if ((wanted & Bit((StepKind)kind)) != 0)
            {
                Lists[kind].Add(component);
            }
        }
    }

    public static void Run(StepKind kind)
    {
        RunStarts();
        var list = Lists[(int)kind];
        // Components enlisted by a hook during the walk land past count and wait for the next run;
        // RemoveRange then shifts them down behind the kept ones.
        var (count, kept) = (list.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~Bit(kind);
                continue;
            }

            list[kept++] = component;
            // While its start is pending, as when held, a component keeps its place but is not
            // stepped.
            if ((component.Listed & Bit(StepKind.OnStarted)) == 0)
            {
                component.Run(kind);
            }
        }

        list.RemoveRange(kept, count - kept);
    }

    public static void Clear() => Array.ForEach(Lists, list => list.Clear());

    private static void RunStarts()
    {
        var list = Lists[(int)StepKind.OnStarted];
        var held = 0;
        // The count is read live, so components enlisted by a start hook are handled in this same
        // pass.
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsRunning && component.Node.StartIsHeld)
            {
                list[held++] = component;
                continue;
            }

            component.Listed &= ~Bit(StepKind.OnStarted);
            if (component.IsRunning)
            {
                // Set before the hook, so that an Enlist from within it does not queue a second
                // start.
                component.HasStarted = true;
                component.Run(StepKind.OnStarted);
            }
        }

        list.RemoveRange(held, list.Count - held);
    }

    private static int Bit(StepKind kind) => 1 << (int)kind;

    private static int Overridden(Type type)
    {
        if (!OverriddenByType.TryGetValue(type, out var bits))
        {
            foreach (var kind in Enum.GetValues<StepKind>())
            {
                var method = type.GetMethod(kind.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
                bits |= method?.DeclaringType == typeof(Component) ? 0 : Bit(kind);
            }

            OverriddenByType[type] = bits;
        }

        return bits;
    }
}
