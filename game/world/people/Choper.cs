namespace Daywage.Game;

/// <summary>The woodcutter of the tree-chopping job.</summary>
public sealed class Choper : People;
