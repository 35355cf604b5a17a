namespace Daywage.Engine.Navigation;

/// <summary>How carefully an agent steps around the crowd: how often it looks, and how much room it keeps.</summary>
public enum Avoidance
{
    None,
    Low,
    Medium,
    High,
}
