/*
 * Creates the controllers of the events, starts them and lines up their popups for the rest of
 * MainScreen. BuildControllers runs inside Build, and InitControllers later from Init, once the
 * app is known. The start-up chain then calls PlayIconActions and the task from DueEventPopups, so
 * the controllers must be initialized before it starts. UpdateControllers serves the refresh after
 * an admin's edits.
 */
using Vesperine.Commerce;
using Vesperine.Events;

namespace Vesperine.Screens;

// The controllers of the live events and of the daily video: their panes, and the order in which they meet the player.
public sealed partial class MainScreen
{
    private CompetitionCtl competitionCtl = null!;
    private PiggyCtl piggyCtl = null!;
    private GoldPiggyCtl goldPiggyCtl = null!;
    private AdvertisingCtl advertisingCtl = null!;
    private SunflowerCtl sunflowerCtl = null!;
    private SeasonPassSunflowerCtl seasonPassSunflowerCtl = null!;
    private GoldRushCtl goldRushCtl = null!;
    private WheelOfFortuneCtl wheelOfFortuneCtl = null!;
    private BraceletCtl braceletCtl = null!;
    private BonusOfferCtl bonusOfferCtl = null!;
    private DailyBonusCtl dailyBonusCtl = null!;

    /// <summary>
    /// Gives each controller a node of its own. Those with icons are handed the left or right
    /// column of the main tab before their Init; bonusOfferCtl also gets the plus button of the
    /// coins pane.
    /// </summary>
    private Node BuildControllers()
    {
        var (left, right) = (mainTab.leftButtonsPane, mainTab.rightButtonsPane);
        return new Node(
            "controllers",
            competitionCtl = new Node().Add<CompetitionCtl>(),
            piggyCtl = new Node().Add(new PiggyCtl { screenButtonsPane = left }),
            goldPiggyCtl = new Node().Add(new GoldPiggyCtl { screenButtonsPane = left }),
            sunflowerCtl = new Node().Add(new SunflowerCtl { screenButtonsPane = left }),
            seasonPassSunflowerCtl = new Node().Add(new SeasonPassSunflowerCtl { screenButtonsPane = left }),
            goldRushCtl = new Node().Add(new GoldRushCtl { screenButtonsPane = left }),
            advertisingCtl = new Node().Add(new AdvertisingCtl { screenButtonsPane = right }),
            wheelOfFortuneCtl = new Node().Add(new WheelOfFortuneCtl { screenButtonsPane = right }),
            braceletCtl = new Node().Add(new BraceletCtl { screenButtonsPane = right }),
            bonusOfferCtl = new Node().Add(new BonusOfferCtl { screenButtonsPane = right, tabBtn = coinsPane.btn }),
            dailyBonusCtl = new Node().Add<DailyBonusCtl>());
    }

    private void InitControllers()
    {
        // Both events lead to the same start as the main tab's play button, counted as started by
        // the user.
        goldRushCtl.onPlayLevel += StartNextLevelByUser;
        wheelOfFortuneCtl.onPlayLevel += StartNextLevelByUser;
        // The two piggies share one guard, so if the first throws, the second isn't initialized
        // either. The others are guarded one by one, and a failure there leaves the rest to start
        // normally.
        Guarded(() =>
        {
            piggyCtl.Init(app, taskManager);
            goldPiggyCtl.Init(app, taskManager);
        });
        Guarded(() => competitionCtl.Init(app, taskManager));
        Guarded(() => advertisingCtl.Init(app, taskManager));
        Guarded(() => sunflowerCtl.Init(app, taskManager));
        Guarded(() => seasonPassSunflowerCtl.Init(app, taskManager));
        Guarded(() => goldRushCtl.Init(app, taskManager));
        Guarded(() => wheelOfFortuneCtl.Init(app, taskManager));
        Guarded(() => braceletCtl.Init(app, taskManager));
        Guarded(() => bonusOfferCtl.Init(app));
        Guarded(() => dailyBonusCtl.Init(app, taskManager));

        // One broken event must not cost the player the screen.
        static void Guarded(Action init)
        {
            try
            {
                init();
            }
            catch (Exception e)
            {
                log.error("MainScreen initialization error.", e);
            }
        }
    }

    /// <summary>
    /// An early step of the start-up chain, ahead of the event popups. It returns no task for the
    /// chain to wait on.
    /// </summary>
    private void PlayIconActions()
    {
        competitionCtl.MaybePlayIconBtnAction(0);
        piggyCtl.MaybePlayIconBtnAction(0.2f);
        goldPiggyCtl.MaybePlayIconBtnAction(0.2f);
        sunflowerCtl.MaybePlayIconBtnAction(0.4f);
        seasonPassSunflowerCtl.MaybePlayIconBtnAction(0.4f);
        wheelOfFortuneCtl.MaybePlayIconBtnAction(0.6f);
        braceletCtl.MaybePlayIconBtnAction(0.6f);
    }

    /// <summary>
    /// The order here is the order in which popups reach the player, daily bonus first. The steps
    /// are passed as delegates, not ready tasks, so each controller can decide at its turn, after
    /// the popups before it. The lambda likewise reads afterWin late, which works because
    /// EndStartUp clears the session data after this task.
    /// </summary>
    private UITask DueEventPopups() => SimpleUITask.With(head => head
        .AndThen(dailyBonusCtl.MaybeOpenPopup)
        .AndThen(piggyCtl.MaybeOpenPopup)
        .AndThen(() => competitionCtl.MaybeOpenPopup(afterWin))
        .AndThen(goldPiggyCtl.MaybeOpenPopup)
        .AndThen(sunflowerCtl.MaybeOpenPopup)
        .AndThen(seasonPassSunflowerCtl.MaybeOpenPopup)
        .AndThen(goldRushCtl.MaybeOpenPopup)
        .AndThen(wheelOfFortuneCtl.MaybeOpenPopup)
        .AndThen(braceletCtl.MaybeOpenPopup));

    /// <summary>
    /// Called by UpdateFromAdm. dailyBonusCtl isn't among these; its popup gets its chance in the
    /// chain that UpdateFromAdm starts anew.
    /// </summary>
    private void UpdateControllers()
    {
        competitionCtl.UpdateState();
        piggyCtl.UpdateState();
        goldPiggyCtl.UpdateState();
        advertisingCtl.UpdateState();
        sunflowerCtl.UpdateState();
        seasonPassSunflowerCtl.UpdateState();
        goldRushCtl.UpdateState();
        wheelOfFortuneCtl.UpdateState();
        braceletCtl.UpdateState();
        bonusOfferCtl.UpdateState();
    }
}
