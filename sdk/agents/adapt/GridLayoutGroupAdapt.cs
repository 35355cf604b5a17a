using Daywage.Engine.Text;
using Daywage.Engine.Ui;

namespace Daywage.Sdk.Agents;

/// <summary>The values of a grid that can differ between a wide and a tall screen.</summary>
public sealed class GridLayoutGroupAdaptConfig
{
    public Insets padding;

    /// <summary>None sizes every cell as the first child.</summary>
    public Vector2? cellSize;

    /// <summary>The gap between cells, across and down alike.</summary>
    public float spacing;

    /// <summary>Where the cells gather when they leave room; none keeps the grid's own default.</summary>
    public Align? childAlignment;

    /// <summary>The number of columns; 0 takes as many as fit.</summary>
    public int constraintCount;
}

/// <summary>Lays its node's children out in another grid for each orientation.</summary>
public sealed class GridLayoutGroupAdapt : AdaptBase<GridLayoutGroupAdaptConfig, Layout>
{
    public override void CopyProperty(GridLayoutGroupAdaptConfig config)
    {
        var grid = Adapted;
        (config.padding, config.cellSize, config.spacing, config.childAlignment, config.constraintCount) =
            (grid.Padding, grid.CellSize, grid.Gap, grid.Pack, grid.Columns);
    }

    protected override void Apply(GridLayoutGroupAdaptConfig config)
    {
        var grid = Adapted;
        (grid.Padding, grid.CellSize, grid.Gap, grid.Pack, grid.Columns) =
            (config.padding, config.cellSize, config.spacing, config.childAlignment, config.constraintCount);
    }
}
