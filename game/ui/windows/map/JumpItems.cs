namespace Daywage.Game;

/// <summary>The door that each of the map's buttons leads to, in the buttons' order.</summary>
public sealed class JumpInfoItem : Component
{
    public List<FlashName> OnJumpPos = [];
}

/// <summary>Where the player's marker stands for each of the map's places.</summary>
public sealed class JumpPosItem : Component
{
    public List<UiRect> OnJumpPos = [];
}
