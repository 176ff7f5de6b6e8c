/*
 * Gives the text keys names that the compiler checks, so that code refers to a text by field
 * instead of by a string literal. Each field holds an id built from its key, and the translations
 * are elsewhere: NLS looks a key up in the table loaded for the current language. The ids
 * therefore stay the same when NLS.SetLang swaps that table, while a string fetched before the
 * switch keeps its old language. The compiler checks the field names but not the strings in
 * quotes, so a mistyped key shows only at run time.
 */
namespace Vesperine.Framework;

// One line for each row of Resources/texts.csv.
public abstract partial class TextId
{
    /// <summary>
    /// The field name is the key with each dot turned into an underscore, so
    /// "advertising.popup.button" becomes advertising_popup_button. Renaming a field breaks the
    /// build wherever it is used. Changing only the string still compiles, but a lookup through
    /// NLS.GetText for a key the table lacks then logs an error and returns "undefined".
    /// </summary>
    public static readonly TextId0 advertising_popup_button = new("advertising.popup.button");
    public static readonly TextId0 advertising_popup_description = new("advertising.popup.description");
    /// <summary>
    /// The "$1" at the end of the key goes with the type TextId1 and is left out of the field name.
    /// Key and type must change together, since the compiler does not compare the digit with the
    /// type. The underscore in "speedup_button" belongs to the key itself and is not a converted
    /// dot.
    /// </summary>
    public static readonly TextId1 advertising_popup_speedup_button = new("advertising.popup.speedup_button$1");
    public static readonly TextId1 advertising_popup_status = new("advertising.popup.status$1");
    public static readonly TextId0 advertising_popup_title = new("advertising.popup.title");

    /// <summary>
    /// The number is padded to two digits in the key as well as in the name, so a key put together
    /// from an index needs "01" and not "1". The fields are separate, not an array, so another
    /// avatar text needs its own line here as well as its row in the table.
    /// </summary>
    public static readonly TextId0 avatarEmbedded_01 = new("avatarEmbedded.01");
    public static readonly TextId0 avatarEmbedded_02 = new("avatarEmbedded.02");
    public static readonly TextId0 avatarEmbedded_03 = new("avatarEmbedded.03");
    public static readonly TextId0 avatarEmbedded_04 = new("avatarEmbedded.04");

    /// <summary>
    /// Capitals inside a segment are carried over unchanged: "bottomTab" stays bottomTab in the
    /// field name, and only the dots are replaced.
    /// </summary>
    public static readonly TextId0 bottomTab_button_collections = new("bottomTab.button.collections");
    public static readonly TextId0 bottomTab_button_events = new("bottomTab.button.events");
    public static readonly TextId0 bottomTab_button_map = new("bottomTab.button.map");
    public static readonly TextId0 bottomTab_button_tournament = new("bottomTab.button.tournament");

    public static readonly TextId0 bracelet_popup_description = new("bracelet.popup.description");
    public static readonly TextId0 bracelet_popup_title = new("bracelet.popup.title");

    public static readonly TextId0 briefingCup_title = new("briefingCup.title");

    public static readonly TextId0 briefingKnockout_title = new("briefingKnockout.title");

    public static readonly TextId0 chestReward_popup_info = new("chestReward.popup.info");

    /// <summary>
    /// Shelf numbers run from 01 to 12 with a leading zero, which also keeps them in order when the
    /// keys are sorted as text. Formatting shelf 3 gives "collections.shelf.03.title"; without the
    /// zero the key would match no line here.
    /// </summary>
    public static readonly TextId0 collections_shelf_01_title = new("collections.shelf.01.title");
    public static readonly TextId0 collections_shelf_02_title = new("collections.shelf.02.title");
    public static readonly TextId0 collections_shelf_03_title = new("collections.shelf.03.title");
    public static readonly TextId0 collections_shelf_04_title = new("collections.shelf.04.title");
    public static readonly TextId0 collections_shelf_05_title = new("collections.shelf.05.title");
    public static readonly TextId0 collections_shelf_06_title = new("collections.shelf.06.title");
    public static readonly TextId0 collections_shelf_07_title = new("collections.shelf.07.title");
    public static readonly TextId0 collections_shelf_08_title = new("collections.shelf.08.title");
    public static readonly TextId0 collections_shelf_09_title = new("collections.shelf.09.title");
    public static readonly TextId0 collections_shelf_10_title = new("collections.shelf.10.title");
    public static readonly TextId0 collections_shelf_11_title = new("collections.shelf.11.title");
    public static readonly TextId0 collections_shelf_12_title = new("collections.shelf.12.title");
    /// <summary>
    /// The title of the whole screen has no shelf number. It differs from the shelf titles only by
    /// the missing "shelf.NN" segments, so a key built with an empty shelf part does not arrive at
    /// this one by itself.
    /// </summary>
    public static readonly TextId0 collections_title = new("collections.title");

