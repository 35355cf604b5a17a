using System.Globalization;

namespace Daywage.Server;

// How large the file may grow.
public sealed partial class Database
{
    /// <summary>
    /// Whether <paramref name="bytes"/> more keep what the file holds within <paramref name="limit"/>. The file itself is kept
    /// from growing a quarter past the limit, whatever writes to it: past that a write fails as on a full disk.
    /// </summary>
    public bool HasRoomFor(long bytes, long limit)
    {
        lock (_lock)
        {
            var pageSize = First($"PRAGMA page_size", row => row.GetInt64(0));
            var pages = (limit + limit / 4) / pageSize;
            Define(string.Create(CultureInfo.InvariantCulture, $"PRAGMA max_page_count = {Math.Max(1, pages)}"));

            // Pages set free by deletions are used again before the file grows.
            var used = First($"SELECT page_count - freelist_count FROM pragma_page_count, pragma_freelist_count", row => row.GetInt64(0));
            return used * pageSize + bytes <= limit;
        }
    }
}
