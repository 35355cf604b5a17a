namespace Daywage.Engine.Rendering;

/// <summary>A component that draws in the world. It is asked to only while its bounds are in view.</summary>
public abstract class Visual : Component
{
    private static long s_count;

    /// <summary>A rim that marks the thing out; transparent for none.</summary>
    public Color Outline { get; set; }

    /// <summary>How far it ignores the ambient light at any hour, 0..1.</summary>
    public float Emission { get; set; }

    /// <summary>How far it ignores the ambient light when its material glows fully, 0..1.</summary>
    public float Glow { get; set; }

    /// <summary>Shared with the visuals that glow as it does: the windows of a street, its signs.</summary>
    public Material Material { get; set; } = Material.Building;

    /// <summary>Sorts it as if it stood this much nearer.</summary>
    public float Bias { get; set; }

    /// <summary>What it may cover, in its node's space. Call <see cref="BoundsChanged"/> when this changes.</summary>
    public virtual Bounds LocalBounds => new(new Vector3(-4, -1, -1), new Vector3(4, 7, 1));

    public Bounds WorldBounds => LocalBounds.Transformed(Node.WorldMatrix);

    /// <summary>Whether the camera has it in view. This needs no display, so a run without one behaves the same.</summary>
    public bool IsVisible => IsRunning && Camera.Frustum.Sees(WorldBounds);

    protected float CurrentEmission => Math.Max(Emission, Glow * Material.EmissionValue);

    /// <summary>How far a drawing of its lit state shows over it, 0..1.</summary>
    protected float LitShare => Math.Clamp(Material.EmissionValue, 0, 1);

    /// <summary>Things at the same depth are drawn in the order they were made.</summary>
    internal long Serial { get; } = ++s_count;

    internal VisualIndex.Place Place;

    public abstract void Draw(DrawList list);

    protected void BoundsChanged() => VisualIndex.Touch(this);

    protected override void OnEnabled() => BoundsChanged();

    protected override void OnDisabled() => VisualIndex.Remove(this);

    protected internal override void OnMoved() => BoundsChanged();
}
