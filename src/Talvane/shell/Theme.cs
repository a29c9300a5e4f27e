/*
 * Holds the shared colours and the resource paths of interface pictures, so that screens refer to
 * them by name instead of repeating values. Colours are parsed once, when Theme is first
 * initialised, and are readonly because a constant cannot hold the result of FromHex. The paths in
 * Sprites and Icons are constants, which the compiler copies into the code using them, so another
 * assembly has to be rebuilt to see a changed path.
 */
using Talvane.Engine.Rendering;

namespace Talvane.Shell;

/// <summary>The one palette and the interface pictures every screen draws with.</summary>
public static class Theme
{
    // A calm night-blue backdrop with warm accents reads well over long lessons.
    public static readonly Color Backdrop = Color.FromHex("#14213DFF");
    /// <summary>
    /// Lighter than Backdrop in each channel: 31, 58, 104 against 20, 33, 61.
    /// </summary>
    public static readonly Color BackdropLight = Color.FromHex("#1F3A68FF");
    /// <summary>
    /// The panel's colour; the picture of the same name is Sprites.Panel.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#FDFBF5FF");
    /// <summary>
    /// Dark text for light or accent grounds: ContentNotice writes with it on Accent, and
    /// LanguageMarks uses it for captions on white, unchosen buttons.
    /// </summary>
    public static readonly Color PanelText = Color.FromHex("#1B2740FF");
    /// <summary>
    /// Softer than PanelText: 91, 107, 134 against 27, 39, 64.
    /// </summary>
    public static readonly Color MutedText = Color.FromHex("#5B6B86FF");
    /// <summary>
    /// The hex pairs run red, green, blue, alpha: FC, A3, 11, FF is 252, 163, 17 at full opacity.
    /// </summary>
    public static readonly Color Accent = Color.FromHex("#FCA311FF");
    public static readonly Color AccentDark = Color.FromHex("#C77C02FF");
    /// <summary>
    /// LanguageMarks paints the chosen language button with this and its caption with LightText, so
    /// the two must stay readable together.
    /// </summary>
    public static readonly Color Primary = Color.FromHex("#2A9D8FFF");
    /// <summary>
    /// Primary with each channel at about 0.71: 42, 157, 143 becomes 30, 112, 102. Changing Primary
    /// does not change this one, so adjust both.
    /// </summary>
    public static readonly Color PrimaryDark = Color.FromHex("#1E7066FF");
    public static readonly Color Right = Color.FromHex("#3CB371FF");
    public static readonly Color Wrong = Color.FromHex("#E63946FF");
    public static readonly Color LightText = Color.FromHex("#FFFFFFFF");

    /// <summary>Resource paths of the interface pictures under "Sprites/UI/".</summary>
    public static class Sprites
    {
        /// <summary>
        /// Paths carry no file extension. A value must match the resource's own path, and the
        /// compiler does not notice when the two differ.
        /// </summary>
        public const string Panel = "Sprites/UI/Panel";
        public const string PanelHeader = "Sprites/UI/PanelHeader";
        /// <summary>
        /// The resting picture has the bare name "Button", without the "Normal" of its constant;
        /// OptionNormal and "Option" differ in the same way.
        /// </summary>
        public const string ButtonNormal = "Sprites/UI/Button";
        public const string ButtonHighlighted = "Sprites/UI/ButtonHighlighted";
        public const string ButtonPressed = "Sprites/UI/ButtonPressed";
        public const string ButtonDisabled = "Sprites/UI/ButtonDisabled";
        public const string AccentButton = "Sprites/UI/AccentButton";
        public const string AccentButtonPressed = "Sprites/UI/AccentButtonPressed";
        public const string OptionNormal = "Sprites/UI/Option";
        public const string OptionPressed = "Sprites/UI/OptionPressed";
        public const string OptionRight = "Sprites/UI/OptionRight";
        public const string OptionWrong = "Sprites/UI/OptionWrong";
        public const string RoundButton = "Sprites/UI/RoundButton";
        public const string RoundButtonPressed = "Sprites/UI/RoundButtonPressed";
        public const string ToggleOff = "Sprites/UI/ToggleOff";
        public const string ToggleOn = "Sprites/UI/ToggleOn";
        public const string Checkbox = "Sprites/UI/Checkbox";
        public const string Checkmark = "Sprites/UI/Checkmark";
        public const string SliderTrack = "Sprites/UI/SliderTrack";
        public const string SliderFill = "Sprites/UI/SliderFill";
        public const string SliderHandle = "Sprites/UI/SliderHandle";
        public const string ProgressFrame = "Sprites/UI/ProgressFrame";
        public const string ProgressFill = "Sprites/UI/ProgressFill";
        public const string StarFilled = "Sprites/UI/StarFilled";
        public const string StarEmpty = "Sprites/UI/StarEmpty";
        public const string Logo = "Sprites/UI/Logo";
        public const string MenuBackground = "Sprites/UI/MenuBackground";
        public const string QuizBackground = "Sprites/UI/QuizBackground";
        public const string Silhouette = "Sprites/UI/Silhouette";
        public const string Shadow = "Sprites/UI/Shadow";

        /// <summary>A see-through dark veil: at full alpha it dims what lies behind it, not hides it.</summary>
        public const string Dim = "Sprites/UI/Dim";
    }

    /// <summary>Icons under "Sprites/Icons/", drawn on a transparent ground in white.</summary>
    public static class Icons
    {
        /// <summary>
        /// Being white, an icon needs a darker ground or a tint to be seen; on a white button it
        /// would vanish.
        /// </summary>
        public const string Camera = "Sprites/Icons/Camera";
        public const string PeriodicTable = "Sprites/Icons/PeriodicTable";
        public const string Quiz = "Sprites/Icons/Quiz";
        public const string Inventory = "Sprites/Icons/Inventory";
        public const string Settings = "Sprites/Icons/Settings";
        public const string Back = "Sprites/Icons/Back";
        public const string Close = "Sprites/Icons/Close";
        public const string Home = "Sprites/Icons/Home";
        public const string ArrowLeft = "Sprites/Icons/ArrowLeft";
        public const string ArrowRight = "Sprites/Icons/ArrowRight";
        public const string Sound = "Sprites/Icons/Sound";
        public const string Music = "Sprites/Icons/Music";
        public const string Language = "Sprites/Icons/Language";
        public const string Replay = "Sprites/Icons/Replay";
        public const string Atom = "Sprites/Icons/Atom";
        public const string Picture = "Sprites/Icons/Picture";
        public const string Question = "Sprites/Icons/Question";
        public const string Symbol = "Sprites/Icons/Symbol";
        public const string Shield = "Sprites/Icons/Shield";
        public const string Print = "Sprites/Icons/Print";
        public const string Flip = "Sprites/Icons/Flip";
        public const string Check = "Sprites/Icons/Check";
        public const string Cross = "Sprites/Icons/Cross";
        public const string Nucleus = "Sprites/Icons/Nucleus";
        public const string Info = "Sprites/Icons/Info";
    }
}
