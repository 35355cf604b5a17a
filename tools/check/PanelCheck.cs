using Daywage.Engine.Content;
using Daywage.Game;

namespace Daywage.Tools;

/// <summary>No panel or window layout goes unbuilt because of its file name, unless it is meant to.</summary>
internal sealed class PanelCheck : IContentCheck
{
    public IEnumerable<string> Problems() => Templates.Names
        .Where(name => name.Split('/') is ["ui", "panels" or "windows", _])
        .Except(PanelList.All.Concat(PanelList.Unbuilt).Select(PanelList.LayoutOf))
        .Select(name => $"content/{name}.yaml: no name in PanelList.All leads to this file");
}
