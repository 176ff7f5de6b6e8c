/*
 * Checks which changes Referee.Judge accepts as a difference, null being a refusal. Each test sets
 * a refused change beside a similar one that must pass, so a referee that refused or accepted
 * everything would fail.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Vesperine.Pictures.Tests;

public sealed class RefereeTests
{
    private static readonly Figure Disc = Draw("""<circle cx="0" cy="0" r="20" fill="var(--paint, #D04040)"/>""") with
    {
        Position = new(100, 100),
    };

    [Fact]
    public void AChangeOfHueAloneIsNoDifference()
    {
        // By the weights that FairnessTests uses, the disc's red has a lightness of about 107 and
        // this green about 104, while the yellow below has about 220.
        Assert.Null(Judge(Disc with { Look = Look.Plain.With("paint", SKColor.Parse("#309030")) }));
        Assert.NotNull(Judge(Disc with { Look = Look.Plain.With("paint", SKColor.Parse("#FFE070")) }));
    }

    [Fact]
    public void MirroringASymmetricThingIsNoDifference()
    {
        // Off its origin, and lopsided only by a detail that is left out.
        var pot = Draw("""<circle cx="9" r="20"/><rect data-detail="spoon" x="20" y="-9" width="30" height="18"/>""") with
        {
            Position = new(100, 100),
        };
        var bare = pot with { Look = Look.Plain.With("spoon", 1) };

        Assert.Null(Referee.Judge(new Scene([bare]), new Change(DifferenceKind.Mirrored, bare, bare.Flipped(), Scene.Page)));
        Assert.NotNull(Referee.Judge(new Scene([pot]), new Change(DifferenceKind.Mirrored, pot, pot.Flipped(), Scene.Page)));
    }

    [Fact]
    public void RemovingAHiddenThingIsNoDifference()
    {
        // The disc spans 80 to 120. The first cover spans 70 to 130 and hides it; the second ends
        // at x = 100 and leaves the right half showing.
        Assert.Null(Judge(null, cover: Draw("""<rect x="70" y="70" width="60" height="60" fill="#4060A0"/>""")));
        Assert.NotNull(Judge(null, cover: Draw("""<rect x="70" y="70" width="30" height="60" fill="#4060A0"/>""")));
    }

    private static Figure Draw(string shapes) => new(SvgReader.ReadDrawing(XElement.Parse($"<svg>{shapes}</svg>")), Look.Plain);

    private static Difference? Judge(Figure? after, Figure? cover = null)
    {
        // The cover comes after the disc in order to be painted over it.
        var scene = new Scene(cover is null ? [Disc] : [Disc, cover]);
        return Referee.Judge(scene, new Change(DifferenceKind.Swapped, Disc, after, Disc.Reach));
    }
}
