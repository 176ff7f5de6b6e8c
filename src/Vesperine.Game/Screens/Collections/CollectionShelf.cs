/*
 * Shows one shelf of collections and lets the player claim it. Build makes the pictures and a
 * hidden claim button; Init, which must follow it once, binds them to a shelf id. From then on
 * UpdateState rereads the player's collections to decide whether the button shows. A claimed
 * picture refreshes its shelf and is reported through onPicClaimed, while a claimed shelf is paid
 * by a command and reported through onShelfClaimed, which ShelfList uses to refresh the shelf
 * after it.
 */
using System.Globalization;
using Vesperine.AppCore;
using Vesperine.Play;

namespace Vesperine.Screens;

/// <summary>Four collections on a wooden shelf. Claiming the full shelf unlocks the next one.</summary>
[UsePrefab("Screens/Main/Collections/CollectionShelf")]
public sealed class CollectionShelf : Component
{
    /// <summary>
    /// The height that Build is laid out for. ShelfList divides its row height by it to get the
    /// scale, so rows of 134.02 give 134.02 / 205, about 0.65.
    /// </summary>
    public const float height = 205;

    private static readonly Sprite namePlate = Shapes.Rounded(Theme.Dusk, Theme.Night, 10, Theme.Ink);

    private Label titleTxt = null!, claimBtnTxt = null!, claimPriceTxt = null!;
    private Btn titleBtn = null!, claimBtn = null!;
    private Node claimGoldIcon = null!;
    private CollectionPic[] pics = [];
    private App app = null!;

    public event Action? onPicClaimed;

    /// <summary>Carries the shelf's id.</summary>
    public event Action<int>? onShelfClaimed;

    public int shelfId { get; private set; }

    private int shelfCoins => CollectionMetas.GetShelfCoins(shelfId);

    /// <summary>
    /// The id is padded to two digits: shelf 3 gives collections.shelf.03.title.
    /// </summary>
    public static TextId0 GetShelfTitleTextId(int shelfId) => new($"collections.shelf.{shelfId:D2}.title");

    public void Init(App app, int shelfId, bool appearAnim)
    {
        this.app = app;
        this.shelfId = shelfId;
        titleBtn.onClick += ShowRewardTooltip;
        foreach (var (index, pic) in pics.Index())
        {
            pic.Init(app, CollectionMetas.GetOrFail(CollectionMetas.FirstCollectionIdByShelf(shelfId) + index));
            pic.onClaimed += () =>
            {
                // This claim may be what the shelf's own reward was waiting for, so the button is
                // checked again before listeners are told.
                UpdateState();
                onPicClaimed?.Invoke();
            };
        }

        claimPriceTxt.Text = shelfCoins.ToString(CultureInfo.InvariantCulture);
        claimBtn.onClick += OnClaimShelf;
        UpdateState();
        UpdateTexts();
        if (appearAnim)
        {
            this.Faded(0).FadeTo(1, 0.5f);
        }
    }

    public void UpdateState()
    {
        Array.ForEach(pics, pic => pic.UpdateState());
        // Read before Active is overwritten, so that the pop-in runs when the button goes from
        // hidden to shown and isn't replayed by later refreshes.
        var wasShown = claimBtn.Node.Active;
        claimBtn.Node.Active = app.player.collections.CanClaimShelf(shelfId);
        if (claimBtn.Node.Active && !wasShown)
        {
            TweenKeeper.Sequence(this)
                .Insert(1.5f, claimBtn.PopIn(duration: 0.5f))
                .Insert(1.5f, claimBtn.Faded(0).FadeTo(1, 0.5f).SetEase(Ease.OutCubic));
        }
    }

    public void UpdateTexts()
    {
        Array.ForEach(pics, pic => pic.UpdateTexts());
        titleTxt.Text = GetShelfTitleTextId(shelfId).GetText();
        claimBtnTxt.Text = TextId.universal_button_claim.GetText();
    }

    protected override Node Build()
    {
        pics = [.. Enumerable.Range(0, CollectionMetas.picsPerShelf).Select(_ => Make<CollectionPic>())];
        var plate = Ui.Sprite(namePlate).Sized(290, 38).Holding(titleTxt = Ui.Outlined(size: 21).Fill(new Insets(12, 2)));
        var offer = Ui.Row(10,
            claimBtnTxt = Ui.Outlined(size: 26),
            claimGoldIcon = Ui.Sprite(Art.Icons.coin, 34),
            claimPriceTxt = Ui.Outlined(size: 26));
        return Ui.Stack(
                Ui.Sprite(Art.Collections.shelf).At(Anchor.Top, 0, 152),
                Ui.Row(30, [.. pics]).At(Anchor.Top, 0, 14),
                titleBtn = Ui.Tappable(plate).At(Anchor.Top, 0, 164),
                claimBtn = Ui.Raised(new Btn(), ButtonStyle.Go, offer).Sized(320, 62).CenteredAt(Anchor.Top, 0, 176)
                    .Named("claimShelfBtn").Hidden())
            .Sized(800, height);
    }

    private void ShowRewardTooltip()
    {
        // The reward is announced while it can still be earned: a claimed shelf has paid it, and a
        // locked one stays silent.
        if (!app.player.collections.IsShelfClaimed(shelfId) && !app.player.collections.IsShelfLocked(shelfId))
        {
            Prefabs.Create<SmallTextCoinsTooltip>().Init(titleTxt, TextId.universal_yourReward.GetText(), shelfCoins, onTop: true)
                .StartTask();
        }
    }

    private void OnClaimShelf()
    {
        // CoinsPane empties this queue when the coin amount changes, so the source has to be
        // waiting before the command pays. Queued later, the coins would show up in the count
        // without having flown.
        app.anim.coinsSourcesRects.Enqueue(new SourceRectWithValueAnim(shelfCoins, claimGoldIcon));
        app.commands.ExecuteOrFail(new CollectionShelfClaimCommand(shelfId, ItemReward.Coins(shelfCoins)));
        Sounds.PlayGameReward();
        UpdateState();
        onShelfClaimed?.Invoke(shelfId);
    }
}
