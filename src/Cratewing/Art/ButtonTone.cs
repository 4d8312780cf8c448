/*
 * Names the colour sets that ButtonArt paints with: Light at the top of the face, Mid from 55%
 * down, Lip on the edge below.
 */
namespace Cratewing.Art;

/// <summary>The three tones of a button face: top light, middle and the darker lip below it.</summary>
internal sealed record ButtonTone(Colour Light, Colour Mid, Colour Lip)
{
    /// <summary>
    /// The lip goes 15% further towards black than the deep palette colour, so the edge stands
    /// apart from the face, whose own foot is slightly darkened.
    /// </summary>
    public static readonly ButtonTone Green = new(Palette.Lime, Palette.Green, Palette.GreenDeep.Darker(0.15f));
    public static readonly ButtonTone Orange = new(Palette.Lemon, Palette.Orange, Palette.OrangeDeep.Darker(0.15f));
    public static readonly ButtonTone Blue = new(Palette.SkyBlue.Lighter(0.25f), Palette.Blue, Palette.BlueDeep.Darker(0.15f));
    public static readonly ButtonTone Red = new(Palette.Cherry.Lighter(0.2f), Palette.Red, Palette.RedDeep.Darker(0.1f));
    public static readonly ButtonTone Purple = new(Palette.Violet.Lighter(0.2f), Palette.Purple, Palette.PurpleDeep.Darker(0.1f));
    public static readonly ButtonTone Gold = new(Palette.GoldLight, Palette.Gold, Palette.GoldDark);
    public static readonly ButtonTone Disabled = new(Palette.Grey.Lighter(0.3f), Palette.Grey, Palette.GreyDark);
}
