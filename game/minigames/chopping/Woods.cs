namespace Daywage.Game;

/// <summary>Rows of bystanding trees. They fade away as the worker nears them, so that none ever hides him, and pale with distance.</summary>
public sealed class Woods : Component
{
    private const float Clearing = 8;
    private const float FadeDepth = 4;
    private const float HazeDepth = 60;

    public Node worker = null!;
    public Color near = Color.White;
    public Color far = Color.White;

    protected override void LateStep()
    {
        for (int i = 0; i < Node.Children.Count; i++)
        {
            var row = Node.Children[i];
            float depth = row.Position.Z - worker.Position.Z - Clearing;
            row.Active = depth is > 0 and < HazeDepth;
            float alpha = Math.Clamp(Math.Min(depth, HazeDepth - depth) / FadeDepth, 0, 1);
            row.Require<Sprite>().Tint = Color.Lerp(near, far, Math.Clamp(depth / HazeDepth, 0, 1)).WithAlpha(alpha);
        }
    }
}
