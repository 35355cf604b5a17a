using Daywage.Engine;
using Daywage.Engine.Content;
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
            var config = JsonUtil.ParseJson<GameConfig>(ContentFolder.ReadText(src + ".json"));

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
