using System.Net;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Daywage.Sdk.Agents;

/// <summary>The document read, what its outcome decides, and the two files in which consent and the last document survive.</summary>
public sealed partial class PrivacyViewManager
{
    /// <summary>A start with the switch on always reports consent: the decision is the host's window, shown by <see cref="ShowPopWindow"/>.</summary>
    internal void TryFetchData()
    {
        DoLoading(true);
        (error_Code, apiErrorCode) = (7, "");
        FetchDataSyncAndroid();
        HasReady = true;
        CompleteGrantTask(true, "安卓原生");
    }

    internal void FetchDataSyncAndroid()
    {
        m_privacyJson = PrivacyNativeBridge.Instance?.GetPrivacyJson() ?? "";
        Log.Info("获取到安卓的隐私配置:\n" + m_privacyJson);
        if (m_privacyJson == "")
        {
            Log.Warning("[中台] 获取到安卓的隐私配置为空,请检查是否没有设置安卓的隐私启动Activity");
            fetchData.isOK = false;
        }
        else
        {
            try
            {
                m_privacyJsonObject = JObject.Parse(m_privacyJson);
                fetchData.isOK = true;
            }
            catch (Newtonsoft.Json.JsonException)
            {
                Log.Warning("[中台] 从安卓原生解析隐私数据错误！");
                fetchData.isOK = false;
            }
        }

        fetchData.extra = m_privacyJson;
        fetchTask?.TrySetResult(fetchData);
    }

    internal void CompleteGrantTask(bool isagree, string extra)
    {
        DoLoading(false);
        m_privacyResult = new(isagree, extra);
        m_task?.TrySetResult(m_privacyResult);
    }

    internal async Task<CommonDataResult> FetchData()
    {
        fetchTask = new(TaskCreationOptions.RunContinuationsAsynchronously);
        FetchDataSyncAndroid();
        return await fetchTask.Task;
    }

    /// <summary>Reads up to <see cref="retryTimes"/> times, then decides from the last read.</summary>
    public async Task HandleHasNetWork()
    {
        CommonDataResult result = default;
        for (var attempt = 0; attempt < retryTimes; attempt++)
        {
            if ((result = await FetchData()).isOK)
            {
                break;
            }
        }

        DoLoading(false);
        if (result.isOK && ValidityCheck())
        {
            HandleFetchSuccess();
        }
        else
        {
            HandleFetchFail();
        }
    }

    internal bool ValidityCheck()
    {
        try
        {
            if (JObject.Parse(m_privacyJson)["modalConfig"]?.ToString() is { Length: > 0 })
            {
                return true;
            }

            Log.Error("拉取到的隐私数据json中，不含有modalConfig字段的数据" + m_privacyJson);
            return false;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            Log.Error("解析隐私数据异常" + m_privacyJson);
            error_Code = 7;
            return false;
        }
    }

    internal void HandleFetchSuccess()
    {
        HasReady = true;
        if (CheckIfPopWindowNet())
        {
            SaveLocalGrantState(false);
            ShowPopWindow();
        }
        else if (GetLocalGrantState())
        {
            CompleteGrantTask(true, "");
        }
        else
        {
            ShowPopWindow();
        }
    }

    /// <summary>Whether a new version of the agreements must be shown; the cache always takes the new document.</summary>
    internal bool CheckIfPopWindowNet()
    {
        m_privacyJsonObject = JObject.Parse(m_privacyJson);
        var modal = ModalConfigOf(m_privacyJsonObject);
        var cached = GetCachePrivacy();
        var changed = true;
        if (!string.IsNullOrEmpty(cached))
        {
            try
            {
                changed = JObject.Parse(cached)["id"]?.ToString() != m_privacyJsonObject["id"]?.ToString();
            }
            catch (Newtonsoft.Json.JsonException)
            {
                Log.Warning("隐私 缓存的隐私配置可能出现了问题。进行覆盖");
            }
        }

        SetCachePrivacy();
        var visible = modal?["modalVisible"] is JValue value && bool.TryParse(value.ToString(), out var shown) && shown;
        return changed & visible;
    }

