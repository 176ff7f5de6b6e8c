/*
 * Gives pictures compile-checked names, so that callers write Art.Icons.coin instead of spelling
 * out a path. Nested static classes follow the folders, and each field holds an Art built from a
 * path relative to the art folder, with forward slashes and no file extension. An underscore in a
 * name can stand for a hyphen or for a real underscore, so the string counts and can't be worked
 * out from the name. The compiler doesn't check the strings: when a file is renamed, its string
 * must change too. Code such as AddressableLoader takes one of these values and has the asset
 * catalogue instantiate it.
 */
namespace Vesperine.Framework;

// One field for each picture under the game's Resources/Art/, in a class for each folder.
public sealed partial class Art
{
    /// <summary>
    /// The fields here are static readonly rather than const, because in C# a constant of a class
    /// type other than string can only be null. They therefore can't serve as case labels or as
    /// default parameter values.
    /// </summary>
    public static class Ads
    {
        /// <summary>
        /// An identifier can't contain a hyphen, so daily-video in the path becomes daily_video in
        /// the name. Other fields do the same, for example full_screen for full-screen.
        /// </summary>
        public static readonly Art daily_video = new("Ads/daily-video");
    }

    /// <summary>
    /// The file name icon recurs in Bracelet, FortuneWheel and Offers, so the class name tells
    /// these pictures apart. With using static on two of these classes, a plain icon would be
    /// ambiguous.
    /// </summary>
    public static class BonusOffer
    {
        public static readonly Art icon = new("BonusOffer/icon");
    }

    /// <summary>
    /// BraceletIcons is a folder beside this one, not inside it: the first gem is
    /// Art.BraceletIcons.gem0.
    /// </summary>
    public static class Bracelet
    {
        public static readonly Art cushion = new("Bracelet/cushion");
        public static readonly Art icon = new("Bracelet/icon");
        public static readonly Art setting = new("Bracelet/setting");
    }

    /// <summary>
    /// Seven gems, numbered from 0 to 6, each with a _green twin. Code that picks one by number
    /// needs its own array or switch, and the last valid index is 6, not 7.
    /// </summary>
    public static class BraceletIcons
    {
        public static readonly Art gem0 = new("BraceletIcons/gem0");
        /// <summary>
        /// The underscore belongs to the file name here and doesn't replace a hyphen. Changing the
        /// path to gem0-green to match other folders would point at a different file.
        /// </summary>
        public static readonly Art gem0_green = new("BraceletIcons/gem0_green");
        public static readonly Art gem1 = new("BraceletIcons/gem1");
        public static readonly Art gem1_green = new("BraceletIcons/gem1_green");
        public static readonly Art gem2 = new("BraceletIcons/gem2");
        public static readonly Art gem2_green = new("BraceletIcons/gem2_green");
        public static readonly Art gem3 = new("BraceletIcons/gem3");
        public static readonly Art gem3_green = new("BraceletIcons/gem3_green");
        public static readonly Art gem4 = new("BraceletIcons/gem4");
        public static readonly Art gem4_green = new("BraceletIcons/gem4_green");
        public static readonly Art gem5 = new("BraceletIcons/gem5");
        public static readonly Art gem5_green = new("BraceletIcons/gem5_green");
        public static readonly Art gem6 = new("BraceletIcons/gem6");
        public static readonly Art gem6_green = new("BraceletIcons/gem6_green");
    }

    public static class Collections
    {
        public static readonly Art shelf = new("Collections/shelf");

