/*
 * Supplies fixed colours to the drawing code and, through reflection, to PaletteRamp. The ramp
 * collects the public static fields of type Colour in declaration order, so moving a field
 * reorders that list, and a property or a private field would be left out of it. Field names are
 * data too: the ramp splits them at their capitals to make the names it exposes, so a rename
 * changes that text. Values are written as 0xRRGGBB.
 */
namespace Cratewing.Art;

/// <summary>The game's colours: a sunny sky, warm wood, gold, cyan gems and a dark-navy ink for outlines.</summary>
internal static class Palette
{
    /// <summary>
    /// PickupPictures outlines its token discs with this colour, and as the first field it also
    /// opens the ramp.
    /// </summary>
    public static readonly Colour Ink = Colour.Hex(0x1D2442);
    public static readonly Colour InkSoft = Colour.Hex(0x34406E);

    /// <summary>
    /// These three go from the strongest blue to the palest, while the gold group below goes from
    /// light to dark. The ramp keeps both orders as written.
    /// </summary>
    public static readonly Colour SkyTop = Colour.Hex(0x3D9BE9);
    public static readonly Colour SkyMid = Colour.Hex(0x7FC6F6);
    public static readonly Colour SkyHorizon = Colour.Hex(0xD2F0FF);

    public static readonly Colour GoldLight = Colour.Hex(0xFFF3A6);
    public static readonly Colour Gold = Colour.Hex(0xFFCC2E);
    /// <summary>
    /// The ramp splits this name at its second capital and lists it as "Gold deep". Its channels
    /// are red 242, green 158 and blue 12.
    /// </summary>
    public static readonly Colour GoldDeep = Colour.Hex(0xF29E0C);
    public static readonly Colour GoldDark = Colour.Hex(0xB86A00);

    public static readonly Colour Ice = Colour.Hex(0xE8FFFF);
    public static readonly Colour Cyan = Colour.Hex(0x52E4F2);
    public static readonly Colour CyanDeep = Colour.Hex(0x16A4DA);
    public static readonly Colour Teal = Colour.Hex(0x0D66A0);

    public static readonly Colour WoodLight = Colour.Hex(0xF2B76C);
    public static readonly Colour Wood = Colour.Hex(0xD48A40);
    public static readonly Colour WoodDeep = Colour.Hex(0xA9622A);
    public static readonly Colour WoodDark = Colour.Hex(0x784020);

    public static readonly Colour SteelLight = Colour.Hex(0xE6EDF4);
    public static readonly Colour Steel = Colour.Hex(0xA9B8C8);
    public static readonly Colour SteelDeep = Colour.Hex(0x6E7F93);
    public static readonly Colour SteelDark = Colour.Hex(0x455267);

    public static readonly Colour Cherry = Colour.Hex(0xFF625A);
    public static readonly Colour Red = Colour.Hex(0xE63B3B);
    public static readonly Colour RedDeep = Colour.Hex(0xA8222E);

    /// <summary>
    /// Listed as "Sky blue" among the blues, since position and not name decides where a colour
    /// appears in the ramp.
    /// </summary>
    public static readonly Colour SkyBlue = Colour.Hex(0x62BEFF);
    public static readonly Colour Blue = Colour.Hex(0x2F80E6);
    public static readonly Colour BlueDeep = Colour.Hex(0x1F4EA8);

    public static readonly Colour Lime = Colour.Hex(0xA2E65C);
    public static readonly Colour Green = Colour.Hex(0x4CBF3F);
    public static readonly Colour GreenDeep = Colour.Hex(0x2A8A37);

    /// <summary>
    /// Several hues share this block, so their order matters to the ramp: a plain shade comes
    /// before its Deep one, as Orange before OrangeDeep.
    /// </summary>
    public static readonly Colour Lemon = Colour.Hex(0xFFE866);
    public static readonly Colour Yellow = Colour.Hex(0xFFD23B);
    public static readonly Colour Orange = Colour.Hex(0xFF9A33);
    public static readonly Colour OrangeDeep = Colour.Hex(0xE0641A);
    public static readonly Colour Violet = Colour.Hex(0xB07AF0);
    public static readonly Colour Purple = Colour.Hex(0x8A4FD8);
    public static readonly Colour PurpleDeep = Colour.Hex(0x55299A);
    public static readonly Colour Pink = Colour.Hex(0xFF86B8);
    public static readonly Colour PinkDeep = Colour.Hex(0xE04A8A);

    public static readonly Colour Cream = Colour.Hex(0xFFF5DE);
    public static readonly Colour CreamDeep = Colour.Hex(0xEBD3A8);
    public static readonly Colour Skin = Colour.Hex(0xFFD0A3);
    public static readonly Colour Leather = Colour.Hex(0x8C5A3A);
    public static readonly Colour Glass = Colour.Hex(0xA9EEFF);
    public static readonly Colour GlassDeep = Colour.Hex(0x3FA6D9);

    public static readonly Colour Crimson = Colour.Hex(0xC9283F);
    public static readonly Colour CrimsonDeep = Colour.Hex(0x7C1430);
    public static readonly Colour Charcoal = Colour.Hex(0x3E4454);
    public static readonly Colour CharcoalDeep = Colour.Hex(0x23262F);
    public static readonly Colour Ember = Colour.Hex(0xFF7A1A);

    /// <summary>
    /// Blue is the highest channel in all three greys, here 204 against a red of 185, so they lean
    /// cool.
    /// </summary>
    public static readonly Colour Grey = Colour.Hex(0xB9C0CC);
    public static readonly Colour GreyDeep = Colour.Hex(0x7E8796);
    public static readonly Colour GreyDark = Colour.Hex(0x59606E);
}
