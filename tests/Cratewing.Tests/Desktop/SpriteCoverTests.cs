/*
 * Checks the reasoning that spares the drawing of sprite rows nobody can see. PictureRows first
 * finds the visible and the fully opaque band of a picture from its alpha bytes. SpriteCover then
 * gathers the placed sprites from back to front, and HiddenFrom tells from which height down a
 * sprite is covered by those after it, or returns the sprite's own bottom when nothing is.
 * ShownRows trims the clear rows at a picture's top. The textures are bare descriptions with
 * made-up rows, so no window or graphics card is needed.
 */
using Cratewing.Art;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Drawing;
using Raylib_cs;

namespace Cratewing.Tests.Desktop;

public class SpriteCoverTests
{
    private static readonly Letterbox Box = new(0, 0, 1280, 720);

    /// <summary>
    /// Bottoms are exclusive, and 0, 0 means no such band. The opaque band is one unbroken run, and
    /// the longest wins: in the fourth case row 1 is opaque alone, but rows 3 and 4 give 3 to 5.
    /// </summary>
    [Theory]
    // rows of a 4×6 picture, each row's alpha: visible top, visible bottom, opaque top, opaque bottom
    [InlineData("0,0,128,255,255,0", 2, 5, 3, 5)]
    [InlineData("255,255,255,255,255,255", 0, 6, 0, 6)]
    [InlineData("0,0,0,0,0,0", 0, 0, 0, 0)]
    [InlineData("10,255,10,255,255,0", 0, 5, 3, 5)]
    [InlineData("0,90,90,90,90,0", 1, 5, 0, 0)]
    public void A_pictures_rows_say_where_it_shows_and_where_it_is_opaque(string rowAlphas, int visibleTop, int visibleBottom, int opaqueTop, int opaqueBottom)
    {
        var alphas = rowAlphas.Split(',').Select(byte.Parse).ToArray();
        var rgba = new byte[4 * alphas.Length * 4];
        for (var y = 0; y < alphas.Length; y++)
        {
            for (var x = 0; x < 4; x++)
                rgba[(y * 4 + x) * 4 + 3] = alphas[y];
        }
        var rows = PictureRows.Of(4, alphas.Length, rgba);

        Assert.Equal(new PictureRows(visibleTop, visibleBottom, opaqueTop, opaqueBottom), rows);
    }

    [Fact]
    public void A_single_clear_pixel_keeps_a_row_out_of_the_opaque_band()
    {
        var rgba = Enumerable.Repeat((byte)255, 4 * 3 * 4).ToArray();
        // This is the third pixel of the middle row. An alpha of 254 is not opaque, which leaves
        // rows 0 and 2 as two runs of equal length, and the upper one is taken.
        rgba[(1 * 4 + 2) * 4 + 3] = 254;

        Assert.Equal(new PictureRows(0, 3, 0, 1), PictureRows.Of(4, 3, rgba));
    }

    [Fact]
    public void A_sprite_is_hidden_below_where_two_pieces_in_front_meet_edge_to_edge_with_opaque_rows()
    {
        // The sky, then two pieces of ground whose lower half is opaque, side by side across the picture.
        var sky = Sprite(Opaque(), 640, 360, 1280, 720);
        // The width is a hair over 640, so the shared edge near x = 640 is not an exact match; the
        // cover must still treat the two pieces as joined.
        var left = Sprite(GroundHalfOpaque(), 320, 540, 640.0001f, 360);
        var right = Sprite(GroundHalfOpaque(), 960, 540, 640, 360);
        var cover = new SpriteCover();
        cover.Gather([sky, left, right], Box);

        var hidden = cover.HiddenFrom(0, sky.Left, sky.Right, sky.Bottom);

        // The ground's opaque half starts at 540; the filter's reach keeps a few rows more.
        Assert.InRange(hidden, 540, 560);
        // The only sprite after this one lies beside it, so none of it is hidden.
        Assert.Equal(sky.Bottom, cover.HiddenFrom(1, left.Left, left.Right, left.Bottom));
    }

