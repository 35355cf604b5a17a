using Daywage.Sdk.Common;

namespace Daywage.Sdk.Agents;

/// <summary>Base of an SDK component that exists once and is made on first use, even while the application quits.</summary>
public abstract class Singleton<T> : SceneSingleton<T>
    where T : Singleton<T>, new()
{
    public static new T Inst => FindOrCreate();
}
