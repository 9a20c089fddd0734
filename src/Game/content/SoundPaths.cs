/*
 * Constant strings name the sounds, and two arrays group the touch sounds so that a touch area's
 * index can pick one. The constants are compiled into the code that uses them, so a changed path
 * reaches a caller only once that caller is rebuilt. Each effect path writes out its own "FX/"
 * instead of joining it to EffectsFolder, so moving the folder means editing the constant and the
 * paths together. The arrays are built once from the constants and shared, so a write to an
 * element would be seen by every reader.
 */
namespace Quorvel.Content;

/// <summary>
/// Every sound's resource path, defined here once: the recipes register their sounds under these, and whatever plays
/// a sound names it from here. Each constant spells its path.
/// </summary>
public static class SoundPaths
{
    /// <summary>The folder of the effects (every path but the music themes').</summary>
    public const string EffectsFolder = "FX/";

    // Interface: buttons and popups, coins and rewards, rooms and the gym.
    public const string Botones1 = "FX/Botones 1";
    /// <summary>
    /// Spelling and capitals differ among the popup paths ("PopUp Button", "Pop up", "Popup new
    /// screen"), so a path can't be worked out from its constant's name; copy the string exactly
    /// when changing either side.
    /// </summary>
    public const string PopUpButton = "FX/PopUp Button";
    public const string BlueFoodButton = "FX/Blue Food Button";
    public const string PopUp = "FX/Pop up";
    public const string DownMenuAppears = "FX/Down Menu appears";
    public const string DownMenuDisappears = "FX/Down Menu disappears";
    public const string PopupNewScreen = "FX/Popup new screen";
    public const string PopUpSettings = "FX/PopUp Settings";
    public const string SliderAward = "FX/Slider Award";
    public const string CameraSelfie = "FX/Camera selfie";
    /// <summary>
    /// Three coin sounds have separate paths: this one mixes an underscore with spaces, while
    /// BuyCoins and Coins are plain words.
    /// </summary>
    public const string CoinAnimation01Coins = "FX/coin_animation 01 Coins";
    public const string BuyCoins = "FX/BuyCoins";
    public const string Coins = "FX/Coins";
    public const string Perfect = "FX/Perfect";
    /// <summary>
    /// The exclamation mark belongs to the path, as in "FX/Well Done!", though a C# name can't hold
    /// it; "FX/Perfect" and "FX/Great Job" have none.
    /// </summary>
    public const string Awesome = "FX/Awesome!";
    public const string GreatJob = "FX/Great Job";
    public const string WellDone = "FX/Well Done!";
    public const string GettingThere = "FX/Getting There";
    public const string TryAgain = "FX/Try Again";
    public const string Reaching150Lbs = "FX/reaching_150_lbs";
    public const string MagneticJetBonus = "FX/Magnetic Jet Bonus";
    public const string GiftBoxPreview01Box = "FX/gift_box_preview 01 Box";
    public const string AlarmClock = "FX/Alarm Clock";
    public const string BoxBell01 = "FX/Box Bell 01";
    public const string WhistleReferee = "FX/Whistle Referee";
    public const string BajaDumbbells = "FX/Baja dumbbells";
    public const string CadenaLoop = "FX/Cadena Loop";
    public const string AmbienceBoxPeople = "FX/Ambience Box People";

