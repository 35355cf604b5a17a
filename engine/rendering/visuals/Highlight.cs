/*
 * Writes its colour into the Outline of each visual under the node and the targets, inactive ones
 * included, and clears it when disabled, replacing whatever outline was there.
 */
namespace Daywage.Engine.Rendering;

/// <summary>While enabled, outlines everything drawn under its node and under its extra targets.</summary>
public sealed class Highlight : Component
{
    public Color Color
    {
        get;
        set
        {
            field = value;
            // Otherwise the colour is only stored, and OnEnabled applies it.
            if (IsRunning)
            {
                Apply(value);
            }
        }
    } = Color.FromBytes(255, 194, 60);

    public List<Node> Targets { get; set; } = [];

    protected override void OnEnabled() => Apply(Color);

    protected override void OnDisabled() => Apply(Color.Clear);

    private void Apply(Color color)
    {
        foreach (var visual in Targets.Append(Node).SelectMany(target => target.AllInChildren<Visual>(includeInactive: true)))
        {
            visual.Outline = color;
        }
    }
}
