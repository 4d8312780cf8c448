/*
 * Pairs picture names with ButtonArt drawing calls and tones; the drawing sits in a lambda that
 * receives the painter. Pills also get a nine-slice setting.
 */
namespace Cratewing.Art;

/// <summary>Round and pill-shaped buttons in their colours, and their disabled look.</summary>
internal static class ButtonPictures
{
    private const int PillWidth = 320;
    /// <summary>
    /// The slice is half of this, 56. The pill's curve must end before it: height 112 gives a face
    /// of 90.16, so the left end is round from x = 6 to about 51.
    /// </summary>
    private const int PillHeight = 112;

    /// <summary>
    /// Builds new recipes on each read.
    /// </summary>
    public static IEnumerable<PictureRecipe> All =>
    [
        Round("button_round_green", ButtonTone.Green),
        Round("button_round_orange", ButtonTone.Orange),
        Round("button_round_blue", ButtonTone.Blue),
        Round("button_round_red", ButtonTone.Red),
        Round("button_round_disabled", ButtonTone.Disabled),
        Pill("button_pill_green", ButtonTone.Green),
        Pill("button_pill_orange", ButtonTone.Orange),
        Pill("button_pill_blue", ButtonTone.Blue),
        Pill("button_pill_red", ButtonTone.Red),
        Pill("button_pill_disabled", ButtonTone.Disabled),
    ];

    private static PictureRecipe Round(string name, ButtonTone tone) =>
        PictureRecipe.Ui(name, 128, 128, p => ButtonArt.Round(p, 128f, tone));

    /// <summary>Pills stretch sideways: the rounded ends stay, the straight middle repeats.</summary>
    private static PictureRecipe Pill(string name, ButtonTone tone) =>
        PictureRecipe.Ui(name, PillWidth, PillHeight, p => ButtonArt.Pill(p, PillWidth, PillHeight, tone))
            .With(i => i with { Slice = NineSlice.Ends(PillHeight / 2) });
}
