using System.Globalization;
using System.Text.Json;

namespace Daywage.Server;

/// <summary>What the service core asks for. All but the access ticket is open to anyone, whatever token they send.</summary>
internal static class CoreEndpoints
{
    public static void Map(Router router, Backend backend)
    {
        var live = backend.Live;
        router.Post("/Distro/Setting", _ =>
            new { allowLogin = true, allowNewPlayer = live.NewPlayerDenyMessage == null, live.NewPlayerDenyMessage });
        router.Get("/Time/UtcNow", _ =>
            new { time = backend.Clock.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture) });
        router.Get("/Announcement/Announcements", _ => live.Announcements);
        router.Post("/Configurator/Configurations", call => new
        {
            gameVersion = GameVersion(call),
            configurations = JsonSerializer.Serialize(new
            {
                Dynamic = new { guestLogin = live.GuestLogin, forcedUpdate = live.ForcedUpdate, updateUrl = live.UpdateUrl },
            }),
        });

        router.Get("/Agreement/Agreements", Agreements);
        router.Post("/Agreement/Agreements", Agreements);

        // No questionnaires are held here: an address stands for itself and nobody has answered. The access token is what a
        // page of the account site takes in its address in place of the session, which must not reach a browser's history.
        router.Post("/Questionnaire/GetByUrl", call => call.Body<Questionnaire>());
        router.Post("/Questionnaire/AnswerStatus", _ => new { answered = false });
        router.Get("/AccessToken/Get", call => backend.Tokens.IssueTicket(call.Token) ?? throw Refusal.Unauthorized());
        router.Put("/AccessToken/Refresh", call =>
        {
            call.RequireAccount();
            return Router.Done;
        });
    }

    private static string GameVersion(Call call) => call.Header("x-game-version");

    private static object Agreements(Call call) =>
        new { id = "local", gameVersion = GameVersion(call), agreements = Array.Empty<object>() };

    private sealed record Questionnaire(string? Url);
}
