namespace Daywage.Sdk.Common;

/// <summary>
/// A process-wide place that a host installs its implementation into, once. Read while empty, it logs and installs the
/// default; a second installation is refused with a logged error unless it is forced. An absent value empties it again.
/// </summary>
internal sealed class InstalledSlot<T>(Func<T> fallback, string readWhileEmpty, string installedAlready, bool readWhileEmptyIsError = true)
    where T : class
{
    private T? _installed;

    public T Value
    {
        get
        {
            if (_installed == null)
            {
                if (readWhileEmptyIsError)
                {
                    LogHelper.Instance.LogError(readWhileEmpty);
                }
                else
                {
                    LogHelper.Instance.Log(readWhileEmpty);
                }

                _installed = fallback();
            }

            return _installed;
        }
    }

    public void Install(T? value, bool force)
    {
        if (_installed != null && !force)
        {
            LogHelper.Instance.LogError(installedAlready);
            return;
        }

        _installed = value;
    }

    public void Empty() => _installed = null;
}
