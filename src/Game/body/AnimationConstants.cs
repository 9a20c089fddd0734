namespace Quorvel.Body;

/// <summary>
/// The character animator's vocabulary: layer, parameter and trigger names, and the codes that its parameters take.
/// Every caller names the animator through these, so a name is spelt one way only.
/// </summary>
public static class AnimationConstants
{
    /// <summary>Animator layers; <see cref="BaseLayer"/> is an index, the others are layer names.</summary>
    public static class Layers
    {
        /// <summary>Index of the base layer, whose current state (name, tag) the game reads.</summary>
        public const int BaseLayer = 0;

        /// <summary>Override layer of the facial expressions.</summary>
        public const string Facial = "FacialOverride";

        /// <summary>Additive layer of the fat pose, weighted by the character's fat blend.</summary>
        public const string FatPose = "FatAdditivePose";

        /// <summary>Both-arms dumbbell pose.</summary>
        public const string DumbbellPose = "DumbbellPose";

        /// <summary>Left-arm dumbbell pose.</summary>
        public const string DumbbellLeftPose = "DumbbellLeftPose";

        /// <summary>Right-arm dumbbell pose.</summary>
        public const string DumbbellRightPose = "DumbbellRightPose";

        /// <summary>Additive layer of the reactions.</summary>
        public const string ReactionsAdditive = "ReactionsAdditive";
    }

    /// <summary>Animator parameter names.</summary>
    public static class Parameters
    {
        /// <summary>Integer: the running activity, an <see cref="AnimationConstants.Activity"/> code.</summary>
        public const string Activity = "Activity";

        /// <summary>Float 0 to 1: the character's fat blend.</summary>
        public const string ActivityFatBlend = "ActivityFatBlend";

        /// <summary>Integer: the yoga pose.</summary>
        public const string ActivityPose = "ActivityPose";

        /// <summary>Float: speed (or choice) of the activity animation.</summary>
        public const string ActivitySpeed = "ActivitySpeed";

        /// <summary>Float: left dumbbell speed.</summary>
        public const string DumbbellSpeedLeft = "DumbbellSpeedLeft";

        /// <summary>Float: right dumbbell speed.</summary>
        public const string DumbbellSpeedRight = "DumbbellSpeedRight";

        /// <summary>Float: the facial expression, an <see cref="AnimationConstants.Facial"/> code.</summary>
        public const string FacialExpression = "FacialExpression";

        /// <summary>Float 0 to 1: tiredness of the idle.</summary>
        public const string Idle = "Idle";

        /// <summary>Float: the playing reaction, a <see cref="AnimationConstants.Reaction"/> code.</summary>
        public const string Reaction = "Reaction";

        /// <summary>Float 1 to 4: which funny face the selfie shows.</summary>
        public const string FunnyFaces = "FunnyFaces";

        /// <summary>Integer: the sleep step, an <see cref="AnimationConstants.Sleep"/> code.</summary>
        public const string ActivitySleep = "SleepActivity";

        /// <summary>Walking flag.</summary>
        public const string Walk = "Walk";

        /// <summary>Float 0 to 1: walking speed.</summary>
        public const string WalkSpeed = "WalkSpeed";

        /// <summary>Float, radians: walking turn.</summary>
        public const string WalkTurn = "WalkTurn";

        /// <summary>Bool: the gym offers its high five.</summary>
        public const string IsActivityPerfect = "IsActivityPerfect";

        /// <summary>Bool: the character is asleep.</summary>
        public const string IsSleeping = "IsSleeping";
    }

