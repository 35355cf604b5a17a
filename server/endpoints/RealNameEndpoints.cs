using System.Globalization;

namespace Daywage.Server;

/// <summary>
/// The real-name service of the sdk server, on the framed channel. It keeps and logs neither names nor identity numbers, and
/// answers each request only for the identities that the session beside its pack proves.
/// </summary>
internal static class RealNameEndpoints
{
    private const ushort HeartBeat = 135;
    private const ushort Submit = 162;
    private const ushort Fetch = 163;
    private const ushort GetPlayedTime = 164;
    private const ushort SetPlayedTime = 165;
    private const ushort CopyTo = 166;

    private const ushort Success = 1;
    private const ushort NotFound = 4;
    private const ushort Invalid = 10;
    private const ushort TokenVerifyErr = 121;
    private const ushort ChangeTimesMax = 143;
    private const ushort NetErrTryAgain = 146;

    // The kind under which a guest's login keeps the guest's device.
    private const string GuestKind = "Guest";

    private const int SecondsPerDay = 24 * 60 * 60;
    private const float MaxMonthPay = 1_000_000;
    private static readonly DateTime DayZero = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static void Map(Backend backend)
    {
        var framed = backend.Framed;
        var store = backend.RealNames;
        framed.Handle(HeartBeat, request =>
        {
            var (identity, game) = (request.ReadString(), request.ReadString());
            return Proves(backend, request, game, identity) ? Code(Success) : Code(TokenVerifyErr);
        });
        framed.Handle(Submit, request =>
        {
            var (number, name, identity, _, game) =
                (request.ReadString(), request.ReadString(), request.ReadString(), request.ReadBool(), request.ReadString());
            return Proves(backend, request, game, identity)
                ? Answer(SubmitRules(backend, store, game, identity, name, number))
                : Code(TokenVerifyErr);
        });
        framed.Handle(Fetch, request =>
        {
            var (identity, game) = (request.ReadString(), request.ReadString());
            if (!Proves(backend, request, game, identity))
            {
                return Code(TokenVerifyErr);
            }

            if (store.Find(game, identity) is not { } record)
            {
                return Code(NotFound);
            }

            if (record.Pending && !backend.Live.RealNameChecksPending)
            {
                store.Put(game, identity, record = record with { Pending = false });
            }

            return FramedAnswer.Of(Verified(record).Bool(record.Pending));
        });
        framed.Handle(GetPlayedTime, request =>
        {
            var (identity, game) = (request.ReadString(), request.ReadString());
            if (!Proves(backend, request, game, identity))
            {
                return Code(TokenVerifyErr);
            }

            return store.FindDay(game, identity) is { } day
                ? FramedAnswer.Of(new FramedWriter().UInt16(Success).Int32(day.Day).Int32(day.Seconds).Float(day.MonthPay))
                : Code(NotFound);
        });
        framed.Handle(SetPlayedTime, request =>
        {
            var (identity, day, seconds, game) = (request.ReadString(), request.ReadInt32(), request.ReadInt32(), request.ReadString());
            var pay = request.HasMore ? request.ReadFloat() : 0;
            if (!Proves(backend, request, game, identity))
            {
                return Code(TokenVerifyErr);
            }

            if (!IsReportable(backend, day, seconds, pay))
            {
                return Code(Invalid);
            }

            store.PutDay(game, identity, new PlayedDay(day, seconds, pay));
            return Code(Success);
        });
        framed.Handle(CopyTo, request =>
        {
            // Both ends must be the asker's own: the copy reads the one record and writes the other.
            var (from, to, game) = (request.ReadString(), request.ReadString(), request.ReadString());
            if (!Proves(backend, request, game, from) || !Proves(backend, request, game, to))
            {
                return Code(TokenVerifyErr);
            }

            if (store.Find(game, from) is not { Pending: false } record)
            {
                return Code(NotFound);
            }

            store.Put(game, to, record);
            return FramedAnswer.Of(new FramedWriter().UInt16(Success).Int64(record.BirthUnix).Byte(record.ChangesLeft).String(""));
        });
    }