    // The character's: steps, the treadmill, eating, moods, sleep, the gym games and touches.
    public const string LeftFootStep = "FX/Left foot step";
    public const string LeftFootStep2 = "FX/Left foot step 2";
    public const string RightFootStep = "FX/Right foot step";
    public const string RightFootStep2 = "FX/Right foot step 2";
    public const string TreadmillInplace = "FX/Treadmill Inplace";
    /// <summary>
    /// Written "Threadmill" in both the name and the path, unlike the other treadmill sounds, so a
    /// search for "Treadmill" passes over it.
    /// </summary>
    public const string DownThreadmill = "FX/DownThreadmill";
    public const string FallTreadmill = "FX/FallTreadmill";
    public const string StumbleTreadmill01 = "FX/StumbleTreadmill 01";
    public const string StumbleTreadmill02 = "FX/StumbleTreadmill 02";
    public const string Drinks = "FX/Drinks";
    /// <summary>
    /// Lower case here, while EatSpoon's path starts with a capital; the two differ by more than
    /// the added word.
    /// </summary>
    public const string Eat = "FX/eat";
    public const string EatSpoon = "FX/EatSpoon";
    public const string NotEat = "FX/NotEat";
    public const string CheatMeal = "FX/CheatMeal";
    public const string BodyBuild = "FX/BodyBuild";
    public const string Pushups = "FX/Pushups";
    public const string StretchNormal = "FX/Stretch_normal";
    public const string FunnyFaces = "FX/FunnyFaces";
    public const string HungryNormal = "FX/Hungry_Normal";
    public const string HungryFat = "FX/Hungry_Fat";
    /// <summary>
    /// The plain name pairs with the "_Fat" one below; the hungry and sit-tired pairs mark both
    /// sides, with "_Normal" and "_Fat".
    /// </summary>
    public const string Farting = "FX/Farting";
    public const string FartingFat = "FX/Farting_Fat";
    public const string ScratchHead01 = "FX/Scratch_Head 01";
    public const string ScratchHead02 = "FX/Scratch_Head 02";
    public const string SitTiredNormal = "FX/Sit tired_Normal";
    public const string SitTiredFat = "FX/Sit tired_Fat";
    public const string Soldier = "FX/Soldier";
    public const string Robot01 = "FX/Robot 01";
    public const string Hyperactive = "FX/Hyperactive";
    public const string Idle = "FX/Idle";
    public const string IdleTired = "FX/IdleTired";
    public const string IdleVeryTired = "FX/IdleVeryTired";
    public const string GoToBed = "FX/go to bed";
    /// <summary>
    /// The hyphen follows "up" directly and has a space only after it; both are part of the path.
    /// </summary>
    public const string WakeUpRollAndJumpOutOfBed = "FX/Wake up- Roll And Jump out of bed";
    public const string RonquidoLoop = "FX/Ronquido Loop";
    public const string JumpRope = "FX/JumpRope";
    public const string JumpRopeDouble = "FX/JumpRopeDouble";
    public const string JumpRopeLeft = "FX/JumpRopeLeft";
    public const string JumpRopeRight = "FX/JumpRopeRight";
    public const string JumpRopeStumble = "FX/JumpRopeStumble";
    public const string JumpRopeFall = "FX/JumpRopeFall";
    public const string HitPunching = "FX/HitPunching";
    public const string MissPunch = "FX/MissPunch";
    /// <summary>
    /// The jabs count from 00 to 04, so a zero-based index equals the number in the path, whereas
    /// the touch sounds start at 01.
    /// </summary>
    public const string StreightJab00 = "FX/StreightJab 00";
    public const string StreightJab01 = "FX/StreightJab 01";
    public const string StreightJab02 = "FX/StreightJab 02";
    public const string StreightJab03 = "FX/StreightJab 03";
    public const string StreightJab04 = "FX/StreightJab 04";
    public const string HighFiveA = "FX/High Five A";
    public const string HighFiveC = "FX/High Five C";
    /// <summary>
    /// These six fill TouchReactions in number order, so index 0 gives 01 and index 5 gives 06.
    /// </summary>
    public const string TouchReaction01 = "FX/TouchReaction 01";
    public const string TouchReaction02 = "FX/TouchReaction 02";
    public const string TouchReaction03 = "FX/TouchReaction 03";
    public const string TouchReaction04 = "FX/TouchReaction 04";
    public const string TouchReaction05 = "FX/TouchReaction 05";
    public const string TouchReaction06 = "FX/TouchReaction 06";
    /// <summary>
    /// The path has a space before the underscore, which the constant's name doesn't show.
    /// TouchBodies lists these in the same order as TouchReactions, so one index serves both: index
    /// 2 gives TouchReaction03 or TouchBody03.
    /// </summary>
    public const string TouchBody01 = "FX/Touch _Body 01";
    public const string TouchBody02 = "FX/Touch _Body 02";
    public const string TouchBody03 = "FX/Touch _Body 03";
    public const string TouchBody04 = "FX/Touch _Body 04";
    public const string TouchBody05 = "FX/Touch _Body 05";
    public const string TouchBody06 = "FX/Touch _Body 06";

    // The music themes.
    public const string QuorvelMainTheme = "Music/Quorvel Main Theme";
    /// <summary>
    /// Music paths start with "Music/", so a test against EffectsFolder leaves them out.
    /// </summary>
    public const string BoxMusic = "Music/Box Music";

    /// <summary>The six touch reactions, in the order of the touch areas.</summary>
    public static readonly string[] TouchReactions = [TouchReaction01, TouchReaction02, TouchReaction03, TouchReaction04, TouchReaction05, TouchReaction06];

    /// <summary>The six touch reactions of the fat character, in the same order.</summary>
    public static readonly string[] TouchBodies = [TouchBody01, TouchBody02, TouchBody03, TouchBody04, TouchBody05, TouchBody06];
}
