/*
 * Supplies comparers for the enums above, built in static fields, so an enum of the wrong width
 * throws as those fields initialise.
 */
using System.Runtime.CompilerServices;

namespace Daywage.Game;

public static partial class EnumDef
{
    public static readonly IntegerComparer<JobGameName> jobGameNameComparer = new();
    public static readonly IntegerComparer<SceneName> sceneNameComparer = new();
    public static readonly IntegerComparer<FlashName> flashNameComparer = new();

    /// <summary>Tells members apart by their numbers alone, the number being the hash too.</summary>
    public sealed class IntegerComparer<T> : IEqualityComparer<T> where T : struct, Enum
    {
        public IntegerComparer()
        {
            // Number rereads the value's memory as an int, so a byte enum would be read past its
            // end and a long one cut to half.
            if (Unsafe.SizeOf<T>() != sizeof(int))
            {
                throw new InvalidOperationException($"{typeof(T).Name} is not numbered by 32-bit integers");
            }
        }

        public bool Equals(T x, T y) => Number(x) == Number(y);

        public int GetHashCode(T obj) => Number(obj);

        private static int Number(T value) => Unsafe.As<T, int>(ref value);
    }
}
