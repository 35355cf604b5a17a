namespace Daywage.Game;

/// <summary>Settings that the operator can change on the server. The field names are the JSON keys.</summary>
public sealed class DaywageDynamicConfig
{
    public DynamicData Dynamic = new();

    public sealed class DynamicData
    {
        public bool guestLogin;
        public bool forcedUpdate;
        public string updateUrl = "";
    }
}
