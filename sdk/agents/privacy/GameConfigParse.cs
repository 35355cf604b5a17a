using Daywage.Sdk.Common;
using Newtonsoft.Json.Linq;

namespace Daywage.Sdk.Agents;

/// <summary>The privacy module's own reader of the shipped distribution file: the whole document, and its privacy switch.</summary>
/// <remarks>It deciphers with the same settings as the shared distribution reader, so one tool writes files both can read.</remarks>
public static class GameConfigParse
{
    private static string m_currentPath = "";
    private static JObject? m_gameConfigJsonObject;

    /// <summary>The class's first use loads the file, once, whichever member it is that asks.</summary>
    private static bool _isLoaded;

    static GameConfigParse() => Runtime.Stopped += () => (m_currentPath, m_gameConfigJsonObject, _isLoaded) = ("", null, false);

    public static string GameConfigPath => ShippedFiles.PathOf("distroConfig.bytes");

    public static string GameConfigPathOld => ShippedFiles.PathOf("abo.bytes");

    /// <summary>The document; a load that failed is tried again on the next use.</summary>
    public static JObject? gameConfigJsonObject
    {
        get
        {
            if (m_gameConfigJsonObject == null)
            {
                LoadGameConfig();
            }

            return m_gameConfigJsonObject;
        }
    }

    public static string ReadFile(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>A file counts as there when it has text; it is read to find out, so a load reads it twice.</summary>
    public static bool CheckFileExist(string path) => ReadFile(path) != "";

    /// <summary>Throws "密钥错误,数据包解密失败." when the text does not decipher.</summary>
    public static string Decrypt(string ciphertext) =>
        string.IsNullOrEmpty(ciphertext) ? "" : CryptUtil.DecryptDES(ciphertext, SdkSettings.Current.Ciphers.DistroKey);

    /// <summary>The program's XOR scrambler; the key and vector of <see cref="Decrypt"/> come out of it with the settings' key word.</summary>
    public static string DecryptXor(string cypherText, string password) => CryptUtil.DecryptXor(cypherText, password);

    /// <summary>
    /// The distribution's "showPrivacyPolicy" rule; false when nothing was loaded or the rule is missing. Only the class's
    /// first use loads here: after a failed load it answers false without trying again.
    /// </summary>
    public static bool GetPrivacySwitch()
    {
        if (!_isLoaded)
        {
            LoadGameConfig();
        }

        if (m_gameConfigJsonObject == null)
        {
            LogHelper.Instance.Log("V2和V1的配置不存在");
            return false;
        }

        return m_gameConfigJsonObject["distro"]?["additionalRules"]?["showPrivacyPolicy"] is JValue { Value: not null } rule
            && bool.TryParse(rule.ToString(), out var on) && on;
    }

    public static string GetDistroId() => "";

    public static string GetPrivacyGateWay() => "";

    private static void LoadGameConfig()
    {
        _isLoaded = true;
        m_currentPath = CheckFileExist(GameConfigPath) ? GameConfigPath : CheckFileExist(GameConfigPathOld) ? GameConfigPathOld : "";
        if (m_currentPath == "")
        {
            LogHelper.Instance.LogWarning("在V2和V1的配置路径下都未读取到配置,请确认项目组是否接入nexwire");
            return;
        }

        m_gameConfigJsonObject = JObject.Parse(Decrypt(ReadFile(m_currentPath)));
    }
}
