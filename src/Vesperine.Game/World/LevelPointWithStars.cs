/*
 * Shows a level's podium, number and stars. Init picks the podium from the level's data and keeps
 * that data, which SetPointStateIdle later needs to decide whether the stars are visible. Stars
 * are set either at once, through SetActiveStars, or one by one, through SetActiveStarsAnimated,
 * which returns its sequence so that the caller can build on it.
 */
using System.Globalization;
using Vesperine.Play;

namespace Vesperine.World;

/// <summary>The label of a level point: the podium for its kind of session, its number, and the stars once it is won.</summary>
public sealed class LevelPointWithStars : Component
{
    private const float StarInterval = 0.5f, StarPopDuration = 0.35f, StarPopScale = 2.2f, FxOffDelay = 2;

    private Node label = null!, stars = null!;

    public Node[] knockoutPodiums { get; private set; } = [];
    public Node cupPodium { get; private set; } = null!;
    public LevelPointStar[] starIcons { get; private set; } = [];
    public Label numberText { get; private set; } = null!;
    public LevelMetaIap? meta { get; private set; }
    public int levelNum { get; private set; }

    public void Init(LevelMetaIap meta, bool showLabel)
    {
        this.meta = meta;
        // 0 matches none of the knockout podiums, so other kinds of session hide all three.
        var players = meta.sessionType == PlaySessionInfo.SessionType.Knockout ? meta.players : 0;
        knockoutPodiums[0].Active = players == 2;
        knockoutPodiums[1].Active = players == 3;
        // The last podium serves four players and more; a knockout with fewer than two shows no
        // podium.
        knockoutPodiums[2].Active = players > 3;
        cupPodium.Active = meta.sessionType == PlaySessionInfo.SessionType.Cup;
        numberText.Node.Active = showLabel;
        // SetLevelNum writes the same label, so the later of the two calls decides the number
        // shown.
        numberText.Text = meta.levelId.ToString(CultureInfo.InvariantCulture);
    }

    public void SetLevelNum(int level)
    {
        levelNum = level;
        numberText.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void SetPointStateIdle(int currentLevel, int starCount)
    {
        // Only levels before the current one count as won: with current level 6, level 5 shows its
        // stars and level 6 does not. Without an earlier Init the stars stay hidden.
        SetStarsVisible(meta is { } row && row.levelId < currentLevel);
        SetActiveStars(starCount);
    }

    public Sequence SetPointStateAnimated(int starCount)
    {
        // Shown without comparing levels, as the caller has already decided that this level is
        // won.
        SetStarsVisible(true);
        return SetActiveStarsAnimated(starCount);
    }

    public void SetStarsVisible(bool visible) => stars.Active = visible;

    public void SetActiveStars(int count)
    {
        for (var i = 0; i < starIcons.Length; i++)
        {
            starIcons[i].Show(i < count);
            // Puts out a flare that an animation may have left burning.
            starIcons[i].fx.Node.Active = false;
        }
    }

    /// <summary>Lights the stars one after another, each with a flare, and puts the flares out a while after the last.</summary>
    public Sequence SetActiveStarsAnimated(int count)
    {
        var sequence = TweenKeeper.Sequence(label);
        for (var i = 0; i < starIcons.Length; i++)
        {
            var star = starIcons[i];
            var active = i < count;
            // Every star starts unlit, including those about to light, so a replay doesn't begin
            // with lit ones.
            star.Show(false);
            star.fx.Node.Active = false;
            if (!active)
            {
                continue;
            }

            // Active but scaled to nothing: the lit icon stays invisible, with the unlit one in
            // view, until its turn comes.
            star.activeIcon.Node.Active = true;
            star.activeIcon.Node.Scale = Vector2.Zero;
            var icon = star.activeIcon;
            // Stars start at 0, 0.5 and 1 s and take 0.7 s each, so neighbours overlap by 0.2 s.
            // Each swells to 2.2 times its size and settles back to 1.
            sequence.Insert(i * StarInterval, Tween.Sequence(icon)
                .AppendCallback(() =>
                {
                    star.fx.Node.Active = true;
                    star.inactiveIcon.Node.Active = false;
                })
                .Append(icon.ScaleTo(StarPopScale, StarPopDuration).SetEase(Ease.OutQuad))
                .Append(icon.ScaleTo(1, StarPopDuration).SetEase(Ease.OutBack)));
        }

        // With three stars the last settles at 1.7 s and the flares go out at 3.7 s. With none,
        // the sequence is just the 2 s wait.
        return sequence
            .AppendInterval(FxOffDelay)
            .AppendCallback(() => Array.ForEach(starIcons, star => star.fx.Node.Active = false));
    }

    protected override Node Build()
    {
        Node Podium(Art sprite, float width, float height) =>
            Ui.Sprite(sprite).Sized(width, height).At(Anchor.Bottom).Hidden().Node;

        // Init addresses these by index, so keep the order: two, three, then four players.
        knockoutPodiums =
        [
            Podium(Art.World.podium_knockout_2, 110, 70),
            Podium(Art.World.podium_knockout_3, 110, 70),
            Podium(Art.World.podium_knockout_4, 110, 70),
        ];
        cupPodium = Podium(Art.World.podium_cup, 120, 80);
        numberText = Ui.Outlined(size: 30).Sized(70, 38).At(Anchor.Bottom, 0, -20);
        starIcons = [Make<LevelPointStar>(), Make<LevelPointStar>(), Make<LevelPointStar>()];
        // The order is also the order of lighting: left, middle, right, with the middle star 12
        // higher.
        starIcons[0].Node.At(Anchor.Bottom, -34, -88);
        starIcons[1].Node.At(Anchor.Bottom, 0, -100);
        starIcons[2].Node.At(Anchor.Bottom, 34, -88);
        stars = Ui.Stack(starIcons.Select(star => star.Node).ToArray()).Fill().Hidden();
        label = Ui.Stack([.. knockoutPodiums, cupPodium, numberText, stars]).Sized(120, 80);
        label.Pivot = Anchor.Bottom;
        return label;
    }
}