        /// <summary>
        /// Inside Collections, the plain name Icons means this class, because C# looks names up
        /// from the innermost class outwards. The outer class has to be written as Art.Icons there.
        /// </summary>
        public static class Icons
        {
            /// <summary>
            /// An identifier can't start with a digit, so the name gets an underscore that the path
            /// doesn't have: _001 stands for Collections/Icons/001. The numbers are padded to three
            /// digits, so 7 is 007 and 48 is 048. A path put together from a number needs the same
            /// padding, as the format D3 gives.
            /// </summary>
            public static readonly Art _001 = new("Collections/Icons/001");
            public static readonly Art _002 = new("Collections/Icons/002");
            public static readonly Art _003 = new("Collections/Icons/003");
            public static readonly Art _004 = new("Collections/Icons/004");
            public static readonly Art _005 = new("Collections/Icons/005");
            public static readonly Art _006 = new("Collections/Icons/006");
            public static readonly Art _007 = new("Collections/Icons/007");
            public static readonly Art _008 = new("Collections/Icons/008");
            public static readonly Art _009 = new("Collections/Icons/009");
            public static readonly Art _010 = new("Collections/Icons/010");
            public static readonly Art _011 = new("Collections/Icons/011");
            public static readonly Art _012 = new("Collections/Icons/012");
            public static readonly Art _013 = new("Collections/Icons/013");
            public static readonly Art _014 = new("Collections/Icons/014");
            public static readonly Art _015 = new("Collections/Icons/015");
            public static readonly Art _016 = new("Collections/Icons/016");
            public static readonly Art _017 = new("Collections/Icons/017");
            public static readonly Art _018 = new("Collections/Icons/018");
            public static readonly Art _019 = new("Collections/Icons/019");
            public static readonly Art _020 = new("Collections/Icons/020");
            public static readonly Art _021 = new("Collections/Icons/021");
            public static readonly Art _022 = new("Collections/Icons/022");
            public static readonly Art _023 = new("Collections/Icons/023");
            public static readonly Art _024 = new("Collections/Icons/024");
            public static readonly Art _025 = new("Collections/Icons/025");
            public static readonly Art _026 = new("Collections/Icons/026");
            public static readonly Art _027 = new("Collections/Icons/027");
            public static readonly Art _028 = new("Collections/Icons/028");
            public static readonly Art _029 = new("Collections/Icons/029");
            public static readonly Art _030 = new("Collections/Icons/030");
            public static readonly Art _031 = new("Collections/Icons/031");
            public static readonly Art _032 = new("Collections/Icons/032");
            public static readonly Art _033 = new("Collections/Icons/033");
            public static readonly Art _034 = new("Collections/Icons/034");
            public static readonly Art _035 = new("Collections/Icons/035");
            public static readonly Art _036 = new("Collections/Icons/036");
            public static readonly Art _037 = new("Collections/Icons/037");
            public static readonly Art _038 = new("Collections/Icons/038");
            public static readonly Art _039 = new("Collections/Icons/039");
            public static readonly Art _040 = new("Collections/Icons/040");
            public static readonly Art _041 = new("Collections/Icons/041");
            public static readonly Art _042 = new("Collections/Icons/042");
            public static readonly Art _043 = new("Collections/Icons/043");
            public static readonly Art _044 = new("Collections/Icons/044");
            public static readonly Art _045 = new("Collections/Icons/045");
            public static readonly Art _046 = new("Collections/Icons/046");
            public static readonly Art _047 = new("Collections/Icons/047");
            /// <summary>
            /// The end of a run from 001 to 048 without gaps. A further picture needs a field as
            /// well as a file: _049 would hold Collections/Icons/049.
            /// </summary>
            public static readonly Art _048 = new("Collections/Icons/048");
        }
    }

    /// <summary>
    /// The detective and star pictures form parallel sets, each with a background, a round and a
    /// small version, so code that switches between the two can pair them field by field.
    /// </summary>
    public static class Competition
    {
        public static readonly Art detective_background = new("Competition/detective-background");
        public static readonly Art detective_round = new("Competition/detective-round");
        public static readonly Art detective_small = new("Competition/detective-small");
        /// <summary>
        /// These medals count from 1 to 4, whereas the gems and the shop packs count from 0. An
        /// index that starts at 0 has to be raised by one: 0 gives medal1 and 3 gives medal4. The
        /// Medals class holds other files, named by metal.
        /// </summary>
        public static readonly Art medal1 = new("Competition/medal1");
        public static readonly Art medal2 = new("Competition/medal2");
        public static readonly Art medal3 = new("Competition/medal3");
        public static readonly Art medal4 = new("Competition/medal4");
        public static readonly Art offline = new("Competition/offline");
        public static readonly Art star_background = new("Competition/star-background");
        public static readonly Art star_round = new("Competition/star-round");
        public static readonly Art star_small = new("Competition/star-small");
    }

    public static class Confetti
    {
        public static readonly Art curl = new("Confetti/curl");
        public static readonly Art dot = new("Confetti/dot");
        public static readonly Art star = new("Confetti/star");
        public static readonly Art strip = new("Confetti/strip");
    }

