namespace Daywage.Game;

/// <summary>Makes pools of template copies, which are active and last among their siblings once handed out.</summary>
public static class NodePool
{
    public static ObjectPool<T> Of<T>(string template, Node parent) where T : Component => new(
        () => Templates.Instantiate(template, parent).Require<T>(),
        item => item.Node.Destroy(),
        item =>
        {
            item.Node.Active = true;
            item.Node.MoveToLast();
        },
        item => item.Node.Active = false);
}
