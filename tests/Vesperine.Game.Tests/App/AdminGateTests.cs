using Vesperine.AppCore;

namespace Vesperine.Game.Tests.AppCore;

public sealed class AdminGateTests : AppTest
{
    [Theory]
    [InlineData(true, TestApp.UserId, "2026-05-04T12:01:00+02:00", true)]
    [InlineData(true, TestApp.UserId, "2026-05-04T09:59:59Z", false)]
    [InlineData(true, TestApp.UserId, "next week", false)]
    [InlineData(true, TestApp.UserId, null, false)]
    [InlineData(true, "Tester", "2030-01-01T00:00:00Z", false)]
    [InlineData(false, TestApp.UserId, "2030-01-01T00:00:00Z", false)]
    public void AGrantHoldsForItsPlayerIfItRunsWhenFirstAsked(bool eligible, string playerId, string? expires, bool admin)
    {
        app.adm.InitWithoutFile(new DeveloperToolsDto { eligible = eligible, playerId = playerId, expires = expires });
        Assert.Equal(admin, app.adm.isAdm);

        game.host.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(admin, app.adm.isAdmAsIs);
    }

    [Fact]
    public void BeforeTheLoadOnlyTheLenientQuestionHasAnAnswer()
    {
        app.player = null!;
        Assert.False(app.adm.isAdmAsIs);
        Assert.Throws<NullReferenceException>(() => app.adm.isAdm);
    }
}
