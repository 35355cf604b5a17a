/*
 * Offers the real-name check to the game: setup, a user id holder, an agent, the verified flag and
 * a prompt.
 */
namespace Daywage.Sdk.RealName;

public static class RealNameProgram
{
    public static void Init() { }
}

public sealed class RealNameWrapper
{
    /// <summary>
    /// Created once, so a Uid set through it is seen by each later reader of Wrapper.
    /// </summary>
    public static RealNameWrapper Wrapper { get; } = new();

    public string Uid { get; set; } = "";
}

public static class EasyRealNameAgent
{
    public static bool IsInit => false;

    public static void PauseLogic() { }

    public static void ResumeLogic() { }

    /// <summary>
    /// The task is already completed, so an await goes straight on, and onError is not called.
    /// </summary>
    public static Task GetRealNameInfo(bool showMsg, Action<Exception>? onError) => Task.CompletedTask;
}

public static class PlayerBirthNameData
{
    public static bool IsVerified => false;
}

public static class RealNameUiUtil
{
    public static void ShowRealNameWindow(string caller) { }
}