    public static readonly TextId0 competition_detective_text = new("competition.detective.text");
    public static readonly TextId0 competition_detective_title = new("competition.detective.title");
    public static readonly TextId0 competition_noActiveCompetitions = new("competition.noActiveCompetitions");
    public static readonly TextId0 competition_star_text = new("competition.star.text");
    public static readonly TextId0 competition_star_title = new("competition.star.title");

    /// <summary>
    /// "competitionReward" is a first segment of its own, not a child of "competition". A search
    /// for keys that start with "competition." does not find it, while one for "competition"
    /// without the dot does.
    /// </summary>
    public static readonly TextId0 competitionReward_flag = new("competitionReward.flag");

    public static readonly TextId0 connectionError_text = new("connectionError.text");
    public static readonly TextId0 connectionError_title = new("connectionError.title");

    public static readonly TextId0 daily_challenges_title = new("daily.challenges.title");
    /// <summary>
    /// The description and the title of the mega prize are two rows that belong together. Nothing
    /// links them in code, so a change to one key's prefix has to be repeated in the other.
    /// </summary>
    public static readonly TextId0 daily_rewards_megaPrizeDescription = new("daily.rewards.megaPrizeDescription");
    public static readonly TextId0 daily_rewards_megaPrizeTitle = new("daily.rewards.megaPrizeTitle");
    public static readonly TextId0 daily_rewards_title = new("daily.rewards.title");

    public static readonly TextId0 diskIsFull_text = new("diskIsFull.text");
    public static readonly TextId0 diskIsFull_title = new("diskIsFull.title");

    public static readonly TextId0 doNotGiveUp_popup_summaryTitle = new("doNotGiveUp.popup.summaryTitle");
    public static readonly TextId0 doNotGiveUp_popup_title = new("doNotGiveUp.popup.title");
    public static readonly TextId0 doNotGiveUp_popup_useHintToWin = new("doNotGiveUp.popup.useHintToWin");

    public static readonly TextId0 facebook_connect = new("facebook.connect");
    public static readonly TextId0 facebook_disconnect = new("facebook.disconnect");

    public static readonly TextId0 fortuneWheel_popup_description = new("fortuneWheel.popup.description");
    public static readonly TextId0 fortuneWheel_popup_lastWinnerTitle = new("fortuneWheel.popup.lastWinnerTitle");
    /// <summary>
    /// This key and the next differ by a single "s", and both have the type TextId0. Mixing them up
    /// compiles and finds a text, so neither the compiler nor the log would reveal the mistake.
    /// </summary>
    public static readonly TextId0 fortuneWheel_popup_level = new("fortuneWheel.popup.level");
    public static readonly TextId0 fortuneWheel_popup_levels = new("fortuneWheel.popup.levels");
    public static readonly TextId0 fortuneWheel_popup_spinButton = new("fortuneWheel.popup.spinButton");
    /// <summary>
    /// The only key of the wheel's popup with a "$" suffix, and so the only one of type TextId1. It
    /// cannot be put in a list of TextId0 with its neighbours.
    /// </summary>
    public static readonly TextId1 fortuneWheel_popup_status = new("fortuneWheel.popup.status$1");
    public static readonly TextId0 fortuneWheel_popup_title = new("fortuneWheel.popup.title");
    /// <summary>
    /// Here "try.again" has a dot, where "speedup_button" above has an underscore, yet both give an
    /// underscore in the field name. A key therefore cannot be worked out from its field name; read
    /// it from the string.
    /// </summary>
    public static readonly TextId0 fortuneWheel_popup_try_again = new("fortuneWheel.popup.try.again");

    public static readonly TextId0 gameOver_lose = new("gameOver.lose");
    public static readonly TextId0 gameOver_win = new("gameOver.win");

    /// <summary>
    /// The one TextId3 in this list, matching the "$3" of its key. The title below it has no suffix
    /// and is a plain TextId0.
    /// </summary>
    public static readonly TextId3 goldRush_text = new("goldRush.text$3");
    public static readonly TextId0 goldRush_title = new("goldRush.title");

