namespace Daywage.Sdk.RealName;

/// <summary>The player's class for the play and spending rules.</summary>
public enum PlayerType { Visitor = 0, Children = 1, Adult = 2 }

/// <summary>Where a real-name record's data came from.</summary>
public enum DataFrom { Local = 0, Channel = 1, WendrakeServer = 2 }

/// <summary>The kind of identity that real-name data belongs to.</summary>
public enum AccountFrom { UnKnown = 0, ChannelUid = 1, DeviceId = 2, WendrakeUid = 3 }

/// <summary>Where real-name data comes from: our own server or the channel's SDK.</summary>
public enum RealNameInfoFrom { Wendrake = 0, Channel = 1 }

/// <summary>How an entered name and document are checked.</summary>
public enum RealNameVerifyType { NotCheck = 0, ClientCheck = 1, ServerCheck = 2 }

/// <summary>The kinds of identity document a player can enter.</summary>
[Flags]
public enum IdentifyType
{
    None = 0,
    IdCard = 1,
    Passport = 2,
    EEP_HongKong_Macao = 4,
    BirthDay = 8,
    Outseas = 16,
}

/// <summary>The names of the real-name folders and files.</summary>
public static class RealNameConst
{
    public const string REALNAME = "RealName";
    public const string PLAYERBIRTHNAMEDATA = "PlayerBirthNameData";
    public const string PLAYTIMEPURCHASEDATA = "PlayTimePurchaseData";
    public const string JSONSUFFIX = ".json";

    /// <summary>Splits segments, in order, into runs; a run ends before a segment that starts more than
    /// <paramref name="day"/> days after the run's first. The runs hold copies.</summary>
    public static List<List<PlayedTimeData>> Throttle(IEnumerable<PlayedTimeData> segments, int day)
    {
        var runs = new List<List<PlayedTimeData>>();
        foreach (var segment in segments)
        {
            if (runs.Count == 0 || segment.StartUnix - runs[^1][0].StartUnix > day * 86400L)
            {
                runs.Add([]);
            }

            runs[^1].Add(new PlayedTimeData
            {
                Alive = segment.Alive,
                StartUnix = segment.StartUnix,
                EndUnix = segment.EndUnix,
                LaunchUnix = segment.LaunchUnix,
            });
        }

        return runs;
    }
}