    /// <summary>
    /// Each failing row breaks one condition: a see-through tint, a gap between x = 600 and 640, or
    /// an uncovered strip from 700 down to the sky's bottom at 720.
    /// </summary>
    [Theory]
    [InlineData(255, 640, 540, 720, true)]
    [InlineData(200, 640, 540, 720, false)]
    [InlineData(255, 600, 540, 720, false)]
    [InlineData(255, 640, 540, 700, false)]
    public void Only_opaque_pieces_that_reach_across_and_down_hide_anything(byte tintAlpha, float pieceWidth, float pieceTop, float pieceBottom, bool hides)
    {
        var sky = Sprite(Opaque(), 640, 360, 1280, 720);
        var height = pieceBottom - pieceTop;
        var centreY = pieceTop + height / 2;
        var front = new PlacedSprite(Opaque(), new Rectangle(0, 0, 64, 64), new Rectangle(pieceWidth / 2, centreY, pieceWidth, height), 0, new Color(255, 255, 255, (int)tintAlpha));
        // Centred on 960 and 640 wide, this piece starts at 640, exactly where a front piece of
        // full width ends.
        var next = new PlacedSprite(Opaque(), new Rectangle(0, 0, 64, 64), new Rectangle(960, centreY, 640, height), 0, new Color(255, 255, 255, (int)tintAlpha));
        var cover = new SpriteCover();
        cover.Gather([sky, front, next], Box);

        var hidden = cover.HiddenFrom(0, sky.Left, sky.Right, sky.Bottom);

        Assert.Equal(hides, hidden < sky.Bottom);
    }

    [Fact]
    public void A_turned_sprite_in_front_hides_nothing()
    {
        var sky = Sprite(Opaque(), 640, 360, 1280, 720);
        // Without its turn of 10 degrees this opaque sprite would cover the whole lower half of
        // the sky, so the angle alone makes the difference.
        var turned = new PlacedSprite(Opaque(), new Rectangle(0, 0, 64, 64), new Rectangle(640, 540, 1280, 360), 10, Color.White);
        var cover = new SpriteCover();
        cover.Gather([sky, turned], Box);

        Assert.Equal(sky.Bottom, cover.HiddenFrom(0, sky.Left, sky.Right, sky.Bottom));
    }

    [Fact]
    public void Clear_rows_at_a_pictures_top_are_left_out_but_for_the_filters_reach()
    {
        var ground = Sprite(GroundHalfOpaque(), 640, 360, 1280, 720);

        var (top, bottom) = ground.ShownRows();

        Assert.Equal(0, ground.Top);
        // Row 16 less the bilinear filter's two rows, at 720 / 64 pixels a row, to the whole pixel above.
        Assert.Equal(157, top);
        Assert.Equal(720, bottom);
    }

    /// <summary>
    /// The position is the sprite's centre, not its corner: (640, 360) at 1280×720 fills the box
    /// from 0 to 720.
    /// </summary>
    private static PlacedSprite Sprite(PictureTexture texture, float x, float y, float width, float height) =>
        new(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(x, y, width, height), 0, Color.White);

    private static PictureTexture Opaque() => Texture(64, 64, new PictureRows(0, 64, 0, 64));

    /// <summary>A 64-row picture clear above row 16, half see-through to row 32, opaque from there down.</summary>
    private static PictureTexture GroundHalfOpaque() => Texture(64, 64, new PictureRows(16, 64, 32, 64));

    /// <summary>
    /// The texture structure is filled in by hand and never uploaded; only its size and the given
    /// rows matter here.
    /// </summary>
    private static PictureTexture Texture(int width, int height, PictureRows rows) =>
        new(new Texture2D { Width = width, Height = height, Mipmaps = 1 }, new PictureInfo("test", width, height, PictureCategory.World), rows);
}
