/*
 * Feeds a developer tools grant through the load reply and checks whether the player becomes admin
 * and sees the button. Each grant is built as JSON text, wrapped with a signature by Signed or
 * Forged, and placed into the reply unchanged.
 */
using Vesperine.AppCore;
using Vesperine.Game.Tests.Screens;
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Admin;

/// <summary>The server's grant as it arrives with the load, and the main screen's admin button that it may show.</summary>
public sealed class AdminGrantTests : ScreenTest
{
    /// <summary>
    /// One sound grant, followed by one that fails on each count: expired, made out to another
    /// player, wrongly signed, and without a signature. The game's clock must lie between the two
    /// expiry times for the first two rows to hold.
    /// </summary>
    public static TheoryData<string, bool> Grants => new()
    {
        { Signed(TestApp.UserId, "2026-05-05T10:00:00Z"), true },
        { Signed(TestApp.UserId, "2026-05-04T09:00:00Z"), false },
        { Signed("someone-else", "2026-05-05T10:00:00Z"), false },
        { Forged(TestApp.UserId, "2026-05-05T10:00:00Z"), false },
        { """{"data":"{\"eligible\":true}"}""", false },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void OnlyASoundRunningGrantForThisPlayerShowsTheAdminButton(string grant, bool admin)
    {
        var loaded = game.LoadWith($$"""{"time":{{game.now.ToUnixTimeMilliseconds()}},"developerTools":{{grant}}}""");
        app.adm.InitWithoutFile(loaded.data.developerTools);

        Prefabs.Create<MainScreen>().Init(app, null);
        host.Wait(0.5);

        Assert.Equal(admin, app.adm.isAdm);
        Assert.Equal(admin, host.FindAll("admBtn").Any(button => button.ActiveInHierarchy));
    }

    private static string Grant(string playerId, string expires) =>
        JsonHelper.SerializeToString(new DeveloperToolsDto { eligible = true, playerId = playerId, expires = expires });

    private static string Signed(string playerId, string expires) =>
        JsonHelper.SerializeToString(SignedDataDto<DeveloperToolsDto>.FromString(Grant(playerId, expires)));

    /// <summary>
    /// The data is the same as in a sound grant, so only the signature can cause the refusal.
    /// </summary>
    private static string Forged(string playerId, string expires) => JsonHelper.SerializeToString(
        new SignedDataDto<DeveloperToolsDto> { data = Grant(playerId, expires), signature = "1000000000000000" });
}
