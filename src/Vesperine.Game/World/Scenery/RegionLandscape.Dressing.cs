/*
 * Lays out one region's scenery from a seeded random sequence and stores the result in lists,
 * without drawing anything. Compose builds the three ridges first, because later steps place
 * things by their height, then scatters the small details and runs the placement passes. Those
 * passes share the decor list and the reserved areas, so an earlier one limits where a later one
 * may build. They also share one random sequence, passed by ref, so adding, removing or reordering
 * a draw changes the layout after it. Paint later reads the lists.
 */
namespace Vesperine.World;

// What stands in the country, and where: hills, clouds, water, houses, trees, and the small things along the path.
public sealed partial class RegionLandscape
{
    private void Compose()
    {
        var random = SceneryRandom.For(regionId, 5);
        far = new Ridge(theme.WaterKind == Water.Sea ? HorizonY : FarY, 34, ref random);
        mid = new Ridge(theme.WaterKind == Water.Sea ? HorizonY + 34 : MidY, 20, ref random);
        near = theme.WaterKind switch
        {
            Water.Lake => new Ridge(NearY + 26, 16, ref random),
            Water.Sea => new Ridge(NearY + 22, 12, ref random),
            _ => new Ridge(NearY, 9, ref random),
        };
        sunX = random.Range(380, 900);
        for (var x = random.Range(0, 200); x < Width + 200; x += random.Range(260, 480))
        {
            clouds.Add(new Cloud(x, random.Range(48, 190), random.Range(90, 190)));
        }

        for (var x = random.Range(200, 900); x < Width; x += random.Range(900, 1800))
        {
            var (y, count) = (random.Range(70, 200), random.Below(3) + 2);
            // Neither x nor sunX changes inside this loop, so the test drops a whole flock that
            // starts within 160 of the sun. With the sun at 600, a flock at 700 is left out and
            // one at 800 stays.
            for (var i = 0; i < count && MathF.Abs(x - sunX) > 160; i++)
            {
                birds.Add(new Vector3(x + i * random.Range(18, 30), y + random.Range(-12, 12), random.Range(0.7f, 1.1f)));
            }
        }

        for (var x = random.Range(-200, 100); x < Width + 200; x += random.Range(160, 420))
        {
            fields.Add(new Vector3(x, random.Range(120, 300), random.Below(3)));
        }

        for (var x = random.Range(0, 40); x < Width; x += random.Range(34, 90))
        {
            pebbles.Add(new Vector3(x, random.Range(-0.8f, 0.8f) * (PathHalfWidth - 8), random.Range(2.2f, 4.2f)));
        }

        if (theme.HasMountains)
        {
            for (var x = random.Range(-200, 0); x < Width + 100; x += random.Range(170, 300))
            {
                var half = random.Range(150, 240);
                peaks.Add(new Peak(x + half, random.Range(92, 160), half * random.Range(0.85f, 1.15f), half));
            }
        }

        // Ponds come first because they reserve ground that buildings and trees have to respect.
        // Trees then test against the buildings, and the front items and sheep against what
        // already stands in decor, so swapping two passes changes which of them gives way.
        ComposePonds(ref random);
        ComposeBuildings(ref random);
        ComposeTrees(ref random);
        ComposeHills(ref random);
        ComposeFront(ref random);
        if (theme.HasSheep)
        {
            ComposeSheep(ref random);
        }

        for (var x = 20f; x < Width; x += random.Range(26, 60))
        {
            var y = random.Range(near.At(x) + 18, 712);
            if (MathF.Abs(y - PathY(x)) > PathHalfWidth + 14 && !ponds.Exists(pond => pond.Covers(x, y, 16)))
            {
                tufts.Add(new Vector2(x, y));
            }
        }

        // Paint draws in list order, so sorting by foot puts what stands lower on the screen over
        // what stands behind it. This has to follow the last pass that adds to either list.
        decor.Sort((a, b) => a.Y.CompareTo(b.Y));
        hillDecor.Sort((a, b) => a.Y.CompareTo(b.Y));
    }

    private void ComposePonds(ref SceneryRandom random)
    {
        if (theme.WaterKind != Water.Pond)
        {
            return;
        }

        for (var x = random.Range(500, 1100); x < Width - 400; x += random.Range(1300, 2100))
        {
            for (var attempt = 0; attempt < 6; attempt++)
            {
                var at = x + attempt * 140;
                float rx = random.Range(95, 135), ry = random.Range(24, 32);
                var (top, bottom) = PathSpan(at - rx, at + rx);
                var behind = random.Chance(0.5f);
                var y = behind ? random.Range(near.At(at) + ry + 22, top - PathHalfWidth - ry - 12)
                    : random.Range(bottom + PathHalfWidth + ry + 14, 716 - ry);
                // This is the same box as Pond.Area, the water plus 12 at the sides and 8 above
                // and below, so new and existing ponds are compared on equal terms. A change to
                // one formula has to be made in the other.
                var area = new Rect(at - rx - 12, y - ry - 8, 2 * rx + 24, 2 * ry + 16);
                if (y - ry > near.At(at) + 14 && y + ry < 716 && IsFree(area) && !ponds.Exists(p => p.Area.Overlaps(area)))
                {
                    ponds.Add(new Pond(at, y, rx, ry));
                    Reserve(area with { Y = area.Y - 30, Height = area.Height + 30 }, y + ry);
                    decor.Add(new Decor(Kind.Reeds, at - rx + 6, y - ry * 0.2f, 1, false, 0, 0));
                    decor.Add(new Decor(Kind.Reeds, at + rx - 10, y + ry * 0.1f, 0.9f, true, 0, 0));
                    break;
                }
            }
        }
    }