    /// <summary>
    /// Each nested class has its own static initialisation. Using a field of this one creates the
    /// Art objects of this folder, not those of its neighbours.
    /// </summary>
    public static class FortuneWheel
    {
        public static readonly Art crown = new("FortuneWheel/crown");
        public static readonly Art highlight = new("FortuneWheel/highlight");
        public static readonly Art hub = new("FortuneWheel/hub");
        public static readonly Art icon = new("FortuneWheel/icon");
        /// <summary>
        /// Play and World have a pointer too, each with its own path. When code moves between these
        /// areas, check the class name and not just the field name.
        /// </summary>
        public static readonly Art pointer = new("FortuneWheel/pointer");
        public static readonly Art stand = new("FortuneWheel/stand");
        public static readonly Art wheel = new("FortuneWheel/wheel");
    }

    public static class GoldRush
    {
        public static readonly Art cart = new("GoldRush/cart");
        public static readonly Art flag = new("GoldRush/flag");
        public static readonly Art mine = new("GoldRush/mine");
    }

    public static class Icons
    {
        public static readonly Art app = new("Icons/app");
        public static readonly Art arrow = new("Icons/arrow");
        public static readonly Art check = new("Icons/check");
        public static readonly Art clock = new("Icons/clock");
        public static readonly Art close = new("Icons/close");
        public static readonly Art coin = new("Icons/coin");
        /// <summary>
        /// One letter away from coin, and both exist, so the compiler won't catch a mix-up.
        /// </summary>
        public static readonly Art coins = new("Icons/coins");
        public static readonly Art disk = new("Icons/disk");
        public static readonly Art gear = new("Icons/gear");
        public static readonly Art gift = new("Icons/gift");
        public static readonly Art heart = new("Icons/heart");
        public static readonly Art hint = new("Icons/hint");
        public static readonly Art infinity = new("Icons/infinity");
        public static readonly Art info = new("Icons/info");
        /// <summary>
        /// lock is a C# keyword, and the @ lets it serve as a name. The @ isn't part of the
        /// identifier: nameof and reflection give lock, which matches the path.
        /// </summary>
        public static readonly Art @lock = new("Icons/lock");
        public static readonly Art plus = new("Icons/plus");
        public static readonly Art rays = new("Icons/rays");
        public static readonly Art sparkle = new("Icons/sparkle");
        public static readonly Art star = new("Icons/star");
        public static readonly Art star_empty = new("Icons/star-empty");
        public static readonly Art video = new("Icons/video");
    }

    public static class Kit
    {
        public static readonly Art bubble_tail = new("Kit/bubble-tail");
        public static readonly Art sprig = new("Kit/sprig");
        public static readonly Art vignette = new("Kit/vignette");
    }

    /// <summary>
    /// Each name equals the last part of its path, so text can be compared with the names directly.
    /// Getting from text to a field still takes a switch or a dictionary.
    /// </summary>
    public static class LangIcons
    {
        public static readonly Art de = new("LangIcons/de");
        public static readonly Art en = new("LangIcons/en");
        public static readonly Art es = new("LangIcons/es");
        public static readonly Art fr = new("LangIcons/fr");
        public static readonly Art it = new("LangIcons/it");
        public static readonly Art pt = new("LangIcons/pt");
        public static readonly Art ru = new("LangIcons/ru");
    }

    /// <summary>
    /// The order is alphabetical, not by worth, so a rank can't be read from the position.
    /// Players.Borders repeats these three names for other pictures and adds common.
    /// </summary>
    public static class Medals
    {
        public static readonly Art bronze = new("Medals/bronze");
        public static readonly Art gold = new("Medals/gold");
        public static readonly Art silver = new("Medals/silver");
    }

    public static class Offers
    {
        public static readonly Art icon = new("Offers/icon");
    }

    public static class Piggy
    {
        public static readonly Art bank = new("Piggy/bank");
        public static readonly Art bank_gold = new("Piggy/bank_gold");
        /// <summary>
        /// Both underscores belong to the file name. It is a separate file beside bank_gold, and
        /// the number doesn't start a longer series here.
        /// </summary>
        public static readonly Art bank_gold_01 = new("Piggy/bank_gold_01");
        public static readonly Art shelf = new("Piggy/shelf");
    }

