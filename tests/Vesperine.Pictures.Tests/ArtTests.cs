/*
 * Checks the built-in art as data, before any puzzle is made of it: how much there is, whether
 * slots and props match, whether arrangements fill up, and whether tints and origins are usable.
 * The tests share one static library, and most collect the names of offenders, so that a failure
 * says which art to mend.
 */
namespace Vesperine.Pictures.Tests;

public sealed class ArtTests
{
    private static readonly ArtLibrary Art = ArtLibrary.BuiltIn;

    private static IEnumerable<(Setting Setting, string Name, Slot Slot)> Slots =>
        from setting in Art.Settings
        from arrangement in setting.Arrangements
        from slot in arrangement.Layers.SelectMany(layer => layer.Slots)
        select (setting, $"{setting.Name}/{arrangement.Name}", slot);

    [Fact]
    public void ThereIsEnoughToChooseFrom()
    {
        Assert.True(Art.Settings.Count >= 12 && Art.Props.Count >= 200);
        Assert.All(Art.Settings, setting =>
        {
            Assert.True(setting.Arrangements.Count >= 3 && setting.Palettes.Count >= 3, setting.Name);
            Assert.True(Art.Props.Count(prop => prop.Settings.Contains(setting.Name)) >= 25, setting.Name);
        });
    }

    [Fact]
    public void SlotsAndPropsFindEachOther()
    {
        var words = Art.Props.SelectMany(prop => prop.Kinds.Append(prop.Name));

        // Except leaves the words that slots ask for but no prop answers to, by kind or by name.
        Assert.Empty(Slots.SelectMany(s => s.Slot.Takes).Except(words));
        Assert.Empty(Art.Props.SelectMany(prop => prop.Settings).Except(Art.Settings.Select(setting => setting.Name)));
        Assert.Empty(Slots
            .Where(s => !Art.Props.Any(prop => prop.Suits(s.Setting, s.Slot)))
            .Select(s => $"{s.Name}: {string.Join(' ', s.Slot.Takes)}"));
        Assert.Empty(Art.Props.Where(prop => !Slots.Any(s => prop.Suits(s.Setting, s.Slot))).Select(prop => prop.Name));
    }

    // The composer starts again when a picture comes out sparse. Where that is the rule, one day it would give up.
    [Fact]
    public void EveryArrangementUsuallyHasRoomForEnoughProps()
    {
        // Seeds 0 to 8 furnish an arrangement nine times in the first palette. It counts as
        // cramped when fewer than six scenes reach Puzzle.LeastProps, so three sparse ones are
        // tolerated.
        var cramped =
            from setting in Art.Settings
            from arrangement in setting.Arrangements
            let scenes = Enumerable.Range(0, 9)
                .Select(seed => new Furnisher(Art, setting, new Dice(seed)).Furnish(arrangement, setting.Palettes[0]))
            where scenes.Count(scene => scene.Props.Count() >= Puzzle.LeastProps) < 6
            select $"{setting.Name}/{arrangement.Name}";

        Assert.Empty(cramped);
    }

    [Fact]
    public void EveryTintHasColours()
    {
        // A tint missing from even one palette of its setting is listed here, since that palette
        // leaves it to the library's shared colours.
        var unpainted =
            from setting in Art.Settings
            from palette in setting.Palettes
            from layer in setting.Arrangements.SelectMany(arrangement => arrangement.Layers)
            from tint in layer.Scenery.Tints.Except(palette.Keys)
            select tint;

        Assert.All(
            Art.Props.SelectMany(prop => prop.Drawing.Tints).Union(unpainted),
            tint => Assert.True(Art.Colours.For(tint).Count > 1, tint));
    }

    [Fact]
    public void PropsHaveTheirOriginWhereTheirPoseExpectsIt() => Assert.All(Art.Props, prop =>
    {
        var bounds = prop.Drawing.Bounds;
        // The edge that the pose rests on should lie near y = 0. Other poses are measured by half
        // their middle, which doubles their tolerance: a middle at 10 gives 5 and passes, one at
        // 14 gives 7 and fails.
        var offset = prop.Pose switch
        {
            Pose.Stands or Pose.Floats => bounds.Bottom,
            Pose.Hangs => bounds.Top,
            _ => bounds.MidY / 2,
        };

        Assert.True(Math.Abs(offset) <= 6, $"{prop.Name} would float or sink by {offset}.");
    });
}
