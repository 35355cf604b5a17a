namespace Daywage.Game;

/// <summary>
/// A veil that logs in when clicked anywhere. The interface's root does not build it and nothing shows it: the title screen has
/// its own login buttons.
/// </summary>
public sealed class LoginPanel : Panel<LoginPanel>
{
    private const float VeilAlpha = 0.5f;
    private const float FadeSeconds = 1;

    private Image _black = null!;
    private Node _loginText = null!;

    /// <summary>The whole screen, as a button.</summary>
    private Button login = null!;

    public override void OnShow()
    {
        _black.Node.KillTweens();
        _black.Alpha = VeilAlpha;
        _loginText.Active = true;
        base.OnShow();
    }

    public override void OnHide()
    {
        _loginText.Active = false;
        _black.FadeTo(0, FadeSeconds).OnComplete(base.OnHide);
    }

    protected override void Bind()
    {
        _black = ImageAt("black");
        _loginText = _myTransform.Child("loginText");
        login = _myTransform.Child<Button>("login");
        login.SetListener(WendrakeSDK.instance.Login);
    }
}
