namespace Daywage.Server;

/// <summary>
/// Password hashes, a few at a time for all callers together, so that a storm of logins and resets cannot take the cores from
/// the game that runs beside the services. A request that would wait behind too many others is refused as too many.
/// </summary>
internal sealed class Hashing(ServiceLimits limits)
{
    private readonly object _gate = new();
    private int _running;
    private int _waiting;

    /// <summary>The most hashes that were worked on at once.</summary>
    internal int Peak { get; private set; }

    public string Hash(string password) => Run(() => Secrets.HashPassword(password));

    public bool Check(Account account, string? password) => Run(() => account.HasPassword(password));

    private T Run<T>(Func<T> hash)
    {
        lock (_gate)
        {
            if (_running >= limits.HashesAtOnce)
            {
                if (_waiting >= limits.HashesWaiting)
                {
                    throw Refusal.Busy();
                }

                _waiting++;
                try
                {
                    while (_running >= limits.HashesAtOnce)
                    {
                        Monitor.Wait(_gate);
                    }
                }
                finally
                {
                    _waiting--;
                }
            }

            Peak = Math.Max(Peak, ++_running);
        }

        try
        {
            return hash();
        }
        finally
        {
            lock (_gate)
            {
                _running--;
                Monitor.Pulse(_gate);
            }
        }
    }
}
