/*
 * Holds the fixed looks from which a region's scenery is drawn: eight themes, each a set of
 * colours, weighted lists of things to place and switches for special features. The enums name the
 * choices that drawing code branches on, and the tree shapes lead to the branches of Props.Tree. A
 * theme states only what differs from the defaults of the properties below, so changing a default
 * also changes the themes that leave it out. Properties can be set only during initialisation, and
 * the shared instances in All serve every reader.
 */
namespace Vesperine.World;

/// <summary>
/// Pond comes first and is therefore the value of a theme that sets no WaterKind.
/// </summary>
internal enum Water
{
    Pond,
    Lake,
    Sea,
}

/// <summary>
/// Each member has a method of the same name in Props, but their parameters differ: a cottage needs
/// wall and roof colours, a windmill an angle, a barn only the pen. A new building needs a drawing
/// there as well as a member here.
/// </summary>
internal enum Building
{
    Cottage,
    Barn,
    Windmill,
    Greenhouse,
    Lighthouse,
    BeachHut,
    Cabin,
}

/// <summary>
/// Pine and Poplar have their own drawings. Round, Fruit and Blossom share one crown, and the last
/// two add dots in an accent colour.
/// </summary>
internal enum TreeShape
{
    Round,
    Pine,
    Poplar,
    Fruit,
    Blossom,
}

