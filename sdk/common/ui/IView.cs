namespace Daywage.Sdk.Common;

/// <summary>The back key and the direction keys, as views are offered them.</summary>
public enum NavigationEvent { Back, Home, Click, Left, Right, Up, Down }

/// <summary>An SDK screen that can be shown, hidden and offered navigation events.</summary>
public interface IView
{
    bool Active { get; set; }

    void ShowView(params object?[] objects);

    void HideView(params object?[] objects);

    /// <summary>True when the view consumed the event.</summary>
    bool OnEvent(NavigationEvent navigationEvent);
}
