namespace Daywage.Game;

/// <summary>A person who walks by themselves.</summary>
public class PeopleMove : People
{
    /// <summary>World units a second.</summary>
    public float moveSpeed;
}
