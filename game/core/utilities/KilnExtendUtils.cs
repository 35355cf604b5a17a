namespace Daywage.Game;

/// <summary>Conveniences on nodes and components.</summary>
public static class KilnExtendUtils
{
    /// <summary>For a child that may be absent; one that the content must have is taken with <see cref="Node.Child{T}"/>.</summary>
    public static T? FindComponent<T>(this Node tran, string name) where T : class
    {
        var child = tran.Find(name);
        if (child == null)
        {
            Log.Info("tran is null");
        }

        return child?.Get<T>();
    }

    /// <summary>Schedules one of the component's methods in scaled time, replacing its pending calls.</summary>
    public static void StartTimer(this Component component, Action callBack, float delayTime, float interval = 0)
    {
        if (interval > 0)
        {
            component.Repeat(callBack.Method.Name, delayTime, interval, callBack);
        }
        else
        {
            component.Call(callBack.Method.Name, delayTime, callBack);
        }
    }

    public static void StopTimer(this Component component, Action callBack) => component.CancelCall(callBack.Method.Name);

    /// <summary>The wobble of something that was just picked.</summary>
    public static void OnShakeScale(this Node rectTransform)
    {
        const int vibrato = 20;
        rectTransform.LocalScale = Vector3.One;
        rectTransform.KillTweens();
        rectTransform.ShakeScale(new Vector3(0.6f), 0.4f, vibrato);
    }
}
