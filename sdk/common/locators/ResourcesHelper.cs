namespace Daywage.Sdk.Common;

/// <summary>Loads resources by path.</summary>
public interface IResources
{
    /// <summary>Null when there is nothing at the path, or something of another type.</summary>
    T? Load<T>(string resPath) where T : class;
}

/// <summary>Forwards to the injected resource loader.</summary>
public class ResourcesHelper : Singleton<ResourcesHelper>, IResources, IInject<IResources>
{
    private IResources? _resources;

    public virtual T? Load<T>(string resPath) where T : class =>
        (_resources ?? throw new InvalidOperationException("No resource loader is injected.")).Load<T>(resPath);

    public virtual void Inject(IResources? t) => _resources = t;
}
