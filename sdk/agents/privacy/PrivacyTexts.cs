using System.Globalization;

namespace Daywage.Sdk.Agents;

/// <summary>One of the privacy module's texts in its two languages.</summary>
public sealed record TextNode(string zh, string en);

/// <summary>The privacy module's texts by number, in the language of the device; it has its own table, in Chinese and English,
/// so that it can speak before the game's tables are loaded.</summary>
public sealed class LocalizeManager
{
    private const string DefaultLanguage = "en";

    private static readonly Lazy<LocalizeManager> _instance = new(() => new(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Dictionary<int, TextNode> m_content = new()
    {
        [1] = new("网络错误！", "Network Error！"),
        [2] = new("返回", "Back"),
        [3] = new("警告", "Warning"),
        [4] = new("退出", "Exit"),
        [5] = new("错误", "Error"),
        [6] = new("重试", "Retry"),
        [7] = new("隐私配置解析错误，错误码：", "The privacy configuration resolution failed,Error Code:"),
        [8] = new("游戏配置解析错误", "The game configuration resolution failed"),
        [12] = new("获取隐私数据超时，错误码：", "Get privacy configuration timeout,Error Code:"),
        [13] = new("隐私数据接口异常，错误码：", "The privacy api exception,Error Code:"),
        [14] = new("隐私数据接口未知错误，错误码：", "The privacy api unknown error,Error Code:"),
        [15] = new("证书校验失败，请检查设备的系统时间是否正确，错误码：",
            "Certificate verification failed, please check if the device's system time is accurate.Error Code:"),
    };

    public static LocalizeManager Instance => _instance.Value;

    /// <summary>Callers pass only numbers of the table; any other is a fault. A language the table lacks reads English.</summary>
    /// <remarks>The device's language is its interface culture's: the game formats everything in the invariant culture.</remarks>
    public string GetLocalTextById(int id)
    {
        var node = m_content[id];
        var language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        switch (language)
        {
            case "zh":
                return node.zh;
            case DefaultLanguage:
                return node.en;
            default:
                Log.Info(string.Format(CultureInfo.InvariantCulture, "字体 ID:{0}language:{1}版本不存在！已使用默认语言{2}", id, language,
                    DefaultLanguage));
                return node.en;
        }
    }

    public string GetLocalArea() => DeviceRegion();

    /// <summary>The region of the device's interface culture, such as CN; the formatting culture is the invariant one, which has
    /// no region. A culture that names no region gives the system's own region.</summary>
    internal static string DeviceRegion()
    {
        try
        {
            return new RegionInfo(CultureInfo.CurrentUICulture.Name).TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return RegionInfo.CurrentRegion.TwoLetterISORegionName;
        }
    }
}

/// <summary>The privacy module's one- and two-button dialogs, at the top of the screen.</summary>
public static class CommonUIUtils
{
    public static CommonPopWindowView ShowWindowOneButton(string title, string content, string confirmText, Action? cb)
    {
        var dialog = CommonPopWindowView.Create();
        dialog.Init(title, content, confirmText, "", PopWindowType.SingleOption, cb, null);
        return dialog;
    }

    public static CommonPopWindowView ShowWindowTwoButton(
        string title, string content, string confirmText, string cancelText, Action? confirmcb, Action? cancelcb)
    {
        var dialog = CommonPopWindowView.Create();
        dialog.Init(title, content, confirmText, cancelText, PopWindowType.DoubleOption, confirmcb, cancelcb);
        return dialog;
    }
}
