namespace Daywage.Sdk.Common;

/// <summary>A view on a node of its own, set up once: when it is created, or earlier if it is shown or hidden before that.</summary>
public class BaseUIView : Component, IView
{
    public virtual bool Active { get; set; }

    protected bool hasInitView { get; private set; }

    /// <summary>The stack that showing and hiding keep up to date. Without one a view pushes itself if it wants navigation.</summary>
    protected virtual ViewManager? Stack => null;

    /// <summary>A view finds its widgets here and then calls this version.</summary>
    public virtual void InitView() => hasInitView = true;

    public virtual void ShowView(params object?[] objects)
    {
        Active = true;
        EnsureInitialized();
        Stack?.PushView(this);
        Node.Active = true;
    }

    public virtual void HideView(params object?[] objects)
    {
        Active = false;
        EnsureInitialized();
        Stack?.RemoveView(this);
        Node.Active = false;
    }

    public virtual bool OnEvent(NavigationEvent navigationEvent)
    {
        if (navigationEvent == NavigationEvent.Back)
        {
            HideView();
        }

        return true;
    }

    protected override void OnCreated() => EnsureInitialized();

    private void EnsureInitialized()
    {
        if (!hasInitView)
        {
            InitView();
        }
    }
}