    /// <summary>
    /// Whether the session that came with the request may be answered for this identity of this game. A session proves its own
    /// account, named by its id, and the device whose guest it is, named by one of the game's channels, "_" and the device's id;
    /// nothing else, so a stranger can neither read nor write anybody's record, nor make one for an identity or a game of nobody's.
    /// </summary>
    private static bool Proves(Backend backend, FramedReader request, string game, string identity)
    {
        if (!backend.Games.TryGetValue(game, out var channels) || request.Session is not { } account)
        {
            return false;
        }

        if (identity == account.ToString(CultureInfo.InvariantCulture))
        {
            return true;
        }

        var split = identity.IndexOf('_', StringComparison.Ordinal);
        return split > 0 && channels.Contains(identity[..split])
            && backend.Accounts.FindByIdentity(GuestKind, identity[(split + 1)..])?.Id == account;
    }

    /// <summary>
    /// A day that has begun somewhere on earth by the services' clock, no more than the seconds of a day, and a month's spending
    /// that a number can hold; anything else would stand in a minor's record and lift or stretch his limits.
    /// </summary>
    private static bool IsReportable(Backend backend, int day, int seconds, float pay)
    {
        var today = (backend.Clock.GetUtcNow().UtcDateTime - DayZero).Days;
        return day >= 0 && day <= today + 1 && seconds is >= 0 and <= SecondsPerDay && float.IsFinite(pay) && pay is >= 0 and <= MaxMonthPay;
    }

    /// <summary>The reply code of a submission and, on success, the record it left.</summary>
    /// <remarks>
    /// The service has no operator who could stand behind a forced submission, and the game never sends one; a player's own
    /// force would lift the bound on changes that keeps a minor from taking another person's birth date, so it counts for nothing.
    /// </remarks>
    private static (ushort Code, RealNameRecord? Record) SubmitRules(
        Backend backend, RealNameStore store, string game, string identity, string name, string number)
    {
        var known = store.Find(game, identity);
        if (known is { ChangesLeft: 0 })
        {
            return (ChangeTimesMax, known);
        }

        var zone = backend.Clock.LocalTimeZone;
        if (string.IsNullOrWhiteSpace(name) || IdcheckEndpoints.BirthOf(number) is not { } birth
            || birth > TimeZoneInfo.ConvertTimeFromUtc(backend.Clock.GetUtcNow().UtcDateTime, zone))
        {
            return (Invalid, null);
        }

        // Birth times are Unix seconds of local midnight, as the device counts them.
        var birthUnix = new DateTimeOffset(birth, zone.GetUtcOffset(birth)).ToUnixTimeSeconds();
        var left = known == null ? RealNameStore.ChangesAfterFirst : (byte)Math.Max(0, known.ChangesLeft - 1);
        var pending = backend.Live.RealNameChecksPending;
        var record = new RealNameRecord(birthUnix, left, RealNameStore.PersonHashOf(number), pending);
        store.Put(game, identity, record);
        return (pending ? NetErrTryAgain : Success, record);
    }

    private static FramedAnswer Answer((ushort Code, RealNameRecord? Record) result) => result switch
    {
        (Success, { } record) => FramedAnswer.Of(Verified(record)),
        (ChangeTimesMax, { } record) => FramedAnswer.Of(new FramedWriter().UInt16(ChangeTimesMax).Byte(record.ChangesLeft)),
        var (code, _) => Code(code),
    };

    // The service holds no name, so the name field of a reply is always empty.
    private static FramedWriter Verified(RealNameRecord record) =>
        new FramedWriter().UInt16(Success).Int64(record.BirthUnix).Byte(record.ChangesLeft).UInt32(record.PersonHash).String("");

    private static FramedAnswer Code(ushort code) => FramedAnswer.Of(new FramedWriter().UInt16(code));
}