    /// <summary>"modalConfig" may be an object or a text that holds one.</summary>
    internal static JObject? ModalConfigOf(JObject? document)
    {
        try
        {
            return document?["modalConfig"] switch
            {
                JObject modal => modal,
                JValue { Type: JTokenType.String } text => JObject.Parse(text.ToString()),
                _ => null,
            };
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    internal void HandleFetchFail()
    {
        if (GetLocalGrantState())
        {
            CheckClientSwitch();
        }
        else
        {
            FetchFailNoUseCache();
        }
    }

    internal void CheckClientSwitch() =>
        CompleteGrantTask(true, "no fetch data but has agree privacy and client do not need pop state:" + bool.FalseString);

    internal void FetchFailNoUseCache()
    {
        var code = apiErrorCode != "" ? apiErrorCode : error_Code.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (pdnsIP is { IsCompletedSuccessfully: true, Result: { Count: > 0 } addresses })
        {
            code += " " + GetLastTwoDigitsOfIP(addresses);
        }

        CommonUIUtils.ShowWindowTwoButton(Text(5), Text(error_Code) + code, Text(6), Text(4), TryFetchData, App.Quit);
    }

    internal static string GetLastTwoDigitsOfIP(List<string> addresses)
    {
        var dot = addresses[0].LastIndexOf('.');
        return dot < 0 ? "" : addresses[0][(dot + 1)..];
    }

    internal void FetchFailUseCache()
    {
        if (ParsedCache() is { } cached)
        {
            m_privacyJsonObject = cached;
            ShowPopWindow();
            return;
        }

        CommonUIUtils.ShowWindowOneButton(Text(3), Text(1), Text(4), App.Quit);
        CompleteGrantTask(false, "network error");
    }

    // A cache cut short or scrambled counts as no cache.
    private JObject? ParsedCache()
    {
        if (GetCachePrivacy() is not { Length: > 0 } cached)
        {
            return null;
        }

        try
        {
            return JObject.Parse(cached);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            Log.Warning("隐私 缓存的隐私配置可能出现了问题。进行覆盖");
            return null;
        }
    }

    internal void HandleNoNetWork()
    {
        if (GetLocalGrantState())
        {
            CheckClientSwitch();
        }
        else
        {
            CommonUIUtils.ShowWindowTwoButton(Text(5), Text(1), Text(6), Text(4), TryFetchData, App.Quit);
        }
    }

    /// <summary>Whether the host reports a network; when it does not, the state is logged.</summary>
    internal static bool CheckNetWork()
    {
        if (App.IsReachable)
        {
            return true;
        }

        Log.Error("网络状态：NotReachable");
        return false;
    }

    public void OnAgreeBtnClick()
    {
        SaveLocalGrantState(true);
        CompleteGrantTask(true, "");
    }

    internal void OnRefuseBtnClick()
    {
        SaveLocalGrantState(false);
        CompleteGrantTask(false, "");
        App.Quit();
    }

    internal bool GetLocalGrantState()
    {
        if (!File.Exists(GRANT_STATE_PATH))
        {
            Log.Info("缓存路径" + GRANT_STATE_PATH + "未获取到隐私的缓存，可能是第一次安装或者清除了数据！");
            return false;
        }

        try
        {
            return bool.TryParse(File.ReadAllText(GRANT_STATE_PATH).Trim(), out var granted) && granted;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Refused before a start has set the paths, so nothing lands in the working folder.</summary>
    /// <remarks>A folder that cannot be written leaves the choice standing for this run only: the window still closes.</remarks>
    internal static void SaveLocalGrantState(bool isAgree) =>
        WritePrivacyFile(GRANT_STATE_PATH, isAgree ? bool.TrueString : bool.FalseString);

    /// <summary>The cached document, or none when there is none or it cannot be read.</summary>
    public string? GetCachePrivacy()
    {
        if (!File.Exists(PRIVACY_CACHE_PATH))
        {
            Log.Info("缓存路径" + PRIVACY_CACHE_PATH + "未获取到隐私的缓存，可能是第一次安装");
            return null;
        }

        try
        {
            return File.ReadAllText(PRIVACY_CACHE_PATH);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read {PRIVACY_CACHE_PATH}: {e.Message}");
            return null;
        }
    }

    /// <summary>Unwritten cache only means that the next run takes the document for a new version.</summary>
    internal void SetCachePrivacy() => WritePrivacyFile(PRIVACY_CACHE_PATH, m_privacyJson);

    private static void WritePrivacyFile(string path, string text)
    {
        if (PRIVACY_DIRECTORY == "")
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(PRIVACY_DIRECTORY);
            File.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {path}: {e.Message}");
        }
    }

    /// <summary>An optional resolver that a package may provide under a fixed name.</summary>
    /// <remarks>A desktop build ships none, and no shipped distribution asks for one: the system resolves names, as for the HTTP
    /// envelope, and the failure dialog then goes without the address digits.</remarks>
    internal async Task<List<string>?> GetIpByPdns()
    {
        try
        {
            var resolver = Type.GetType("SafeDNSResolver, com.wendrake.rpc.Runtime");
            if (resolver == null)
            {
                Log.Error("The class doesn't exist");
                return null;
            }

            if (resolver.GetMethod("Resolve", BindingFlags.Public | BindingFlags.Static) is not { } resolve)
            {
                Log.Error("The method doesn't exist");
                return null;
            }

            var host = agreementClient?.HttpClient.BaseAddress?.Host ?? new Uri(agreementClient!.BaseUrl!).Host;
            if (resolve.Invoke(null, [host]) is Task<IPAddress[]> lookup && await lookup is { Length: > 0 } found)
            {
                return [.. found.Select(address => address.ToString())];
            }

            return null;
        }
        catch (Exception e)
        {
            Log.Error(e);
            return null;
        }
    }

    private void DoLoading(bool state)
    {
        if (_isNeedLoading)
        {
            _ = state ? LoadingManager.Instance.Show() : LoadingManager.Instance.Hide();
        }
    }
}
