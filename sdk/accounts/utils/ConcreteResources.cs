using Daywage.Engine.Content;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>A template from the content folder, ready to be put on the stage.</summary>
public sealed record NodeTemplate(string Path)
{
    public Node Instantiate(Node? parent) => Templates.Instantiate(Path, parent);
}

/// <summary>Finds the account SDK's templates in the content folder.</summary>
public sealed class ConcreteResources : IResources
{
    public T? Load<T>(string resPath) where T : class => Templates.Exists(resPath) ? new NodeTemplate(resPath) as T : null;
}
