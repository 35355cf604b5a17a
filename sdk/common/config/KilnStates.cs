namespace Daywage.Sdk.Common;

/// <summary>The SDK's privacy flags and free states, kept in an enciphered file.</summary>
[Serializable]
public class KilnStates
{
    public bool NeedAgreePrivatePolicy { get; set; }
    public bool HasAgreePrivatePolicy { get; set; }
    public Dictionary<string, string> States { get; set; } = [];

    private static string FilePath => Path.Combine(FileUtil.InternalPersistentPath, "kiln_state");

    public static KilnStates GetStates()
    {
        var states = JsonUtil.LoadJsonWithCrypt<KilnStates>(FilePath, SdkConfigManager.DistroKey);
        if (states == null)
        {
            states = new KilnStates();
            states.ClearStates();
        }

        return states;
    }

    public void SaveStates() => SdkConfigManager.SaveConfig(this, FilePath);

    /// <summary>The two flags keep their values.</summary>
    public void ClearStates()
    {
        States.Clear();
        SaveStates();
    }
}