    /// <summary>Animator triggers; each text equals its constant's name.</summary>
    public static class Triggers
    {
        /// <summary>An activity or sleep ends.</summary>
        public const string ActivityEnd = "ActivityEnd";
        /// <summary>An activity fails (or sleep is refused).</summary>
        public const string ActivityFail = "ActivityFail";
        /// <summary>A mistake in an activity.</summary>
        public const string ActivityMistake = "ActivityMistake";
        /// <summary>The activity is ready to play.</summary>
        public const string ActivityReady = "ActivityReady";
        /// <summary>A punch, a jump, going to bed.</summary>
        public const string ActivityTrigger = "ActivityTrigger";
        /// <summary>The bedroom cheat meal starts.</summary>
        public const string CheatMeal = "CheatMeal";
        /// <summary>Drinking a drink.</summary>
        public const string Drink = "Drink";
        /// <summary>Drinking a powerup.</summary>
        public const string DrinkPowerup = "DrinkPowerup";
        /// <summary>Eating.</summary>
        public const string Eat = "Eat";
        /// <summary>The cheat meal ends.</summary>
        public const string EndCheatMeal = "EndCheatMeal";
        /// <summary>Food is full: the character refuses.</summary>
        public const string FoodFull = "FoodFull";
        /// <summary>The gym high five was tapped in time.</summary>
        public const string HighFive = "HighFive";
        /// <summary>The gym high five was missed.</summary>
        public const string HighFiveFail = "HighFiveFail";
        /// <summary>The cheat meal is interrupted.</summary>
        public const string InterruptCheatMeal = "InterruptCheatMeal";
        /// <summary>A reaction starts.</summary>
        public const string PlayReaction = "PlayReaction";
        /// <summary>The selfie's funny faces.</summary>
        public const string ShowFunnyFaces = "ShowFunnyFaces";
        /// <summary>Stamina is full: the character refuses.</summary>
        public const string StaminaFull = "StaminaFull";
        /// <summary>Eating with a spoon.</summary>
        public const string UseSpoon = "UseSpoon";
    }

    /// <summary>Values of the "Activity" parameter.</summary>
    public static class Activity
    {
        /// <summary>No activity.</summary>
        public const int None = 0;
        /// <summary>Treadmill.</summary>
        public const int Treadmill = 1;
        /// <summary>Jump rope.</summary>
        public const int JumpRope = 2;
        /// <summary>Dumbbells.</summary>
        public const int Dumbbells = 3;
        /// <summary>Boxing.</summary>
        public const int Boxing = 4;
        /// <summary>Eating and drinking in the kitchen.</summary>
        public const int EatandDrink = 5;
        /// <summary>Sleep.</summary>
        public const int Sleep = 6;
        /// <summary>Drinking a powerup in the bedroom or the gym.</summary>
        public const int GymBedroom = 7;
        /// <summary>Yoga.</summary>
        public const int Yoga = 8;
    }

    /// <summary>Reference values of the "Idle" parameter.</summary>
    public static class Idle
    {
        /// <summary>Rested.</summary>
        public const float Normal = 0f;
        /// <summary>Tired.</summary>
        public const float Tired = 0.5f;
        /// <summary>Exhausted.</summary>
        public const float VeryTired = 1f;
    }

    /// <summary>Values of the "FacialExpression" parameter.</summary>
    public static class Facial
    {
        /// <summary>No expression.</summary>
        public const float Normal = 0f;
        /// <summary>Burping.</summary>
        public const float Burping = 0.1f;
        /// <summary>Tired.</summary>
        public const float Tired = 0.11f;
        /// <summary>Very tired.</summary>
        public const float VeryTired = 0.12f;
        /// <summary>Confused.</summary>
        public const float Confused = 0.2f;
        /// <summary>Excited.</summary>
        public const float Excited = 0.3f;
        /// <summary>Frown.</summary>
        public const float Frown = 0.4f;
        /// <summary>Angry.</summary>
        public const float Angry = 0.5f;
        /// <summary>Sleepy.</summary>
        public const float Sleepy = 0.6f;
        /// <summary>Smile.</summary>
        public const float Smile = 0.7f;
        /// <summary>Surprised.</summary>
        public const float Surprised = 0.8f;
        /// <summary>Laughing.</summary>
        public const float LOL = 0.9f;
        /// <summary>Talking.</summary>
        public const float Talk = 1f;
    }

