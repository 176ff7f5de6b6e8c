using System.Diagnostics.CodeAnalysis;

namespace Vesperine.World;

/// <summary>One plant of a plot: an empty bed, a sprout, a growing plant or one in bloom, and it changes with a pop.</summary>
public sealed class Plant : Component
{
    public const float maxPlantAnimationDuration = 1.5f;
    private const float PopDuration = 0.3f;

    private readonly string kind;
    private Node?[] stages = [];

    public Plant(string kind, bool nextPlot, bool groupWithPrevious)
    {
        this.kind = kind;
        this.nextPlot = nextPlot;
        this.groupWithPrevious = groupWithPrevious;
    }

    /// <summary>The stages a plant passes through. Harvested plants rest as an empty bed again.</summary>
    public enum PlantStage
    {
        notInitStage = -1,
        emptyStage = 0,
        sproutStage = 1,
        growingStage = 2,
        readyStage = 3,
        harvestedStage = 4,
    }

    /// <summary>The first plant of a plot's plants.</summary>
    public bool nextPlot { get; }

    /// <summary>Belongs to the same level point as the plant before it.</summary>
    public bool groupWithPrevious { get; }

    public LevelPoint? levelPoint { get; set; }
    public PlantStage plantStage { get; private set; } = PlantStage.notInitStage;
    public int plotId => levelPoint?.plotId ?? int.MaxValue;

    /// <summary>The picture of a kind of <see cref="PlantKinds"/> at a stage in which it stands above the bed.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Kinds come from a table; a test draws each kind at each stage.")]
    public static Art Picture(string kind, PlantStage stage) =>
        Art.Named($"World/Plants/{kind}/{stage.ToString().StripEnding("Stage")}");

    public void SetStage(PlantStage stage)
    {
        plantStage = stage;
        for (var i = 0; i < stages.Length; i++)
        {
            stages[i]?.Active = i == (int)stage;
        }
    }

    /// <summary>Shrinks away, changes, and springs back; the sequence lasts as long as that.</summary>
    public Sequence SetStageAnimated(PlantStage stage)
    {
        var scale = Node.Scale;
        return TweenKeeper.Sequence(this)
            .Append(this.ScaleTo(new Vector2(scale.X * 1.1f, 0), PopDuration).SetEase(Ease.InBack))
            .AppendCallback(() => SetStage(stage))
            .Append(this.ScaleTo(scale, PopDuration * 1.6f).SetEase(Ease.OutBack));
    }

    protected override Node Build()
    {
        Node Bed() => Ui.Sprite(Art.World.Plants.soil).Sized(80, 30).At(Anchor.Bottom, 0, 8).Node;
        Node Grown(PlantStage stage, float height) =>
            Ui.Stack(Bed(), Ui.Sprite(Picture(kind, stage)).Sized(Node.Auto, height).At(Anchor.Bottom, 0, -4))
                .Sized(140, 140).At(Anchor.Bottom);

        stages =
        [
            Ui.Stack(Bed()).Sized(140, 140).At(Anchor.Bottom),
            Grown(PlantStage.sproutStage, 70),
            Grown(PlantStage.growingStage, 100),
            Grown(PlantStage.readyStage, 130),
            Ui.Stack(Bed()).Sized(140, 140).At(Anchor.Bottom),
        ];
        foreach (var stage in stages)
        {
            stage!.Active = false;
        }

        var root = Ui.Stack(stages).Sized(140, 140);
        root.Pivot = Anchor.Bottom;
        return root;
    }
}
