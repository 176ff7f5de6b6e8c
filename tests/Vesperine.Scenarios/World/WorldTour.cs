/*
 * Shows the map in each language, first after a win of level 3 and then at both ends of the last
 * region, and has the tour check how it reads. The two parts need players at different levels, so
 * each has its own installation.
 */
using Vesperine.World;

namespace Vesperine.Scenarios;

public sealed class WorldTour
{
    public static TheoryData<string> Languages => [.. Tour.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheMapItsChestAndItsEndsReadWell(string language)
    {
        using var install = new Installation { SystemLanguage = language };
        install.GivePlayer(level: 3);
        install.Launch(game =>
        {
            var tour = new Tour(game, language);
            tour.SeeGreetings();
            game.Tap(Scene.Find<WorldRegion>()!.GetLevelPoint(3)!.Node);
            game.WinLevel();
            game.LeaveResults(playOn: false);
            tour.SeeGreetings();
            tour.See("map");
            tour.AssertReadsWell(nameof(ChestRewardPopup));
        });

        using var last = new Installation { SystemLanguage = language };
        // The last region of the plot table holds levels 1026 to 1050.
        last.GivePlayer(level: 1040);
        last.Launch(game =>
        {
            var tour = new Tour(game, language);
            tour.SeeGreetings();
            var region = Scene.Find<WorldRegion>()!;
            // Level 1040 lies inside the region, so the camera is sent to each end in turn before
            // the tour looks.
            region.worldCamera!.LookAt(region.comingSoon!.Node.Position);
            tour.See("map-last-region");
            region.worldCamera.LookAt(region.prevArrow!.Node.Position);
            tour.See("map-last-region-start");
            tour.AssertReadsWell();
        });
    }
}
