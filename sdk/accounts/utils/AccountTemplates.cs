using Daywage.Engine.Content;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Accounts;

/// <summary>Makes the account SDK's windows from their templates.</summary>
internal static class AccountTemplates
{
    public static Node Instantiate(string name, Node? parent)
    {
        var path = "AccountSdkPrefabs/" + name;
        var template = AccountLibs.Resources.Load<NodeTemplate>(path) ?? throw new ContentException($"The template {path} is missing");
        return template.Instantiate(parent);
    }
}