    private void ComposeBuildings(ref SceneryRandom random)
    {
        var turn = random.Below(theme.Buildings.Count);
        for (var x = random.Range(520, 900); x < Width - 300; x += random.Range(950, 1400))
        {
            // The turn advances even when no place is found, so kinds follow the theme's order
            // from a random start, and a stretch without room uses up its kind.
            var building = theme.Buildings[turn++ % theme.Buildings.Count];
            var (halfWidth, height) = Size(building);
            for (var attempt = 0; attempt < 8; attempt++)
            {
                // Tries alternate between the two sides and move outwards: x, then -60, +120, -180
                // and so on, to -420 at the eighth.
                var at = x + (attempt % 2 == 0 ? 1 : -1) * attempt * 60;
                var scale = random.Range(0.82f, 0.95f);
                var (top, _) = PathSpan(at - halfWidth * scale, at + halfWidth * scale);
                var foot = MathF.Min(top - PathHalfWidth - 14, near.At(at) + random.Range(40, 90));
                var area = new Rect(at - halfWidth * scale, foot - height * scale, 2 * halfWidth * scale, height * scale);
                if (foot > near.At(at) + 22 && IsClearBehind(area, foot) && !decor.Exists(d => d.Area.Overlaps(area)))
                {
                    var colour = random.Below(4);
                    decor.Add(new Decor(Kind.Building, at, foot, scale, random.Chance(0.5f), (int)building, colour) { Area = area });
                    break;
                }
            }
        }
    }

    private void ComposeTrees(ref SceneryRandom random)
    {
        for (var x = random.Range(40, 160); x < Width; x += random.Range(90, 230))
        {
            var count = random.Below(3) + 1;
            // The tries are pooled, six for each tree wanted, so a clump of two stops after
            // twelve. The offset below grows with placed and not with i, so a failed try is
            // repeated around the same spot.
            for (var (i, placed) = (0, 0); i < count * 6 && placed < count; i++)
            {
                var at = x + placed * random.Range(46, 80) + random.Range(-40, 40);
                var (top, _) = PathSpan(at - 30, at + 30);
                float horizon = near.At(at) + 14, lowest = top - PathHalfWidth - 10;
                if (lowest < horizon + 6)
                {
                    continue;
                }

                var foot = random.Range(horizon, lowest);
                // Depth runs from 0 just below the ridge to 1 at PathTop and sets the size, so
                // trees nearer the path stand larger: halfway gives 0.55 + 0.4 * 0.5 = 0.75. The
                // Max keeps the divisor at 1 or more where the ridge comes close to PathTop.
                var depth = (foot - horizon) / MathF.Max(1, PathTop - horizon);
                var scale = 0.55f + 0.4f * Math.Clamp(depth, 0, 1);
                var shape = random.Pick(theme.Trees);
                var area = new Rect(at - 60 * scale, foot - 205 * scale, 120 * scale, 205 * scale);
                var core = new Rect(area.X + 20 * scale, area.Y, area.Width - 40 * scale, area.Height);
                if (IsClearBehind(area, foot) && !decor.Exists(d => d.Kind == Kind.Building && d.Area.Overlaps(core)))
                {
                    decor.Add(new Decor(Kind.Tree, at, foot, scale, random.Chance(0.5f), (int)shape, random.Below(16)));
                    placed++;
                }
            }
        }
    }

    private void ComposeHills(ref SceneryRandom random)
    {
        var (step, smallest, largest) = theme.IsWooded ? (34f, 0.3f, 0.46f) : (90f, 0.28f, 0.4f);
        for (var x = random.Range(0, 120); x < Width; x += random.Range(0.4f, 1.6f) * step)
        {
            float ridge = mid.At(x), edge = near.At(x);
            // The foot range below loses 6 at the top and 2 at the bottom, so a gap of 14 between
            // the ridges still leaves 6 to choose from.
            if (edge - ridge < 14)
            {
                continue;
            }

            var foot = random.Range(ridge + 6, edge - 2);
            var shape = random.Pick(theme.Trees);
            hillDecor.Add(new Decor(Kind.Tree, x, foot, random.Range(smallest, largest), random.Chance(0.5f), (int)shape,
                random.Below(16)));
        }

        if (theme.WaterKind == Water.Lake)
        {
            for (var x = random.Range(60, 300); x < Width; x += random.Range(260, 520))
            {
                // The foot is 6 below the ridge line, and the ground is painted after these items,
                // so it hides the base of the reeds.
                hillDecor.Add(new Decor(Kind.Reeds, x, near.At(x) + 6, random.Range(0.8f, 1.1f), random.Chance(0.5f), 0, 0));
            }
        }

        if (theme.WaterKind is Water.Sea or Water.Lake)
        {
            var waterTop = theme.WaterKind == Water.Sea ? HorizonY + 12 : LakeY + 10;
            for (var x = random.Range(300, 900); x < Width; x += random.Range(1200, 2200))
            {
                var y = theme.WaterKind == Water.Sea ? waterTop + random.Range(0, 10) : waterTop + random.Range(8, 22);
                hillDecor.Add(new Decor(Kind.Boat, x, y, random.Range(0.4f, 0.55f), random.Chance(0.5f), 0, random.Below(4)));
            }
        }
    }

