namespace Daywage.Sdk.Agents;

/// <summary>Forwards the privacy, exit, channel and update services to the host.</summary>
public sealed class AndroidSpecialAgent : BaseSpecialAgent
{
    public override void callPrivacyAgree() => Call("callPrivacyAgree");

    public override bool callCanShowExitDialog() => Call<bool>("callCanShowExitDialog");

    public override string? callGetChannelId() => Call<string>("callGetChannelId");

    public override void callCheckUpdate() => Call("callCheckUpdate");
}

/// <summary>Stands in when the distribution has no special services.</summary>
public sealed class EmptySpecialAgent : BaseSpecialAgent
{
    public override bool SdkInited => true;
}

/// <summary>The iOS channel, which has none of the special services.</summary>
public sealed class iOSSpecialAgent : BaseSpecialAgent;

/// <summary>Asks the host for a store review.</summary>
public sealed class GooglePlaySpecialAgent : BaseSpecialAgent
{
    public override void callReview() => Call("callReview");
}

/// <summary>Asks the host for an update check.</summary>
public sealed class Game4399SpecialAgent : BaseSpecialAgent
{
    public override void callCheckUpdate() => Call("callCheckUpdate");
}
