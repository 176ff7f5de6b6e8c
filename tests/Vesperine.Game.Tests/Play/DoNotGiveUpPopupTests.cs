/*
 * Checks which losses the give-up popup lists for a session, and with which pictures. Rows builds
 * a new popup on each call, so it shows the session and the active events as they are at that
 * moment. The second half therefore changes both and asks again.
 */
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Game.Tests.Play;

public sealed class DoNotGiveUpPopupTests : PlayTest
{
    [Fact]
    public void OnlyWhatIsAtStakeIsListedEachWithItsOwnPicture()
    {
        var session = Sessions.Start(PlaySessionInfo.SessionType.Single, players: 1, bracelet: new BraceletSession(2, 0, 0));
        session.Find("me", 4);
        Assert.Equal(["293", "3"], Rows(session).Select(row => row.txt.Text));

        game.Activate(JsonHelper.Deserialize<HappeningMetaDto>($$$"""
            {"id":2,"tpe":"goldPiggy",
             "goldPiggy":{"productId":"{{{InAppProducts.vqPiggyFor5}}}","coinsPerLevel":30,"maxValue":50,"skinId":2}}
            """));
        session.braceletSession.IncrementGemCounter();
        // The first two rows are the ones seen before. The piggy adds its 30 coins per level, and
        // the gem appears once its counter has risen from 0 to 1.
        Assert.Equal(
            [("30", AppAssets.GetGoldPiggySkinSprite(2)), ("1", AppAssets.GetBraceletGemSprite(2))],
            Rows(session).Skip(2).Select(row => (row.txt.Text, row.icon.Sprite!)));
    }

    private IEnumerable<DoNotGiveUpLostRow> Rows(LocalPlaySession session) =>
        PopupWrapper.Create<DoNotGiveUpPopup>().Init(session, game.app).Node.FindAll<DoNotGiveUpLostRow>();
}
