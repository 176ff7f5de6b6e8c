using System.Globalization;
using Vesperine.Pictures;

namespace Vesperine.Backend.Levels;

public sealed record LevelRequest(
    string ClientVersion,
    int Loop,
    int Pic,
    int PicCount,
    int DiffCount,
    int[]? PicDifficulties = null,
    string? Hash = null);

public sealed record LevelReply(IReadOnlyList<OfferedPicture> Pics);

/// <param name="Diffs">The differences to play, as positions from 1 among the picture's regions.</param>
public sealed record OfferedPicture(int Loop, int Pic, OfferedFiles Level, IReadOnlyList<int> Diffs);

/// <param name="Diffs">How many differences the picture has in all.</param>
public sealed record OfferedFiles(int Id, string Extension, string Dir, int Revision, int Diffs);

/// <summary>Tells a game which pictures come next in the stream, and which of their differences to play.</summary>
public sealed class LevelService(KeySettings keys) : IService
{
    private const int MostPictures = 12;
    private const int MostDifferences = 12;
    private const int Boldest = 1, Middling = 3, Subtlest = 5;

    // How many positions a choice may stray from its difficulty, so that a round isn't all of one kind.
    private const float Spread = 4;

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapPostJson<LevelRequest>("/api/v1/app/{app}/user/{user}/level/{level}", Answer);

    private LevelReply Answer(LevelRequest body, HttpRequest request)
    {
        Verify(body, request.RouteValues);
        if (body.PicCount is < 1 or > MostPictures || body.DiffCount is < 1 or > MostDifferences)
        {
            throw RequestRefusedException.Malformed(
                $"A level has 1 to {MostPictures} pictures of 1 to {MostDifferences} differences");
        }

        var pictures = new List<OfferedPicture>();
        for (var place = new StreamPlace(body.Loop, body.Pic); pictures.Count < body.PicCount; place = place.Next())
        {
            var difficulty = (body.PicDifficulties ?? []).Skip(pictures.Count).FirstOrDefault(Middling);
            var id = place.PictureId;
            var files = new OfferedFiles(
                id, PictureName.Extension, PictureName.Dir, PuzzleComposer.Revision, Puzzle.DifferenceCount);
            pictures.Add(new OfferedPicture(place.Loop, place.Pic, files, ChooseDifferences(id, difficulty, body.DiffCount)));
        }

        return new LevelReply(pictures);
    }

    private void Verify(LevelRequest body, RouteValueDictionary route)
    {
        if (!int.TryParse((string?)route["level"], CultureInfo.InvariantCulture, out var level))
        {
            throw RequestRefusedException.Malformed("The level must be a number");
        }

        var expected = LevelRequestHash.Compute(
            (string)route["app"]!, (string)route["user"]!, level, body.ClientVersion,
            body.Loop, body.Pic, body.PicCount, body.DiffCount, body.PicDifficulties, keys);
        if (body.Hash != expected)
        {
            throw RequestRefusedException.Forbidden("Wrong hash");
        }
    }

    // A picture's differences run from the boldest to the subtlest, so a difficulty is a point along them.
    private static int[] ChooseDifferences(int id, int difficulty, int count)
    {
        var along = (Math.Clamp(difficulty, Boldest, Subtlest) - Boldest) / (float)(Subtlest - Boldest);
        var centre = 1 + along * (Puzzle.DifferenceCount - 1);
        var dice = new Dice(id, difficulty);
        return [.. Enumerable.Range(1, Puzzle.DifferenceCount)
            .OrderBy(position => Math.Abs(position - centre) + dice.Between(0, Spread))
            .Take(count)
            .Order()];
    }
}