/// <summary>The palette and the features of one kind of country.</summary>
internal sealed record LandscapeTheme(string Name)
{
    /// <summary>
    /// Entries in the lists may repeat, and the repeats carry weight: meadow names Round twice and
    /// Poplar once, so an even pick by index gives two round trees in three. Removing duplicates
    /// would change that mix.
    /// </summary>
    public static readonly IReadOnlyList<LandscapeTheme> All =
    [
        new("meadow")
        {
            // Meadow sets no water, pine, bush or fruit colour and so takes the defaults, as do
            // the other themes that omit them.
            SkyTop = Color.Hex("#7CC6EE"), SkyBottom = Color.Hex("#E4F6F2"),
            FarHill = Color.Hex("#B9DDA0"), MidHill = Color.Hex("#93CB6C"), Ground = Color.Hex("#7DBE58"),
            GroundLow = Color.Hex("#6AAE4A"), PathColour = Color.Hex("#EBCB8E"),
            Leaves = [Color.Hex("#58B038"), Color.Hex("#6CC04A"), Color.Hex("#4E9F36")],
            Trees = [TreeShape.Round, TreeShape.Round, TreeShape.Poplar],
            Buildings = [Building.Cottage, Building.Windmill, Building.Cottage, Building.Barn],
            Flowers = [Color.Hex("#E2574C"), Color.Hex("#F2C14E"), Color.Hex("#FFFFFF"), Color.Hex("#9B6BC3")],
            WaterKind = Water.Pond, HasSheep = true,
        },
        new("orchard")
        {
            SkyTop = Color.Hex("#86C9EA"), SkyBottom = Color.Hex("#FBF1D6"),
            FarHill = Color.Hex("#CFDE9A"), MidHill = Color.Hex("#A9CE6A"), Ground = Color.Hex("#9CC657"),
            GroundLow = Color.Hex("#86B444"), PathColour = Color.Hex("#E6C27E"),
            Leaves = [Color.Hex("#5DAE3A"), Color.Hex("#73BD45")],
            Trees = [TreeShape.Fruit, TreeShape.Fruit, TreeShape.Round],
            Fruit = [Color.Hex("#E2574C"), Color.Hex("#F29A38"), Color.Hex("#F2C14E")],
            Buildings = [Building.Barn, Building.Cottage, Building.Greenhouse],
            Flowers = [Color.Hex("#F2C14E"), Color.Hex("#FFFFFF"), Color.Hex("#E2574C")],
            WaterKind = Water.Pond, HasHay = true,
        },
        new("lakeside")
        {
            SkyTop = Color.Hex("#6FB8E6"), SkyBottom = Color.Hex("#DDF1F6"),
            FarHill = Color.Hex("#A7CDB8"), MidHill = Color.Hex("#86BE84"), Ground = Color.Hex("#78BA62"),
            GroundLow = Color.Hex("#65A752"), PathColour = Color.Hex("#E9D2A0"),
            Leaves = [Color.Hex("#4FA63F"), Color.Hex("#62B65A"), Color.Hex("#3F9446")],
            Trees = [TreeShape.Round, TreeShape.Pine, TreeShape.Poplar],
            Buildings = [Building.Cottage, Building.Cabin, Building.Cottage],
            Flowers = [Color.Hex("#5AA9D6"), Color.Hex("#FFFFFF"), Color.Hex("#F2C14E")],
            WaterKind = Water.Lake, WaterColour = Color.Hex("#5AA9D6"),
        },
        new("autumn-wood")
        {
            SkyTop = Color.Hex("#8FBFDD"), SkyBottom = Color.Hex("#FCE3C2"),
            FarHill = Color.Hex("#E6C490"), MidHill = Color.Hex("#D2A35A"), Ground = Color.Hex("#A7BA5A"),
            GroundLow = Color.Hex("#8EA448"), PathColour = Color.Hex("#E2B477"),
            Leaves = [Color.Hex("#E8832F"), Color.Hex("#E2574C"), Color.Hex("#F2C14E"), Color.Hex("#C9652E")],
            Trees = [TreeShape.Round, TreeShape.Round, TreeShape.Pine],
            Buildings = [Building.Cabin, Building.Barn, Building.Cabin],
            Flowers = [Color.Hex("#E8832F"), Color.Hex("#F2C14E"), Color.Hex("#B4452F")],
            WaterKind = Water.Pond, HasPumpkins = true, PineLeaves = Color.Hex("#3F7F4A"),
            Bushes = [Color.Hex("#C9652E"), Color.Hex("#6E9A3E"), Color.Hex("#E8832F")], IsWooded = true,
        },
        new("highland")
        {
            SkyTop = Color.Hex("#6FA9DC"), SkyBottom = Color.Hex("#E8EEF6"),
            FarHill = Color.Hex("#A5ADCF"), MidHill = Color.Hex("#8DB27A"), Ground = Color.Hex("#83B463"),
            GroundLow = Color.Hex("#6F9F53"), PathColour = Color.Hex("#DCCBA8"),
            Leaves = [Color.Hex("#3F8A4E"), Color.Hex("#4E9A55")],
            Trees = [TreeShape.Pine, TreeShape.Pine, TreeShape.Round],
            Buildings = [Building.Cabin, Building.Cottage, Building.Windmill],
            Flowers = [Color.Hex("#9B6BC3"), Color.Hex("#FFFFFF"), Color.Hex("#E27BA8")],
            WaterKind = Water.Lake, WaterColour = Color.Hex("#4F9FCF"), HasMountains = true, HasRocks = true, HasSheep = true,
        },
        new("coast")
        {
            SkyTop = Color.Hex("#5DB6EA"), SkyBottom = Color.Hex("#E6F7F8"),
            FarHill = Color.Hex("#9ED2C4"), MidHill = Color.Hex("#E9D6A0"), Ground = Color.Hex("#9FCB6A"),
            GroundLow = Color.Hex("#8ABA58"), PathColour = Color.Hex("#F1DDAE"),
            Leaves = [Color.Hex("#5FAE48"), Color.Hex("#74BE56")],
            Trees = [TreeShape.Round, TreeShape.Poplar],
            Buildings = [Building.Lighthouse, Building.BeachHut, Building.Cottage, Building.BeachHut],
            Flowers = [Color.Hex("#FFFFFF"), Color.Hex("#E27BA8"), Color.Hex("#F2C14E")],
            WaterKind = Water.Sea, WaterColour = Color.Hex("#3FA3D8"), HasRocks = true,
        },
        new("lavender")
        {
            SkyTop = Color.Hex("#8DB6E8"), SkyBottom = Color.Hex("#FCE6D8"),
            FarHill = Color.Hex("#C8B9DE"), MidHill = Color.Hex("#A08BCB"), Ground = Color.Hex("#8DBA5E"),
            GroundLow = Color.Hex("#78A64E"), PathColour = Color.Hex("#EBCF98"),
            Leaves = [Color.Hex("#5E9E45"), Color.Hex("#6FAE50")],
            Trees = [TreeShape.Poplar, TreeShape.Poplar, TreeShape.Round],
            Buildings = [Building.Windmill, Building.Greenhouse, Building.Cottage],
            Flowers = [Color.Hex("#9B6BC3"), Color.Hex("#B48AD8"), Color.Hex("#F2C14E")],
            WaterKind = Water.Pond, HasRows = true, RowColour = Color.Hex("#9B6BC3"),
        },
        new("blossom")
        {
            SkyTop = Color.Hex("#88CBEF"), SkyBottom = Color.Hex("#FDEFF0"),
            FarHill = Color.Hex("#C6E3B2"), MidHill = Color.Hex("#A3D486"), Ground = Color.Hex("#88C766"),
            GroundLow = Color.Hex("#73B455"), PathColour = Color.Hex("#F0D4A4"),
            Leaves = [Color.Hex("#F4A7C0"), Color.Hex("#F7C2D2"), Color.Hex("#58B038")],
            Trees = [TreeShape.Blossom, TreeShape.Blossom, TreeShape.Round],
            Buildings = [Building.Greenhouse, Building.Cottage, Building.Cottage],
            Flowers = [Color.Hex("#E27BA8"), Color.Hex("#FFFFFF"), Color.Hex("#F2C14E"), Color.Hex("#E2574C")],
            WaterKind = Water.Pond,
        },
    ];

