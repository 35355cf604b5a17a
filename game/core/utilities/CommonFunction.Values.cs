using System.Globalization;

namespace Daywage.Game;

public sealed partial class CommonFunction
{
    public string OnGetParameterString(string target, params ReadOnlySpan<string> parameters) => Texts.Fill(target, parameters);

    /// <summary>65 seconds are "01:05".</summary>
    public string OnGetMinuteWithSecond(int value) => $"{value / 60:00}:{value % 60:00}";

    /// <summary>The text, or its first <paramref name="limitLength"/> characters and the tail when it is longer.</summary>
    public string OnCutText(string targetString, int limitLength = 7, string replaceString = "...") =>
        targetString.Length > limitLength ? targetString[..limitLength] + replaceString : targetString;

    /// <summary>A reordered copy. Not a fair shuffle: the first element always ends up last, and callers count on that.</summary>
    public List<T> RandomSort<T>(IEnumerable<T> list)
    {
        List<T> result = [];
        foreach (var item in list)
        {
            result.Insert(Rand.Range(0, result.Count), item);
        }

        return result;
    }

    public long DateTimeToTimestamp(DateTime dateTime) => new DateTimeOffset(dateTime).ToUnixTimeMilliseconds();

    public DateTime ConvertStringToDateTime(long timeStamp)
    {
        var time = DateTimeOffset.FromUnixTimeMilliseconds(timeStamp).LocalDateTime;
        Log.Info(time.ToString("yyyy/MM/dd HH:mm:ss:fff", CultureInfo.InvariantCulture));
        return time;
    }

    public List<string> OnGetAllAssetName(string folderPath) =>
        Directory.Exists(folderPath)
            ? [.. new DirectoryInfo(folderPath).EnumerateFileSystemInfos("*.asset").Select(entry => entry.Name)] : [];

    /// <summary>-1, 0 or 1. A missing part counts as 0, so "1.2" equals "1.2.0".</summary>
    public int CompareVersions(string version1, string version2)
    {
        var (first, second) = (Parts(version1), Parts(version2));
        return Enumerable.Range(0, Math.Max(first.Length, second.Length))
            .Select(i => first.ElementAtOrDefault(i).CompareTo(second.ElementAtOrDefault(i)))
            .FirstOrDefault(order => order != 0);

        static int[] Parts(string version) => [.. version.Split('.').Select(part => int.Parse(part, CultureInfo.InvariantCulture))];
    }
}
