/*
 * Checks how markup is split into styled runs, first through RichText.Parse and then through the
 * Runs of a RichLabel in a scene. Parse starts from the White32 style, so untagged text comes out
 * white, regular and 32 in size. Describe flattens the runs into one string, which lets a single
 * comparison cover text, colour, weight, size and the places where runs split or merge. The label
 * test instead takes its base style from the widget and changes it after the first parse.
 */
using System.Globalization;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform.Widgets;

public class RichTextTests
{
    /// <summary>
    /// Supplies the base style alone; the text of the expected runs comes from the markup.
    /// </summary>
    private static readonly TextRun White32 = new("", Rgba.White, false, 32);

    // Each run is written text|rrggbbaa|size, with |b before the size when bold.
    [Theory]
    [InlineData("", "")]
    [InlineData("plain words", "plain words|ffffffff|32")]
    [InlineData("a<color=#ff0000>red</color>b", "a|ffffffff|32 / red|ff0000ff|32 / b|ffffffff|32")]
    [InlineData("<color=#00ff0080>faint</color>", "faint|00ff0080|32")]
    [InlineData("<color=#FF8000>upper</color>", "upper|ff8000ff|32")]
    [InlineData("<b>bold</b>, plain", "bold|ffffffff|b|32 / , plain|ffffffff|32")]
    [InlineData("<size=48>big</size>", "big|ffffffff|48")]
    [InlineData("<size=12.5>small</size>", "small|ffffffff|12.5")]
    [InlineData("<color=#ff0000>r<b>rb<size=10>rbs</size></b></color>", "r|ff0000ff|32 / rb|ff0000ff|b|32 / rbs|ff0000ff|b|10")]
    [InlineData("<size=10>a<size=20>b</size>c</size>", "a|ffffffff|10 / b|ffffffff|20 / c|ffffffff|10")]
    [InlineData("<b>x<b>y</b>z</b>", "xyz|ffffffff|b|32")]
    [InlineData("a<color=#ffffff>b</color>c", "abc|ffffffff|32")]
    [InlineData("<b></b>", "")]
    public void Well_formed_tags_style_their_text(string markup, string runs) => Assert.Equal(runs, Parse(markup));

    /// <summary>
    /// The expected string is built from the input, so a rejected tag must stay in the text
    /// together with its partner and must not split the run. Tag names are case-sensitive, as
    /// &lt;B&gt; shows, although hex digits may be upper case.
    /// </summary>
    [Theory]
    [InlineData("<color=red>x</color>")]
    [InlineData("<color=#ff00>x</color>")]
    [InlineData("<color=# fff00>x</color>")]
    [InlineData("<color=#gg0000>x</color>")]
    [InlineData("<color=ff0000>x</color>")]
    [InlineData("<size=0>x</size>")]
    [InlineData("<size=-4>x</size>")]
    [InlineData("<size=big>x</size>")]
    [InlineData("<size=>x</size>")]
    [InlineData("<i>x</i>")]
    [InlineData("<B>x</B>")]
    [InlineData("< b>x</ b>")]
    [InlineData("<b>never closed")]
    [InlineData("closed </b> without opening")]
    [InlineData("a < b > c")]
    [InlineData("ends <b")]
    [InlineData("<>")]
    public void Malformed_unknown_or_unmatched_tags_are_shown_as_written(string markup) =>
        Assert.Equal(markup + "|ffffffff|32", Parse(markup));

    /// <summary>
    /// Crossed tags show how pairs are matched: in
    /// &lt;b&gt;&lt;color=#ff0000&gt;x&lt;/b&gt;&lt;/color&gt; the &lt;/b&gt; closes the bold,
    /// which leaves the colour tag inside it unclosed and so literal, and the later &lt;/color&gt;
    /// has nothing left to close.
    /// </summary>
    [Theory]
    [InlineData("<<b>x</b>", "<|ffffffff|32 / x|ffffffff|b|32")]
    [InlineData("1 <b>< 2</b>", "1 |ffffffff|32 / < 2|ffffffff|b|32")]
    [InlineData("<color=#ff0000><b>x</color>", "<b>x|ff0000ff|32")]
    [InlineData("<b><color=#ff0000>x</b></color>", "<color=#ff0000>x|ffffffff|b|32 / </color>|ffffffff|32")]
    [InlineData("<b>a<i>b</i></b>", "a<i>b</i>|ffffffff|b|32")]
    [InlineData("<b>x</b></b>", "x|ffffffff|b|32 / </b>|ffffffff|32")]
    public void Good_tags_still_apply_around_bad_ones(string markup, string runs) => Assert.Equal(runs, Parse(markup));

    [Fact]
    public void A_rich_label_starts_from_its_own_style_and_follows_changes()
    {
        RichLabel label = null!;
        var s = Scenario.Build(scene => label = Ui.Put(Ui.Canvas(scene), "heading", new RichLabel
        {
            Text = "<color=#0000ff>blue</color> rest",
            Colour = new Rgba(200, 0, 0),
            Bold = true,
            FontSize = 20,
        }));
        s.Frames(1);

        // The tag replaces the colour alone; bold and size 20 still come from the label. The
        // untagged rest has the label's red of 200, which is c8 in hex.
        Assert.Equal("blue|0000ffff|b|20 /  rest|c80000ff|b|20", Describe(label.Runs));

        // No frame is run from here on, so Runs must already match the new text and style when
        // read.
        label.Text = "<size=30>Level</size> complete";
        Assert.Equal("Level|c80000ff|b|30 /  complete|c80000ff|b|20", Describe(label.Runs));

        // A changed base style reaches both runs, but the size of 30 set by the tag outlives it.
        label.Bold = false;
        label.Colour = Rgba.Black;
        Assert.Equal("Level|000000ff|30 /  complete|000000ff|20", Describe(label.Runs));
    }

    private static string Parse(string markup)
    {
        var runs = new List<TextRun>();
        RichText.Parse(markup, White32, runs);
        return Describe(runs);
    }

    /// <summary>
    /// The invariant culture keeps 12.5 written with a point on machines whose locale uses a comma.
    /// </summary>
    private static string Describe(IEnumerable<TextRun> runs) => string.Join(" / ", runs.Select(r =>
        $"{r.Text}|{r.Colour.R:x2}{r.Colour.G:x2}{r.Colour.B:x2}{r.Colour.A:x2}{(r.Bold ? "|b" : "")}|{r.Size.ToString(CultureInfo.InvariantCulture)}"));
}