    /// <summary>
    /// This button's wording is split over two rows, part1 and part2, each looked up by itself. A
    /// translator who changes one has to read it together with the other, because word order
    /// differs between languages.
    /// </summary>
    public static readonly TextId0 harvest_now_button_part1 = new("harvest.now.button.part1");
    public static readonly TextId0 harvest_now_button_part2 = new("harvest.now.button.part2");
    public static readonly TextId0 harvest_now_next_button = new("harvest.now.next.button");

    public static readonly TextId0 incymoOffer_sold = new("incymoOffer.sold");
    public static readonly TextId0 incymoOffer_title = new("incymoOffer.title");

    public static readonly TextId0 noLives_main = new("noLives.main");
    public static readonly TextId0 noLives_title = new("noLives.title");

    public static readonly TextId0 penalty_recoverContinue = new("penalty.recoverContinue");
    public static readonly TextId0 penalty_recoverDetails = new("penalty.recoverDetails");
    public static readonly TextId0 penalty_recoverExit = new("penalty.recoverExit");
    public static readonly TextId0 penalty_recoverTitle = new("penalty.recoverTitle");
    /// <summary>
    /// The suffix makes this a TextId1 among the TextId0 keys of the penalty group. Dropping "$1"
    /// from the string alone would leave the type and the key in disagreement without a compile
    /// error.
    /// </summary>
    public static readonly TextId1 penalty_remain = new("penalty.remain$1");
    public static readonly TextId0 penalty_title = new("penalty.title");

    public static readonly TextId0 piggy_full = new("piggy.full");
    public static readonly TextId1 piggy_text = new("piggy.text$1");
    public static readonly TextId0 piggy_title = new("piggy.title");
    public static readonly TextId0 play_hint = new("play.hint");
    public static readonly TextId0 play_pictureSolved = new("play.pictureSolved");
    /// <summary>
    /// The one TextId2 in this list, matching the "$2" of its key.
    /// </summary>
    public static readonly TextId2 play_round = new("play.round$2");
    /// <summary>
    /// Despite the word "Count" in its name, the key has no "$" suffix and the type is TextId0. The
    /// type follows the suffix, not the wording of the name.
    /// </summary>
    public static readonly TextId0 play_solvedCount = new("play.solvedCount");
    public static readonly TextId0 play_tutorial = new("play.tutorial");

