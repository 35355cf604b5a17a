using Daywage.Engine.Content;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>Makes the account SDK's windows from their templates.</summary>
internal static class AccountTemplates
{
    public const string Folder = "AccountSdkPrefabs/";

    public static Node Instantiate(string name, Node? parent) => InstantiatePath(Folder + name, parent);

    /// <summary>The template at its whole resource path, for the toolkit's own constants.</summary>
    public static Node InstantiatePath(string path, Node? parent)
    {
        var template = AccountLibs.Resources.Load<NodeTemplate>(path) ?? throw new ContentException($"The template {path} is missing");
        return template.Instantiate(parent);
    }
}
