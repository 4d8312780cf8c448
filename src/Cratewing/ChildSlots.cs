namespace Cratewing;

/// <summary>
/// Where the scene builders put the children behaviours reach by position, named once: builders
/// create children in this order and behaviours read them through these constants, so a mistyped
/// slot does not compile. The values are the children's places and never change.
/// </summary>
public static class ChildSlots
{
    /// <summary>The player's plane: its gun (with the muzzle) first, then the object its picture hangs on.</summary>
    public static class Plane
    {
        public const int Gun = 0;
        public const int Picture = 1;
    }

    /// <summary>A template holder: one child per plane the store sells, the first plane's first.</summary>
    public static class PerPlane
    {
        public const int First = 0;
    }

    /// <summary>The level controller's pages, and the complete page's own panel.</summary>
    public static class LevelPages
    {
        public const int Complete = 0;
        public const int GameOver = 1;
        public const int Pause = 2;
        public const int Leave = 3;

        /// <summary>The panel inside the complete page, which holds its stars and buttons.</summary>
        public const int CompletePanel = 0;
    }

    /// <summary>The loading screen: its page, the page's holder, and the holder's bar before its pictures.</summary>
    public static class Loading
    {
        public const int Page = 2;
        public const int Holder = 0;
        public const int Bar = 0;
    }

    /// <summary>The main menu: the title and map group, the slide path, then the sliding buttons.</summary>
    public static class MainMenu
    {
        public const int Group = 0;
        public const int Buttons = 2;

        /// <summary>After the four sliding buttons, the hint under them.</summary>
        public const int Hint = 4;
    }

    /// <summary>A sliding menu button: its pill (the button itself), the plane that flies with it, its page.</summary>
    public static class MenuButton
    {
        public const int Pill = 0;
        public const int Plane = 1;
        public const int Page = 2;
    }

    /// <summary>An upgrade slot: the price button, the meter, then (where there is one) its caption.</summary>
    public static class UpgradeSlot
    {
        public const int Price = 0;
        public const int Meter = 1;
        public const int Caption = 2;

        /// <summary>Inside the price button its label, inside the meter its fill.</summary>
        public const int Inner = 0;
    }

    /// <summary>A button with a caption: the caption holder, and the label inside it.</summary>
    public static class Captioned
    {
        public const int Caption = 0;
        public const int Label = 0;
    }

    /// <summary>A level button on the map: its highlight first.</summary>
    public static class LevelButton
    {
        public const int Highlight = 0;
    }

    /// <summary>A settings switch: after its button face, the "on" then the "off" picture.</summary>
    public static class SettingsSwitch
    {
        public const int On = 1;
        public const int Off = 2;
    }

    /// <summary>An object whose first child is the effect (or sign) it plays: a bullet's hit, a pickup's burst, the alarm's sign.</summary>
    public static class Effect
    {
        public const int First = 0;
    }

    /// <summary>A bar holder: the frame, then the bar the hit points find.</summary>
    public static class BarHolder
    {
        public const int Frame = 0;
        public const int Bar = 1;
    }

    /// <summary>A balloon group: the rope (or the freed box's body) first, then the box.</summary>
    public static class BalloonGroup
    {
        public const int Rope = 0;
        public const int Box = 1;
    }
}
