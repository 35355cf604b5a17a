/*
 * Holds the player's settings as plain data, with no step of its own that checks or completes them
 * after loading.
 */
namespace Daywage.Game;

/// <summary>The player's pace, sleeping hours and animation names.</summary>
[ConfigFile("player")]
public sealed class PlayerConfigData : ConfigSet<PlayerConfigData>
{
    public int moveSpeed;

    /// <summary>The time scale while an action fast-forwards.</summary>
    public int speedUp;

    // Hours of the day.
    public int sleepingTime;
    /// <summary>
    /// Whole hours only: a half hour such as the 7.5 that a passer-by's timePoint accepts cannot be
    /// expressed here.
    /// </summary>
    public int wakeUpTime;

    public string standAnimation = "";
    public string slowWalkAnimation = "";
    public string normalWalkAnimation = "";
    public string fastWalkAnimation = "";
    public string extremelyFastWalkAnimation = "";
    public string wakeUpAnimation = "";
    public string playCatAnimation = "";
    /// <summary>
    /// Starts empty, as do the lists below. Unlike the passers-by, the player has no common lists
    /// to fill an empty one, so names must come from the config.
    /// </summary>
    public List<string> lowHealthAnimations = [];
    public List<string> sitAnimations = [];
    public List<string> idleAnimations = [];
    public List<string> sleepAnimations = [];
    public List<string> lieAnimations = [];
    public List<string> eatAnimations = [];
    public List<string> washAnimations = [];
    public List<string> playPhoneAnimations = [];
    public List<string> sleepOutsideAnimations = [];
    public List<string> faintAnimations = [];
    public List<string> deathAnimations = [];
    public List<string> playComputerAnimations = [];
    public List<string> doTrashAnimations = [];
}