    public static readonly TextId0 popup_harvest_farm = new("popup.harvest.farm");
    /// <summary>
    /// Unlike the shelves and avatars, these numbers have no leading zero, and "plant_name" has an
    /// underscore in the key itself. For plant 7 the key is "popup.harvest.plant_name.7"; both
    /// "plant_name.07" and "plant.name.7" would miss.
    /// </summary>
    public static readonly TextId0 popup_harvest_plant_name_1 = new("popup.harvest.plant_name.1");
    public static readonly TextId0 popup_harvest_plant_name_2 = new("popup.harvest.plant_name.2");
    public static readonly TextId0 popup_harvest_plant_name_3 = new("popup.harvest.plant_name.3");
    public static readonly TextId0 popup_harvest_plant_name_4 = new("popup.harvest.plant_name.4");
    public static readonly TextId0 popup_harvest_plant_name_5 = new("popup.harvest.plant_name.5");
    public static readonly TextId0 popup_harvest_plant_name_6 = new("popup.harvest.plant_name.6");
    public static readonly TextId0 popup_harvest_plant_name_7 = new("popup.harvest.plant_name.7");
    public static readonly TextId0 popup_harvest_plant_name_8 = new("popup.harvest.plant_name.8");
    public static readonly TextId0 popup_harvest_plant_name_9 = new("popup.harvest.plant_name.9");
    /// <summary>
    /// The plants are listed by number, so 10 comes after 9. Sorting these lines as plain text
    /// would put 10 to 19 between 1 and 2, which changes no lookup but makes a gap in the numbers
    /// harder to see.
    /// </summary>
    public static readonly TextId0 popup_harvest_plant_name_10 = new("popup.harvest.plant_name.10");
    public static readonly TextId0 popup_harvest_plant_name_11 = new("popup.harvest.plant_name.11");
    public static readonly TextId0 popup_harvest_plant_name_12 = new("popup.harvest.plant_name.12");
    public static readonly TextId0 popup_harvest_plant_name_13 = new("popup.harvest.plant_name.13");
    public static readonly TextId0 popup_harvest_plant_name_14 = new("popup.harvest.plant_name.14");
    public static readonly TextId0 popup_harvest_plant_name_15 = new("popup.harvest.plant_name.15");
    public static readonly TextId0 popup_harvest_plant_name_16 = new("popup.harvest.plant_name.16");
    public static readonly TextId0 popup_harvest_plant_name_17 = new("popup.harvest.plant_name.17");
    public static readonly TextId0 popup_harvest_plant_name_18 = new("popup.harvest.plant_name.18");
    public static readonly TextId0 popup_harvest_plant_name_19 = new("popup.harvest.plant_name.19");
    public static readonly TextId0 popup_harvest_plant_name_20 = new("popup.harvest.plant_name.20");
    public static readonly TextId0 popup_harvest_plant_name_21 = new("popup.harvest.plant_name.21");
    public static readonly TextId0 popup_harvest_plant_name_22 = new("popup.harvest.plant_name.22");
    public static readonly TextId0 popup_harvest_plant_name_23 = new("popup.harvest.plant_name.23");
    public static readonly TextId0 popup_harvest_plant_name_24 = new("popup.harvest.plant_name.24");
    public static readonly TextId0 popup_harvest_plant_name_25 = new("popup.harvest.plant_name.25");
    public static readonly TextId0 popup_harvest_plant_name_26 = new("popup.harvest.plant_name.26");
    public static readonly TextId0 popup_harvest_plant_name_27 = new("popup.harvest.plant_name.27");
    public static readonly TextId0 popup_harvest_plant_name_28 = new("popup.harvest.plant_name.28");
    /// <summary>
    /// The numbers run from 1 to 29 without a gap. Code that picks a plant's text by number has to
    /// stay within the rows that exist, because a missing one shows as "undefined" and does not
    /// throw.
    /// </summary>
    public static readonly TextId0 popup_harvest_plant_name_29 = new("popup.harvest.plant_name.29");
    public static readonly TextId0 popup_harvest_popup_collect = new("popup.harvest.popup.collect");
    public static readonly TextId0 popup_harvest_popup_plantsListAnd = new("popup.harvest.popup.plantsListAnd");
    /// <summary>
    /// "popup" occurs twice in this key. popup_harvest_title below is another row without the
    /// second "popup", and both are TextId0, so the compiler accepts either one in place of the
    /// other.
    /// </summary>
    public static readonly TextId0 popup_harvest_popup_title = new("popup.harvest.popup.title");
    public static readonly TextId0 popup_harvest_popup_unlocked = new("popup.harvest.popup.unlocked");
    public static readonly TextId0 popup_harvest_title = new("popup.harvest.title");
    public static readonly TextId0 popup_harvest_tutorial_button = new("popup.harvest.tutorial.button");

    public static readonly TextId1 rankMedal_flag = new("rankMedal.flag$1");
    public static readonly TextId0 rankMedal_title = new("rankMedal.title");

    public static readonly TextId0 rateUs_description = new("rateUs.description");
    public static readonly TextId0 rateUs_rateButton = new("rateUs.rateButton");
    public static readonly TextId0 rateUs_title = new("rateUs.title");

    /// <summary>
    /// This reason and the next are alternatives with the same type, so code can choose between the
    /// two fields with a simple condition and handle the result in the same way.
    /// </summary>
    public static readonly TextId0 restart_popup_facebookSyncReason = new("restart.popup.facebookSyncReason");
    public static readonly TextId0 restart_popup_otherReason = new("restart.popup.otherReason");
    public static readonly TextId0 restart_popup_restartBtn = new("restart.popup.restartBtn");
    public static readonly TextId0 restart_popup_title = new("restart.popup.title");

    public static readonly TextId0 roundResults_diffBonus = new("roundResults.diffBonus");
    public static readonly TextId0 roundResults_firstBonus = new("roundResults.firstBonus");
    public static readonly TextId0 roundResults_pictureBonus = new("roundResults.pictureBonus");
    public static readonly TextId0 roundResults_title = new("roundResults.title");
    public static readonly TextId0 roundResults_totalBonus = new("roundResults.totalBonus");

    /// <summary>
    /// "seasonPassSunflower" and the "sunflower" group further down are separate sets of rows. Both
    /// have a popup description and a popup title, so check the prefix when changing either.
    /// </summary>
    public static readonly TextId0 seasonPassSunflower_popup_description = new("seasonPassSunflower.popup.description");
    public static readonly TextId0 seasonPassSunflower_popup_freeTitle = new("seasonPassSunflower.popup.freeTitle");
    public static readonly TextId0 seasonPassSunflower_popup_purchaseBtn = new("seasonPassSunflower.popup.purchaseBtn");
    public static readonly TextId0 seasonPassSunflower_popup_seasonPassTitle = new("seasonPassSunflower.popup.seasonPassTitle");
    public static readonly TextId0 seasonPassSunflower_popup_title = new("seasonPassSunflower.popup.title");

