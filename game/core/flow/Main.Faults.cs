namespace Daywage.Game;

public sealed partial class Main
{
    private static volatile bool _faulted;
    private static bool _toldOfFault;

    static Main()
    {
        Log.Faulted += () => _faulted = true;
        Runtime.Stopped += () => (_faulted, _toldOfFault) = (false, false);
    }

    /// <summary>The text that tells the player where the log of a fault is.</summary>
    public static string FaultText() => Texts.Ui(UiText.Faulted, Log.FilePath);

    // Once for each start of the game is enough to say where the log is: a fault in a step would otherwise say so every frame.
    private static void TellOfFault()
    {
        if (_faulted && !_toldOfFault)
        {
            _toldOfFault = true;
            UiManager.instance.OnShowMessageWindow(FaultText());
        }
    }
}
