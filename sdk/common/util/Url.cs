/*
 * Builds an address in steps: CreateUrl gives the defaults, the Set methods fill in the parts, and
 * ToString runs the registered fixes and appends the query. Start from CreateUrl, because a
 * default Url has no parameter dictionary. The fixes sit in one static list, so adding or removing
 * one affects the text of every Url made afterwards.
 */
using System.Globalization;
using System.Text;

namespace Daywage.Sdk.Common;

/// <summary>A member's name is written into the address as it stands.</summary>
public enum Protocol { file, ftp, http, https, ed2k }

/// <summary>A rule that rewrites every <see cref="Url"/> before its text is made.</summary>
public interface IUrlFix
{
    Url FixUrl(Url url);
}

/// <summary>Moves addresses to HTTPS: those of certain hosts always, all others when the configuration asks for it.</summary>
public sealed class HttpsUrlFix : IUrlFix
{
    private const int HttpsPortOffset = 10000;

    public static IReadOnlySet<string> HttpsHost => SdkSettings.Current.HttpsHosts;

    public Url FixUrl(Url url)
    {
        // The entries are matched as case-sensitive prefixes of the host name. A match changes the
        // scheme and keeps the port, unlike the configured switch below.
        if (HttpsHost.Any(prefix => url.Hostname.StartsWith(prefix, StringComparison.Ordinal)))
        {
            return url.SetProtcol(Protocol.https);
        }

        // Port 80 becomes 10080. A sum above 65535 wraps round, so 60000 becomes 4464.
        return CommonConfig.Config.UseHttps && url.Protocol == Protocol.http
            ? url.SetProtcol(Protocol.https).SetPort(unchecked((ushort)(url.Port + HttpsPortOffset)))
            : url;
    }
}

/// <summary>An address built step by step from <see cref="CreateUrl"/>. Copies share their query parameters.</summary>
public struct Url
{
    private const string EmptyParameter = "组装到{0} 有空的参数 key：{1}，value：{2}。";
    private const string KeyMissing = "构建{0}://{1}:{2}/{3}的时候参数的Key为空，对应value是{4}。";

    private static readonly List<IUrlFix> Fixes = [new HttpsUrlFix()];

    public Protocol Protocol { get; private set; }
    public string Hostname { get; private set; }
    public ushort Port { get; private set; }

    /// <summary>Without a leading slash.</summary>
    public string Path { get; private set; }

    public OrderedDictionary<string, string?> ParamsDic { get; private init; }

    private readonly string WithoutQuery => $"{Protocol}://{Hostname}:{Port}/{Path}";

    public static Url CreateUrl() => new() { Protocol = Protocol.http, Hostname = "", Port = 80, Path = "", ParamsDic = [] };

    public static void AddUrlFix(IUrlFix urlFix)
    {
        if (!Fixes.Contains(urlFix))
        {
            Fixes.Add(urlFix);
        }
    }

    public static void RemoveUrlFix(IUrlFix urlFix) => Fixes.Remove(urlFix);

    public static void ClearUrlFix() => Fixes.Clear();

    /// <summary>
    /// Assigning to this changes the variable the method is called on as well as returning a copy,
    /// so calls work both chained and as separate statements.
    /// </summary>
    public Url SetProtcol(Protocol protocol) => this = this with { Protocol = protocol };

    public Url SetHostname(string hostname) => this = this with { Hostname = hostname };

    public Url SetPort(ushort port) => this = this with { Port = port };

    public Url SetPath(string path) => this = this with { Path = path };

    public readonly Url SetParam(string? key, string? value)
    {
        if (key == null)
        {
            LogHelper.Instance.LogError(string.Format(CultureInfo.InvariantCulture, KeyMissing, Protocol, Hostname, Port, Path, value));
        }
        else
        {
            // Setting a key again replaces its value. The struct can stay readonly here because
            // only the dictionary changes, not the reference to it.
            ParamsDic[key] = value;
        }

        return this;
    }

    public override readonly string ToString()
    {
        // Each fix receives the result of the one before, so list order matters. The fixes work on
        // a copy, which leaves this Url's own scheme, host, port and path unchanged.
        var url = Fixes.Aggregate(this, (current, fix) => fix.FixUrl(current));
        var text = new StringBuilder(url.WithoutQuery).Append('?');
        foreach (var (key, value) in url.ParamsDic)
        {
            if (key == "" || string.IsNullOrEmpty(value))
            {
                LogHelper.Instance.LogWarning(string.Format(CultureInfo.InvariantCulture, EmptyParameter, text, key, value));
            }
            else
            {
                text.Append($"{key}={Uri.EscapeDataString(value)}&");
            }
        }

        // Cuts the last character: the & after the final parameter, or the ? when none was
        // written. With a=1 the text ends in ?a=1& before the cut.
        return text.ToString(0, text.Length - 1);
    }
}
