using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net.Framed;

/// <summary>
/// What the channel's two replaceable factories, of packs and of agents, have in common: a type is taken only when it makes
/// what the factory hands out, and each product is built from the caller's constructor arguments.
/// </summary>
internal static class TypeFactory
{
    /// <summary>The offered type when it makes a <typeparamref name="T"/>; otherwise the refusal is logged and the chosen type stays.</summary>
    public static Type Choose<T>(Type chosen, Type? offered, string refusal)
    {
        if (offered != null && typeof(T).IsAssignableFrom(offered))
        {
            return offered;
        }

        LogHelper.Instance.LogError(refusal);
        return chosen;
    }

    public static T Build<T>(Type chosen, object[] data)
        where T : class =>
        Activator.CreateInstance(chosen, data) as T ?? throw new InvalidOperationException($"{chosen} is not a {typeof(T).Name}.");
}
