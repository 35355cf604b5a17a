using System.Globalization;
using System.Text.Json;

namespace Daywage.Server;

/// <summary>What the service core asks for. All but the access token is open to anyone, whatever token they send.</summary>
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

        // No questionnaires are held here: an address stands for itself, nobody has answered, and the session is the only access token.
        router.Post("/Questionnaire/GetByUrl", call => call.Body<Questionnaire>());
        router.Post("/Questionnaire/AnswerStatus", _ => new { answered = false });
        router.Get("/AccessToken/Get", AccessToken);
        router.Put("/AccessToken/Refresh", AccessToken);
    }

    private static string GameVersion(Call call) => call.Header("x-game-version");

    private static object Agreements(Call call) =>
        new { id = "local", gameVersion = GameVersion(call), agreements = Array.Empty<object>() };

    private static string AccessToken(Call call)
    {
        call.RequireAccount();
        return call.Token!;
    }

    private sealed record Questionnaire(string? Url);
}