    /// <summary>
    /// Fields are sorted by name, which makes a duplicate easy to spot. The order has no effect at
    /// run time, because no initialiser depends on another, so a new picture can simply go in its
    /// alphabetical place.
    /// </summary>
    public static class Play
    {
        public static readonly Art backdrop = new("Play/backdrop");
        public static readonly Art bunting = new("Play/bunting");
        public static readonly Art crown = new("Play/crown");
        public static readonly Art curtain = new("Play/curtain");
        public static readonly Art differences = new("Play/differences");
        public static readonly Art flag = new("Play/flag");
        public static readonly Art flag_own = new("Play/flag-own");
        public static readonly Art flower_happy = new("Play/flower-happy");
        public static readonly Art flower_sad = new("Play/flower-sad");
        public static readonly Art gallery_empty = new("Play/gallery-empty");
        public static readonly Art garden = new("Play/garden");
        public static readonly Art glow = new("Play/glow");
        public static readonly Art hourglass = new("Play/hourglass");
        public static readonly Art laurel = new("Play/laurel");
        public static readonly Art miss = new("Play/miss");
        public static readonly Art pictures = new("Play/pictures");
        public static readonly Art piece = new("Play/piece");
        public static readonly Art plank = new("Play/plank");
        public static readonly Art pointer = new("Play/pointer");
        public static readonly Art points = new("Play/points");
        /// <summary>
        /// The four slot names cross two choices, special or not and found or not. They aren't
        /// fully regular: the ordinary slot that isn't found ends in _empty, while the special one
        /// has no such ending. A name built by adding suffixes would therefore go wrong for
        /// slot_special.
        /// </summary>
        public static readonly Art slot_empty = new("Play/slot-empty");
        public static readonly Art slot_found = new("Play/slot-found");
        public static readonly Art slot_special = new("Play/slot-special");
        public static readonly Art slot_special_found = new("Play/slot-special-found");
        public static readonly Art socket = new("Play/socket");
        public static readonly Art spinner = new("Play/spinner");
        public static readonly Art trophy = new("Play/trophy");
    }

    /// <summary>
    /// Has no pictures of its own; its two subfolders are classes, reached as Art.Players.Avatars
    /// and Art.Players.Borders.
    /// </summary>
    public static class Players
    {
        public static class Avatars
        {
            /// <summary>
            /// Two digits after a real underscore, unlike the three digits of Collections.Icons.
            /// The numbers run from 01 to 04, so 0 and 5 have no field, and placeholder stands
            /// outside the numbering.
            /// </summary>
            public static readonly Art avatar_01 = new("Players/Avatars/avatar_01");
            public static readonly Art avatar_02 = new("Players/Avatars/avatar_02");
            public static readonly Art avatar_03 = new("Players/Avatars/avatar_03");
            public static readonly Art avatar_04 = new("Players/Avatars/avatar_04");
            public static readonly Art placeholder = new("Players/Avatars/placeholder");
        }

        public static class Borders
        {
            public static readonly Art bronze = new("Players/Borders/bronze");
            public static readonly Art common = new("Players/Borders/common");
            public static readonly Art gold = new("Players/Borders/gold");
            public static readonly Art silver = new("Players/Borders/silver");
        }
    }

    /// <summary>
    /// Some names here occur elsewhere: spinner and trophy in Play, offline in Competition. The
    /// paths differ, so replacing the file of Screens/trophy leaves Play/trophy as it is.
    /// </summary>
    public static class Screens
    {
        public static readonly Art album = new("Screens/album");
        public static readonly Art alert = new("Screens/alert");
        public static readonly Art calendar = new("Screens/calendar");
        public static readonly Art copy = new("Screens/copy");
        public static readonly Art evening = new("Screens/evening");
        public static readonly Art event_plate = new("Screens/event-plate");
        public static readonly Art friends = new("Screens/friends");
        public static readonly Art full_screen = new("Screens/full-screen");
        public static readonly Art globe = new("Screens/globe");
        public static readonly Art hand = new("Screens/hand");
        public static readonly Art logo = new("Screens/logo");
        public static readonly Art map = new("Screens/map");
        public static readonly Art music = new("Screens/music");
        public static readonly Art offline = new("Screens/offline");
        public static readonly Art pencil = new("Screens/pencil");
        public static readonly Art rank = new("Screens/rank");
        public static readonly Art rate = new("Screens/rate");
        public static readonly Art restart = new("Screens/restart");
        public static readonly Art sleeping_heart = new("Screens/sleeping-heart");
        public static readonly Art sound = new("Screens/sound");
        public static readonly Art spinner = new("Screens/spinner");
        public static readonly Art trophy = new("Screens/trophy");
        public static readonly Art update = new("Screens/update");
        public static readonly Art wrench = new("Screens/wrench");
    }