    public static readonly TextId0 sessionResults_forWin = new("sessionResults.forWin");
    public static readonly TextId0 sessionResults_gallery_picture_failed = new("sessionResults.gallery.picture.failed");
    public static readonly TextId0 sessionResults_gallery_picture_solved = new("sessionResults.gallery.picture.solved");
    public static readonly TextId1 sessionResults_roundScore = new("sessionResults.roundScore$1");
    public static readonly TextId0 sessionResults_totalScore = new("sessionResults.totalScore");
    /// <summary>
    /// Its sibling sessionResults_totalScore is a TextId0, while this key carries "$1" and is a
    /// TextId1. The two names are close, but the types keep them from being exchanged unnoticed
    /// where the exact type is required.
    /// </summary>
    public static readonly TextId1 sessionResults_totalScoreOld = new("sessionResults.totalScoreOld$1");

    public static readonly TextId0 settings_avatarTitle = new("settings.avatarTitle");
    public static readonly TextId0 settings_changeName = new("settings.changeName");
    public static readonly TextId0 settings_generalTab = new("settings.generalTab");
    public static readonly TextId0 settings_music = new("settings.music");
    public static readonly TextId0 settings_nickPlaceholder = new("settings.nickPlaceholder");
    public static readonly TextId0 settings_nickTitle = new("settings.nickTitle");
    public static readonly TextId0 settings_orLogInWithFacebook = new("settings.orLogInWithFacebook");
    public static readonly TextId0 settings_playerProfileTab = new("settings.playerProfileTab");
    public static readonly TextId0 settings_privacyPolicy = new("settings.privacyPolicy");
    public static readonly TextId0 settings_sound = new("settings.sound");
    public static readonly TextId0 settings_support = new("settings.support");
    public static readonly TextId0 settings_title = new("settings.title");
    public static readonly TextId0 settings_userId = new("settings.userId");

    public static readonly TextId0 shop_bestDealBadge = new("shop.bestDealBadge");
    public static readonly TextId0 shop_bestValueBadge = new("shop.bestValueBadge");
    public static readonly TextId0 shop_bonusBadge = new("shop.bonusBadge");
    public static readonly TextId0 shop_popularBadge = new("shop.popularBadge");
    /// <summary>
    /// The only badge with a "$" suffix; the other shop badges are TextId0. A table that maps
    /// offers to badges cannot hold them all as TextId0.
    /// </summary>
    public static readonly TextId1 shop_saleBadge = new("shop.saleBadge$1");
    public static readonly TextId0 shop_title = new("shop.title");
    public static readonly TextId0 simulated_facebook_note = new("simulated.facebook.note");
    public static readonly TextId0 simulated_facebook_subject = new("simulated.facebook.subject");
    public static readonly TextId0 simulated_login_confirm = new("simulated.login.confirm");
    public static readonly TextId0 simulated_login_title = new("simulated.login.title");
    public static readonly TextId0 simulated_page_note = new("simulated.page.note");
    public static readonly TextId0 simulated_page_subject = new("simulated.page.subject");
    /// <summary>
    /// Within the simulated store, only this key and simulated_store_pay carry "$1"; the note, the
    /// title and the product names are plain TextId0.
    /// </summary>
    public static readonly TextId1 simulated_store_coins = new("simulated.store.coins$1");
    public static readonly TextId0 simulated_store_note = new("simulated.store.note");
    public static readonly TextId1 simulated_store_pay = new("simulated.store.pay$1");
    public static readonly TextId0 simulated_store_piggy = new("simulated.store.piggy");
    public static readonly TextId0 simulated_store_seasonPass = new("simulated.store.seasonPass");
    public static readonly TextId0 simulated_store_title = new("simulated.store.title");
    public static readonly TextId0 simulated_tag = new("simulated.tag");

    public static readonly TextId0 sunflower_popup_description = new("sunflower.popup.description");
    public static readonly TextId0 sunflower_popup_title = new("sunflower.popup.title");

    public static readonly TextId0 support_email_body = new("support.email.body");
    public static readonly TextId0 support_email_subject = new("support.email.subject");