    /// <summary>Values of the "Reaction" parameter that code plays by name.</summary>
    public static class Reaction
    {
        /// <summary>Touched on the upper left.</summary>
        public const float TouchLeftUp = 1f;
        /// <summary>Touched on the upper centre.</summary>
        public const float TouchCenterUp = 2f;
        /// <summary>Touched on the upper right.</summary>
        public const float TouchRightUp = 3f;
        /// <summary>Touched on the lower left.</summary>
        public const float TouchLeftDown = 4f;
        /// <summary>Touched on the lower centre.</summary>
        public const float TouchCenterDown = 5f;
        /// <summary>Touched on the lower right.</summary>
        public const float TouchRightDown = 6f;
        /// <summary>Hungry.</summary>
        public const float Hungry = 13f;
        /// <summary>Switching rooms.</summary>
        public const float SceneTransition = 17f;
        /// <summary>Scratching the head (confused).</summary>
        public const float ScratchHead = 18f;
        /// <summary>Sitting down, too tired.</summary>
        public const float SitTired = 19f;
    }

    /// <summary>Codes of the "SleepActivity" parameter and the sleep sequence's constants.</summary>
    public static class Sleep
    {
        /// <summary>Standing by the bed.</summary>
        public const int Ideal = 1;
        /// <summary>Jumping into bed.</summary>
        public const int JumpToBed = 2;
        /// <summary>Getting up.</summary>
        public const int GetUpFromBed = 3;
        /// <summary>Walking back.</summary>
        public const int WalkToInitial = 4;
        /// <summary>Back to standing.</summary>
        public const int GoToIdeal = 5;
        /// <summary>Walking speed back from the bed, per second.</summary>
        public const float CharecterWalkSpeed = 1f;
        /// <summary>Seconds before the landing move.</summary>
        public const float WaitDelayForLanding = 1.8f;
        /// <summary>Lying spot's x offset from the bed marker.</summary>
        public const float JumpToBedXOffset = 0.52f;
        /// <summary>Lying spot's y offset from the bed marker.</summary>
        public const float JumpToBedYOffest = 0.9f;
        /// <summary>Length of the refusal to sleep, seconds.</summary>
        public const float RefuseToSleepDelay = 5.12f;
    }

    /// <summary>Triggers of the shop's outfit preview.</summary>
    public static class ShopWardrobe
    {
        /// <summary>The preview changes outfit.</summary>
        public const string ChangeWardrobe = "ChangeWardrobe";
        /// <summary>The outfit was bought.</summary>
        public const string BuyWardrobe = "BuyWardrobe";
    }

    /// <summary>Trigger of the gift box.</summary>
    public static class Gift
    {
        /// <summary>The gift opens.</summary>
        public const string OpenGift = "OpenGift";
    }

    /// <summary>Trigger of the bedroom's alarm clock.</summary>
    public static class Clock
    {
        /// <summary>The clock rings.</summary>
        public const string ClockAlarm = "ClockAlarm";
    }

    /// <summary>Tag on the base layer's idle states.</summary>
    public const string IdleTag = "Idle";

    /// <summary>Tag on the rope jumps while the feet are off the ground: a tap then starts no jump.</summary>
    public const string InTheAirTag = "InTheAir";

    /// <summary>Name of the gym's high-five waiting state.</summary>
    public const string HighFiveLoopState = "High Five Loop";

    /// <summary>Name of the jump into bed.</summary>
    public const string JumpToBedState = "Jump to Bed";

    /// <summary>Boxing punches (values of "ActivitySpeed" during boxing).</summary>
    public enum PunchType
    {
        /// <summary>Jab.</summary>
        Jab = 0,
        /// <summary>Body punch.</summary>
        Body = 1,
        /// <summary>Double punch.</summary>
        Double = 2,
        /// <summary>Headbutt.</summary>
        Headbutt = 3,
        /// <summary>Super punch.</summary>
        Super = 4,
    }

    /// <summary>Jump-rope jumps (values of "ActivitySpeed" during the jump rope).</summary>
    public enum JumpTypes
    {
        /// <summary>Plain jump.</summary>
        Normal = 0,
        /// <summary>Jump to the right.</summary>
        Right = 1,
        /// <summary>Jump to the left.</summary>
        Left = 2,
        /// <summary>Double jump.</summary>
        Double = 3,
    }
}
