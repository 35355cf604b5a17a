/*
 * Gives each special service a default that does nothing or returns a fixed value, so callers can
 * invoke any of them on any channel; subclasses override what theirs supports, usually by
 * forwarding the call to the host.
 */
namespace Daywage.Sdk.Agents;

/// <summary>A channel's services other than login and ads. A channel overrides those it has.</summary>
public abstract class BaseSpecialAgent : SdkAgent
{
    public virtual void callPrivacyAgree()
    {
    }

    public virtual bool callCanShowExitDialog() => false;

    public virtual string? callGetChannelId() => "";

    public virtual void recvCaptureImage()
    {
    }

    public virtual void callShare(string imagePath)
    {
    }

    public virtual void callShareInLeap()
    {
    }

    public virtual void recvDoShare()
    {
    }

    public virtual void recvShareSuccess()
    {
    }

    public virtual void callShowBBS()
    {
    }

    public virtual void callCheckUpdate()
    {
    }

    public virtual void callReview()
    {
    }
}