    /// <summary>
    /// The sky runs from this colour to SkyBottom, which is the paler of the two in each theme.
    /// </summary>
    public Color SkyTop { get; init; }
    public Color SkyBottom { get; init; }
    public Color FarHill { get; init; }
    /// <summary>
    /// Darker than FarHill except on the coast, where it is the colour of sand.
    /// </summary>
    public Color MidHill { get; init; }
    public Color Ground { get; init; }
    /// <summary>
    /// A darker tone of Ground in each theme, so the two need changing together.
    /// </summary>
    public Color GroundLow { get; init; }
    public Color PathColour { get; init; }
    /// <summary>
    /// The default serves the five pond themes; those with a lake or a sea set their own.
    /// </summary>
    public Color WaterColour { get; init; } = Color.Hex("#62B4DE");
    /// <summary>
    /// Kept apart from Leaves so that pines stay green in autumn-wood, whose leaves are orange, red
    /// and yellow.
    /// </summary>
    public Color PineLeaves { get; init; } = Color.Hex("#3F8A4E");
    /// <summary>
    /// Has no default of its own, so a theme that turns on HasRows must set it too, as lavender
    /// does.
    /// </summary>
    public Color RowColour { get; init; }
    /// <summary>
    /// Empty unless set, as are Flowers, Trees and Buildings. Each theme above fills all four, and
    /// a new one should too, since picking by index from an empty list fails.
    /// </summary>
    public IReadOnlyList<Color> Leaves { get; init; } = [];
    /// <summary>
    /// Separate from Leaves, so blossom keeps green bushes beneath its pink trees; only autumn-wood
    /// replaces them.
    /// </summary>
    public IReadOnlyList<Color> Bushes { get; init; } = [Color.Hex("#58B038"), Color.Hex("#4E9F36"), Color.Hex("#6CC04A")];
    /// <summary>
    /// Matters for trees of the Fruit shape, which only orchard lists; the single red is there for
    /// themes that set none.
    /// </summary>
    public IReadOnlyList<Color> Fruit { get; init; } = [Color.Hex("#E2574C")];
    public IReadOnlyList<Color> Flowers { get; init; } = [];
    public IReadOnlyList<TreeShape> Trees { get; init; } = [];
    public IReadOnlyList<Building> Buildings { get; init; } = [];
    public Water WaterKind { get; init; }
    /// <summary>
    /// This and the switches after it are off unless a theme turns them on, and they combine
    /// freely: highland has mountains, rocks and sheep at once.
    /// </summary>
    public bool HasHay { get; init; }
    public bool HasPumpkins { get; init; }
    public bool HasMountains { get; init; }
    public bool HasRocks { get; init; }
    public bool HasRows { get; init; }
    public bool HasSheep { get; init; }

    /// <summary>Whether the hills are covered in woods.</summary>
    public bool IsWooded { get; init; }
}
