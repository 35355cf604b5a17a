using System.Globalization;
using Daywage.Sdk.Common;

namespace Daywage.Sdk.Agents;

/// <summary>The aggregator's ad SDK, whose placements are named once for each of its channels.</summary>
public sealed class ShangYouAdAgent : NativeAdAgent
{
    public string ChannelName { get; private set; } = "";

    protected override List<AdConfig> Placements
    {
        get
        {
            var suffix = "_" + GetChannelName();
            return Ads.FindAll(ad => ad.adName?.EndsWith(suffix, StringComparison.Ordinal) == true);
        }
    }

    public override void callSetAdPersonalized(string type) => Call("callSetAdPersonalized", int.Parse(type, CultureInfo.InvariantCulture));

    public string? callGetChannelId() => Call<string>("callGetChannelId");

    /// <summary>
    /// The channel's name, found by asking the host's id against each known channel in turn; nothing, and asked again
    /// next time, while the host reports no known channel. An id that is not a number matches none.
    /// </summary>
    public string GetChannelName()
    {
        if (ChannelName != "")
        {
            return ChannelName;
        }

        foreach (var channel in Enum.GetValues<ChannelInfo>().Order())
        {
            if (int.TryParse(callGetChannelId(), CultureInfo.InvariantCulture, out var id) && id == (int)channel)
            {
                ChannelName = channel.ToString();
                return ChannelName;
            }
        }

        return ChannelName;
    }

    protected override string PlacementName(string adName) => $"{adName}_{GetChannelName()}";
}
