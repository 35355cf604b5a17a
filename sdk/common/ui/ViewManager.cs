namespace Daywage.Sdk.Common;

/// <summary>A stack of the views that are showing, through which navigation events pass from the top down.</summary>
public sealed class ViewManager
{
    static ViewManager() => Runtime.Stopped += () =>
    {
        Shared.Clear();
        Accounts.Clear();
    };

    /// <summary>The stack of the common and real-name views.</summary>
    public static ViewManager Shared { get; } = new();

    /// <summary>The stack of the account views, to which the game offers its back key first.</summary>
    public static ViewManager Accounts { get; } = new();

    public Stack<IView> ShowingViews { get; private set; } = [];

    /// <summary>Offered an event when no view on the stack consumed it.</summary>
    public List<IView> PersistViews { get; } = [];

    public bool IsViewStackEmpty() => ShowingViews.Count == 0;

    public void PushView(IView view) => ShowingViews.Push(view);

    public IView PopView() => ShowingViews.Pop();

    public IView PeekView() => ShowingViews.Peek();

    public void RemoveView(IView view) => ShowingViews = new(ShowingViews.Reverse().Where(other => !ReferenceEquals(other, view)));

    public bool ExistPersistView(IView view) => PersistViews.Contains(view);

    public void AddPersistView(IView view)
    {
        if (!ExistPersistView(view))
        {
            PersistViews.Add(view);
        }
    }

    public void RemovePersistView(IView view) => PersistViews.Remove(view);

    /// <summary>True when a view consumed the event. Views may come and go while it is being handled.</summary>
    public bool RunNavigationEvent(NavigationEvent navigationEvent) =>
        Offer([.. ShowingViews], navigationEvent) || Offer([.. PersistViews], navigationEvent);

    private static bool Offer(IView[] views, NavigationEvent navigationEvent)
    {
        foreach (var view in views)
        {
            try
            {
                if (view.OnEvent(navigationEvent))
                {
                    return true;
                }
            }
            catch (Exception error)
            {
                Log.Error(error);
            }
        }

        return false;
    }

    private void Clear()
    {
        ShowingViews.Clear();
        PersistViews.Clear();
    }
}
