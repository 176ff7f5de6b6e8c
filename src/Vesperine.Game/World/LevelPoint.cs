/*
 * Represents one level on the map: it keeps the level's number and state, passes display work to
 * its LevelPointWithStars, and raises onPlayLevel when tapped. Call SetLevelNum before SetState,
 * which looks the level up by that number, and SetState before SetPointStateIdle, which needs the
 * level's data to show stars. Presses and drags go through the base class to the camera.
 */
using Vesperine.Play;

namespace Vesperine.World;

/// <summary>A stop on the region's path: the podium of one level. A tap on it asks to play that level.</summary>
public sealed class LevelPoint : BaseMapEventPropagator, IClickHandler
{
    /// <summary>Where the pointer's pin stands over the podium's foot.</summary>
    public const float PointerHeight = 90;

    public LevelPoint(PointType pointType) => this.pointType = pointType;

    /// <summary>Only plantation points grow plants.</summary>
    public enum PointType
    {
        dummy = 0,
        plantation = 1,
    }

    public enum State
    {
        passed = 0,
        active = 1,
        inactive = 2,
    }

    public PointType pointType { get; }
    public Node tutorialRect { get; private set; } = null!;
    public Node pointerAnchor { get; private set; } = null!;
    public Node harvestIcon { get; private set; } = null!;
    public LevelPointWithStars levelPointWithStars { get; private set; } = null!;

    public int plotId { get; set; }
    public Plant[]? plants { get; set; }
    public bool isHarvestPoint { get; set; }
    public State state { get; private set; } = State.inactive;
    public int levelNum { get; private set; }

    public event Action<int>? onPlayLevel;

    /// <summary>
    /// Fails if levelNum has no level data. The state is only stored here; the podium and number
    /// come from the level's data and showLabel, not from the state.
    /// </summary>
    public void SetState(State state, bool showLabel)
    {
        this.state = state;
        levelPointWithStars.Node.Active = true;
        levelPointWithStars.Init(LevelMetaIaps.GetOrFail(levelNum), showLabel);
    }

    public void SetLevelNum(int level)
    {
        levelNum = level;
        levelPointWithStars.SetLevelNum(level);
    }

    public void SetHarvestIcon(bool visible) => harvestIcon.Active = visible;

    /// <summary>
    /// The stars appear only if this level lies before currentLevel.
    /// </summary>
    public void SetPointStateIdle(int currentLevel, int stars) => levelPointWithStars.SetPointStateIdle(currentLevel, stars);

    /// <summary>Lights the stars of a level just won, with their sound.</summary>
    public Sequence SetPointStateAnimated(int stars)
    {
        // The sound goes by the number of stars, with three or more sharing one; 0 stars play
        // none.
        switch (stars)
        {
            case >= 3:
                Sounds.PlayStarChanges3();
                break;
            case 2:
                Sounds.PlayStarChanges2();
                break;
            case 1:
                Sounds.PlayStarChanges1();
                break;
        }

        return levelPointWithStars.SetPointStateAnimated(stars);
    }

    public void PlayPressedAnim()
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        // The base class also gets presses that scroll the map, so only a click that passes this
        // test asks to play.
        if (UIEventUtils.IsSimpleClick(e))
        {
            onPlayLevel?.Invoke(levelNum);
        }
    }

    protected override Node Build()
    {
        levelPointWithStars = Make<LevelPointWithStars>();
        levelPointWithStars.Node.At(Anchor.Bottom);
        harvestIcon = Ui.Sprite(Art.World.harvest).Sized(56).At(Anchor.Bottom, 0, -84).Hidden().Node;
        harvestIcon.Breathing(1.08f, 1.8f);
        // An empty node that only marks a place, PointerHeight above the podium's foot.
        pointerAnchor = new Node("pointerAnchor").Sized(0, 0).At(Anchor.Bottom, 0, -PointerHeight);
        // Taller than the root, from 10 below the foot to 180 above it, so that it takes in the
        // stars, which stand above the root's 90.
        tutorialRect = new Node("tutorialRect").Sized(150, 190).At(Anchor.Bottom, 0, 10);
        var root = Ui.Stack(tutorialRect, levelPointWithStars.Node, harvestIcon, pointerAnchor).Sized(130, 90);
        root.Pivot = Anchor.Bottom;
        // Makes the whole root take pointer events, not just its pictures.
        root.CatchesPointer = true;
        return root;
    }
}