    public static class Shop
    {
        public static readonly Art best_deal = new("Shop/best-deal");
        /// <summary>
        /// Six packs, counted from 0 to 5, so an index from zero fits without an offset: index 5 is
        /// pack5, and 6 has no picture.
        /// </summary>
        public static readonly Art pack0 = new("Shop/pack0");
        public static readonly Art pack1 = new("Shop/pack1");
        public static readonly Art pack2 = new("Shop/pack2");
        public static readonly Art pack3 = new("Shop/pack3");
        public static readonly Art pack4 = new("Shop/pack4");
        public static readonly Art pack5 = new("Shop/pack5");
        public static readonly Art popular = new("Shop/popular");
        public static readonly Art sale = new("Shop/sale");
    }

    public static class Social
    {
        public static readonly Art account = new("Social/account");
    }

    public static class Store
    {
        public static readonly Art stall = new("Store/stall");
    }

    /// <summary>
    /// The class name occurs twice: this one covers the top-level folder Sunflower/, while
    /// Art.World.Plants.Sunflower covers World/Plants/sunflower. Inside World.Plants the plain name
    /// means the nested class, where stage0 or garden wouldn't be found.
    /// </summary>
    public static class Sunflower
    {
        public static readonly Art garden = new("Sunflower/garden");
        /// <summary>
        /// Each of the five gifts is split into two files, and the lid's name is the gift's name
        /// plus -lid: gift-blue goes with gift-blue-lid. A new gift that follows the pattern needs
        /// both.
        /// </summary>
        public static readonly Art gift_blue = new("Sunflower/gift-blue");
        public static readonly Art gift_blue_lid = new("Sunflower/gift-blue-lid");
        public static readonly Art gift_pass = new("Sunflower/gift-pass");
        public static readonly Art gift_pass_lid = new("Sunflower/gift-pass-lid");
        public static readonly Art gift_purple = new("Sunflower/gift-purple");
        public static readonly Art gift_purple_lid = new("Sunflower/gift-purple-lid");
        public static readonly Art gift_red = new("Sunflower/gift-red");
        public static readonly Art gift_red_lid = new("Sunflower/gift-red-lid");
        public static readonly Art gift_yellow = new("Sunflower/gift-yellow");
        public static readonly Art gift_yellow_lid = new("Sunflower/gift-yellow-lid");
        /// <summary>
        /// Five stages, from 0 to 4. A stage worked out from some progress value has to be kept in
        /// that range, since 5 is already past the end.
        /// </summary>
        public static readonly Art stage0 = new("Sunflower/stage0");
        public static readonly Art stage1 = new("Sunflower/stage1");
        public static readonly Art stage2 = new("Sunflower/stage2");
        public static readonly Art stage3 = new("Sunflower/stage3");
        public static readonly Art stage4 = new("Sunflower/stage4");
    }

    public static class World
    {
        public static readonly Art chest_closed = new("World/chest-closed");
        public static readonly Art chest_open = new("World/chest-open");
        public static readonly Art coming_soon = new("World/coming-soon");
        public static readonly Art harvest = new("World/harvest");
        public static readonly Art level_star_off = new("World/level-star-off");
        public static readonly Art level_star_on = new("World/level-star-on");
        public static readonly Art podium_cup = new("World/podium-cup");
        /// <summary>
        /// The numbers run from 2 to 4, so a place of 1 has no field in this series and needs a
        /// case of its own. The hyphens return in the path: podium-knockout-2.
        /// </summary>
        public static readonly Art podium_knockout_2 = new("World/podium-knockout-2");
        public static readonly Art podium_knockout_3 = new("World/podium-knockout-3");
        public static readonly Art podium_knockout_4 = new("World/podium-knockout-4");
        public static readonly Art pointer = new("World/pointer");
        public static readonly Art signpost_next = new("World/signpost-next");
        public static readonly Art signpost_prev = new("World/signpost-prev");

