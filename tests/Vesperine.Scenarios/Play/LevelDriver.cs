using Vesperine.Play;

namespace Vesperine.Scenarios;

/// <summary>Plays levels as a player would: by tapping places on the screen.</summary>
public static class LevelDriver
{
    private const double longestInterlude = 60;

    /// <summary>Gets past the main screen's popups and presses play.</summary>
    public static void StartNextLevel(this HeadlessHost game)
    {
        game.SettleOnMainScreen();
        game.Tap("mainTab/playBtn");
        game.WaitFor<GameplayScreen>();
    }

    /// <summary>Finds everything in every round, and stops at the results.</summary>
    public static SessionResultsView WinLevel(this HeadlessHost game)
    {
        while (true)
        {
            game.WaitUntil(() => IsPictureInPlay() || Scene.Find<SessionResultsView>() != null, longestInterlude);
            if (Scene.Find<SessionResultsView>() is { } results)
            {
                return results;
            }

            game.FindDifference();
        }
    }

    /// <summary>Takes three penalties in the round in play, gives up, and stops at the results.</summary>
    public static SessionResultsView LoseLevel(this HeadlessHost game)
    {
        game.UseUpAllTries();
        game.Tap("PenaltyRecoverPopup/exitBtn");
        return game.WaitFor<SessionResultsView>();
    }

    /// <summary>Leaves the results by their play button, or by the cross, which is there from level 3.</summary>
    public static void LeaveResults(this HeadlessHost game, bool playOn)
    {
        game.Tap(game.WaitFor<SessionResultsView>().Node.Find(playOn ? "continueBtn" : "closeBtn")!);
        game.Step();
    }

    /// <summary>Waits through briefings, curtains and round results until a picture can be played.</summary>
    public static PictureView WaitForPicture(this HeadlessHost game)
    {
        game.WaitUntil(IsPictureInPlay, longestInterlude);
        return Scene.Find<PictureView>()!;
    }

    /// <summary>Taps the next unfound difference, on either side in turn.</summary>
    public static void FindDifference(this HeadlessHost game)
    {
        var picture = game.WaitForPicture().currentPicture;
        var id = picture.status.RegionIndices.First(each => !picture.status.IsRegionOpened(each));
        game.TapAt(PlaceOf(picture, id));
        Assert.True(picture.status.IsRegionOpened(id), $"The tap on difference {id} found nothing");
    }

    public static void FindDifferences(this HeadlessHost game, int count)
    {
        for (var found = 0; found < count; found++)
        {
            game.FindDifference();
        }
    }

    /// <summary>Taps the picture where nothing differs.</summary>
    public static void Miss(this HeadlessHost game)
    {
        var regions = game.WaitForPicture().currentPicture.pictureData.regions;
        var spots = Enumerable.Range(0, 81).Select(i => new Vector2(i % 9 + 1, i / 9 + 1) / 10);
        game.TapAt(OnScreen(side: 0, spots.MaxBy(spot => regions.Min(region => Vector2.Distance(spot, Middle(region))))));
    }

    public static void EarnPenalty(this HeadlessHost game)
    {
        game.WaitUntilGone<PenaltyPopup>();
        game.Miss();
        game.Miss();
        game.Miss();
    }

    /// <summary>Misses until the offer to play on for coins is up.</summary>
    public static void UseUpAllTries(this HeadlessHost game)
    {
        game.EarnPenalty();
        game.EarnPenalty();
        game.EarnPenalty();
        game.WaitFor<PenaltyRecoverPopup>();
    }

    /// <summary>Where a difference lies on the screen, going by the picture's description.</summary>
    public static Vector2 PlaceOf(PlayerPictureState picture, int regionId) => OnScreen(
        picture.status.openedCounter % 2,
        Middle(picture.pictureData.regions.Single(region => region.pictureRegion.regionId == regionId)));

    /// <summary>Where one side's picture lies on the screen.</summary>
    public static Rect BoundsOf(int side) =>
        Scene.Find<PicturesArea>()!.Node.FindAll<DPicture>().ElementAt(side).Node.Find("image")!.ScreenRect;

    private static Vector2 OnScreen(int side, Vector2 fraction) => BoundsOf(side).Position + fraction * BoundsOf(side).Size;

    private static Vector2 Middle(PictureRegionData region) => region.pictureRegion.shape.ToRect().Center;

    private static bool IsPictureInPlay() => Scene.Find<PictureView>() is { viewState: PictureView.State.Play, Node.Alpha: >= 1 };
}
