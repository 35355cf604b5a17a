using Daywage.Sdk.Common;

namespace Daywage.Sdk.Net;

/// <summary>Reads a distribution configuration from a plain JSON resource.</summary>
public static class ConfigManager
{
    /// <param name="src">A path in the content folder, without ".json".</param>
    public static GameConfig? From(string src)
    {
        try
        {
            var json = new ConcreteResources().Load<string>(src) ?? throw new FileNotFoundException($"There is no text resource {src}.");
            var config = JsonUtil.ParseJson<GameConfig>(json);

            // The configuration itself stays out of the log: its parameters hold secrets.
            Log.Info($"[game-config][dynamic-object] {src}");
            return config;
        }
        catch (Exception error)
        {
            Log.Error("game config parse failed");
            Log.Error(error);
            return null;
        }
    }
}