        /// <summary>
        /// Each plant is a class with the same three names, but static classes can't share an
        /// interface or be passed as arguments. Code that works for any plant needs its own table,
        /// with three Art values for each.
        /// </summary>
        public static class Plants
        {
            public static readonly Art soil = new("World/Plants/soil");

            /// <summary>
            /// Plant folders are in lower case, while the classes start with a capital. Keep the
            /// folder's spelling in the strings, because case matters on some file systems. Here
            /// the hyphen goes as well: apple-tree becomes AppleTree.
            /// </summary>
            public static class AppleTree
            {
                /// <summary>
                /// The three pictures are in alphabetical order, not in order of growth, so sprout
                /// comes last. Don't take a growth step from the position.
                /// </summary>
                public static readonly Art growing = new("World/Plants/apple-tree/growing");
                public static readonly Art ready = new("World/Plants/apple-tree/ready");
                public static readonly Art sprout = new("World/Plants/apple-tree/sprout");
            }

            public static class Blueberry
            {
                public static readonly Art growing = new("World/Plants/blueberry/growing");
                public static readonly Art ready = new("World/Plants/blueberry/ready");
                public static readonly Art sprout = new("World/Plants/blueberry/sprout");
            }

            public static class Cabbage
            {
                public static readonly Art growing = new("World/Plants/cabbage/growing");
                public static readonly Art ready = new("World/Plants/cabbage/ready");
                public static readonly Art sprout = new("World/Plants/cabbage/sprout");
            }

            public static class Carrot
            {
                public static readonly Art growing = new("World/Plants/carrot/growing");
                public static readonly Art ready = new("World/Plants/carrot/ready");
                public static readonly Art sprout = new("World/Plants/carrot/sprout");
            }

            public static class Corn
            {
                public static readonly Art growing = new("World/Plants/corn/growing");
                public static readonly Art ready = new("World/Plants/corn/ready");
                public static readonly Art sprout = new("World/Plants/corn/sprout");
            }

            public static class Lavender
            {
                public static readonly Art growing = new("World/Plants/lavender/growing");
                public static readonly Art ready = new("World/Plants/lavender/ready");
                public static readonly Art sprout = new("World/Plants/lavender/sprout");
            }

            public static class Pumpkin
            {
                public static readonly Art growing = new("World/Plants/pumpkin/growing");
                public static readonly Art ready = new("World/Plants/pumpkin/ready");
                public static readonly Art sprout = new("World/Plants/pumpkin/sprout");
            }

            public static class Rose
            {
                public static readonly Art growing = new("World/Plants/rose/growing");
                public static readonly Art ready = new("World/Plants/rose/ready");
                public static readonly Art sprout = new("World/Plants/rose/sprout");
            }

            public static class Strawberry
            {
                public static readonly Art growing = new("World/Plants/strawberry/growing");
                public static readonly Art ready = new("World/Plants/strawberry/ready");
                public static readonly Art sprout = new("World/Plants/strawberry/sprout");
            }

            /// <summary>
            /// Holds the same three pictures as the other plants; stage0 to stage4 belong to the
            /// outer Art.Sunflower.
            /// </summary>
            public static class Sunflower
            {
                public static readonly Art growing = new("World/Plants/sunflower/growing");
                public static readonly Art ready = new("World/Plants/sunflower/ready");
                public static readonly Art sprout = new("World/Plants/sunflower/sprout");
            }

            public static class Tomato
            {
                public static readonly Art growing = new("World/Plants/tomato/growing");
                public static readonly Art ready = new("World/Plants/tomato/ready");
                public static readonly Art sprout = new("World/Plants/tomato/sprout");
            }

            /// <summary>
            /// When a block like this is copied for a new plant, the folder has to change in all
            /// three strings. A leftover tulip would still compile and would show the wrong plant.
            /// </summary>
            public static class Tulip
            {
                public static readonly Art growing = new("World/Plants/tulip/growing");
                public static readonly Art ready = new("World/Plants/tulip/ready");
                public static readonly Art sprout = new("World/Plants/tulip/sprout");
            }
        }
    }
}