    private void ComposeFront(ref SceneryRandom random)
    {
        for (var x = random.Range(20, 80); x < Width; x += random.Range(40, 110))
        {
            var roll = random.Next();
            // One roll decides the kind, and a band whose condition fails falls through to the
            // next arm that matches. A roll of 0.78 gives a parasol by the sea, but elsewhere a
            // rock, hay or a pumpkin if the theme has them, tried in that order, and otherwise
            // flowers.
            var kind = roll switch
            {
                < 0.46f => Kind.Flowers,
                < 0.64f => Kind.Bush,
                < 0.74f => Kind.Fence,
                < 0.8f when theme.WaterKind == Water.Sea => Kind.Parasol,
                < 0.86f when theme.HasRocks => Kind.Rock,
                < 0.86f when theme.HasHay => Kind.Hay,
                < 0.86f when theme.HasPumpkins => Kind.Pumpkin,
                _ => Kind.Flowers,
            };
            var (halfWidth, height) = kind switch
            {
                Kind.Bush => (50f, 56f),
                Kind.Fence => (random.Range(50, 90), 46f),
                Kind.Rock => (40f, 38f),
                Kind.Parasol => (40f, 84f),
                Kind.Hay => (42f, 62f),
                Kind.Pumpkin => (30f, 42f),
                _ => (22f, 36f),
            };
            var behind = random.Chance(0.45f);
            var (top, bottom) = PathSpan(x - halfWidth, x + halfWidth);
            // In front of the path the foot moves down with the item's height, so tall things hide
            // less of the path. A parasol of 84 stands at least 41.6 below the path's edge and so
            // rises at most 42.4 above that edge.
            var foot = behind ? random.Range(near.At(x) + 30, top - PathHalfWidth - 8)
                : random.Range(bottom + PathHalfWidth + height * 0.4f + 8, 714);
            var area = new Rect(x - halfWidth, foot - height, 2 * halfWidth, height + 4);
            if (foot > near.At(x) + 20 && IsFree(area) && !decor.Exists(d => d.Area.Overlaps(area) && d.Kind != Kind.Tree))
            {
                decor.Add(new Decor(kind, x, foot, 1, random.Chance(0.5f), random.Below(8), random.Below(16))
                {
                    Area = area,
                    Length = 2 * halfWidth,
                });
            }
        }
    }

    private void ComposeSheep(ref SceneryRandom random)
    {
        for (var x = random.Range(600, 1200); x < Width - 200; x += random.Range(700, 1500))
        {
            var count = random.Below(3) + 1;
            for (var i = 0; i < count; i++)
            {
                var at = x + i * random.Range(50, 80);
                var (top, _) = PathSpan(at - 30, at + 30);
                // The upper bound is kept at least 2 past the lower one, so the range is not empty
                // where the path runs close under the ridge. A foot that then lands too near the
                // path is turned away by the test below.
                var foot = random.Range(near.At(at) + 24, MathF.Max(near.At(at) + 26, top - PathHalfWidth - 10));
                var area = new Rect(at - 30, foot - 40, 60, 42);
                if (foot < top - PathHalfWidth - 6 && IsFree(area) && !decor.Exists(d => d.Area.Overlaps(area)))
                {
                    var scale = 0.75f + 0.25f * Math.Clamp((foot - NearY) / (PathTop - NearY), 0, 1);
                    decor.Add(new Decor(Kind.Sheep, at, foot, scale, random.Chance(0.5f), 0, 0) { Area = area });
                }
            }
        }
    }

    /// <summary>Whether something standing with its foot here, behind the path, leaves the map's things in view.</summary>
    private bool IsClearBehind(Rect area, float foot) =>
        reserved.TrueForAll(other => !other.Area.Overlaps(area) || !other.Column && foot < other.Foot - 44);

    /// <summary>
    /// Sizes are at scale 1, with the half width measured from the foot's centre. A value without
    /// an arm gets 78 by 150, just as DrawBuilding falls back to the cottage, so a new kind of
    /// building needs a case in both.
    /// </summary>
    private static (float HalfWidth, float Height) Size(Building building) => building switch
    {
        Building.Windmill => (60, 262),
        Building.Lighthouse => (42, 232),
        Building.BeachHut => (40, 96),
        Building.Barn => (84, 140),
        Building.Greenhouse => (80, 110),
        Building.Cabin => (82, 130),
        _ => (78, 150),
    };
}