    public static readonly TextId0 tutorial_compete = new("tutorial.compete");
    public static readonly TextId0 tutorial_harvest_message = new("tutorial.harvest.message");
    public static readonly TextId0 tutorial_harvest_title = new("tutorial.harvest.title");
    public static readonly TextId0 tutorial_useHint = new("tutorial.useHint");

    public static readonly TextId1 universal_availableAfterLevel = new("universal.availableAfterLevel$1");
    public static readonly TextId1 universal_button_buyFor = new("universal.button.buyFor$1");
    public static readonly TextId0 universal_button_cancel = new("universal.button.cancel");
    public static readonly TextId0 universal_button_claim = new("universal.button.claim");
    public static readonly TextId0 universal_button_close = new("universal.button.close");
    public static readonly TextId0 universal_button_confirm = new("universal.button.confirm");
    public static readonly TextId0 universal_button_continue = new("universal.button.continue");
    public static readonly TextId0 universal_button_exit = new("universal.button.exit");
    public static readonly TextId0 universal_button_no = new("universal.button.no");
    public static readonly TextId0 universal_button_play = new("universal.button.play");
    public static readonly TextId0 universal_button_playNow = new("universal.button.playNow");
    public static readonly TextId0 universal_button_retry = new("universal.button.retry");
    public static readonly TextId0 universal_button_yes = new("universal.button.yes");
    public static readonly TextId0 universal_comingSoon = new("universal.comingSoon");
    public static readonly TextId0 universal_congratulations = new("universal.congratulations");
    /// <summary>
    /// This key and the next are separate rows with the same "$1" and the same type, so a
    /// translation of one has no effect on the other.
    /// </summary>
    public static readonly TextId1 universal_dayNum = new("universal.dayNum$1");
    public static readonly TextId1 universal_dayNumWrap = new("universal.dayNumWrap$1");
    /// <summary>
    /// The short forms for days, hours, minutes and seconds are four rows of the same type,
    /// scattered because the list is alphabetical. A change to the suffix of one should be made to
    /// all four, so that code can treat the units alike.
    /// </summary>
    public static readonly TextId1 universal_daysShort = new("universal.daysShort$1");
    public static readonly TextId1 universal_hoursShort = new("universal.hoursShort$1");
    public static readonly TextId0 universal_language = new("universal.language");
    public static readonly TextId1 universal_levelNum = new("universal.levelNum$1");
    public static readonly TextId0 universal_loading = new("universal.loading");
    public static readonly TextId1 universal_minutesShort = new("universal.minutesShort$1");
    public static readonly TextId0 universal_newLevelsComingSoon = new("universal.newLevelsComingSoon");
    public static readonly TextId0 universal_notAvailableYet = new("universal.notAvailableYet");
    public static readonly TextId0 universal_numDiffs = new("universal.numDiffs");
    public static readonly TextId0 universal_numPictures = new("universal.numPictures");
    public static readonly TextId0 universal_playerRank = new("universal.playerRank");
    public static readonly TextId1 universal_roundNum = new("universal.roundNum$1");
    public static readonly TextId1 universal_roundStartsIn = new("universal.roundStartsIn$1");
    public static readonly TextId1 universal_secondsShort = new("universal.secondsShort$1");
    /// <summary>
    /// Close in name to universal_roundStartsIn, but without a "$" suffix and so a TextId0.
    /// </summary>
    public static readonly TextId0 universal_startIn = new("universal.startIn");
    public static readonly TextId0 universal_toggle_off = new("universal.toggle.off");
    public static readonly TextId0 universal_toggle_on = new("universal.toggle.on");
    public static readonly TextId0 universal_version = new("universal.version");
    public static readonly TextId0 universal_yourReward = new("universal.yourReward");

    public static readonly TextId0 update_popup_title = new("update.popup.title");
    public static readonly TextId0 update_popup_updateBtn = new("update.popup.updateBtn");
    /// <summary>
    /// "reward" stands before "popup" here, so this title is not the one of update_popup_title
    /// above. The two rows are looked up independently.
    /// </summary>
    public static readonly TextId0 update_reward_popup_title = new("update.reward.popup.title");

    /// <summary>
    /// Separate from universal_comingSoon, and spelled with a dot between "coming" and "soon"
    /// instead of a capital. Changing the translation of one leaves the other as it was.
    /// </summary>
    public static readonly TextId0 world_region_coming_soon = new("world.region.coming.soon");
    public static readonly TextId0 world_region_next = new("world.region.next");
    public static readonly TextId0 world_region_previous = new("world.region.previous");
}
