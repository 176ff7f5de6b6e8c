/*
 * Checks that the stream of pictures is repeatable and varied. Render composes an id and encodes
 * it at the smallest size, so that whole files can be compared; the other tests look only at views
 * and prop names, which spares them the drawing.
 */
using System.Globalization;

namespace Vesperine.Pictures.Tests;

public sealed class PuzzleComposerTests
{
    private readonly PuzzleComposer composer = new(ArtLibrary.BuiltIn);

    [Fact]
    public void APictureDependsOnlyOnItsId()
    {
        var next = Render(composer, 78);
        // Drawn and thrown away, so that the next render of 77 comes from a composer that has
        // already drawn it.
        Render(composer, 77);
        var first = Render(composer, 77);

        // Art that has never been drawn, another thread, and a culture that writes its numbers differently.
        PuzzleFiles? again = null;
        var thread = new Thread(() =>
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            again = Render(new PuzzleComposer(ArtLibrary.FromAssembly()), 77);
        });
        thread.Start();
        // Waiting here makes the thread's result readable below; the culture it set stays its own.
        thread.Join();

        Assert.Equal(first.First, again!.First);
        Assert.Equal(first.Second, again.Second);
        Assert.Equal(first.Description, again.Description);
        Assert.NotEqual(first.First, next.First);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(int.MaxValue - 20_000)]
    public void NeighboursInTheStreamHaveDifferentSettings(int start)
    {
        var views = Enumerable.Range(start, 20_000).Select(composer.ViewOf).ToList();

        Assert.DoesNotContain(views.Zip(views.Skip(1)), pair => pair.First.Setting == pair.Second.Setting);
        // The 20,000 ids must also reach every combination of setting, arrangement and palette.
        Assert.Equal(ArtLibrary.BuiltIn.Settings.Sum(s => s.Arrangements.Count * s.Palettes.Count), views.Distinct().Count());
    }

    [Fact]
    public void AViewIsFurnishedAfreshEachTimeItReturns()
    {
        // Id 1 is itself the first of the four.
        var returns = Enumerable.Range(1, 2000).Where(id => composer.ViewOf(id) == composer.ViewOf(1)).Take(4);

        var layouts = returns.Select(id => string.Join(' ', composer.Compose(id).Props.Select(prop => prop.Name)));

        Assert.Equal(4, layouts.Distinct().Count());
    }

    private static PuzzleFiles Render(PuzzleComposer composer, int id)
    {
        using var images = new PuzzleImages(composer.Compose(id), PictureSizes.Smallest);
        return images.Encode();
    }
}
