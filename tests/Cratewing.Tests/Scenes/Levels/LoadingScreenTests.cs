/*
 * Measures how readable the loading screen's tips are without drawing anything. The test places
 * the screen in a headless scene, walks the object tree for the tip bands, blends each band's tint
 * over white and compares the result with the colour of the label inside it.
 */
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Scenes;
using Cratewing.Scenes.Levels;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Scenes.Levels;

/// <summary>The loading screen's tips read clearly whatever picture lies behind them.</summary>
public sealed class LoadingScreenTests
{
    [Fact]
    public void Every_tip_has_a_contrast_of_at_least_four_and_a_half_to_one_even_over_white()
    {
        using var scenario = Scenario.Build(scene => LoadingScreen.Place(scene, SceneKit.Canvas(scene, "canvas").Transform));
        // Bands are found by object name, so renaming them empties this list and fails the count
        // below.
        var bands = scenario.Scene.Roots.SelectMany(r => Under(r.Transform)).Where(o => o.Name == "tip band").ToList();

        Assert.Equal(4, bands.Count);
        foreach (var band in bands)
        {
            var tip = band.Transform.GetChild(0).SceneObject.Get<Label>()!;
            var behind = Over(band.Get<Image>()!.Tint, new Rgba(255, 255, 255));
            Assert.True(Contrast(tip.Colour, behind) >= 4.5, $"'{tip.Text}' has a contrast of {Contrast(tip.Colour, behind):0.0}");
        }
    }

    private static IEnumerable<SceneObject> Under(Transform t)
    {
        yield return t.SceneObject;
        for (var i = 0; i < t.ChildCount; i++)
        {
            foreach (var o in Under(t.GetChild(i)))
                yield return o;
        }
    }

    private static Rgba Over(Rgba top, Rgba bottom)
    {
        // Blends by the top colour's alpha: black at alpha 128 over white gives 255 * (1 -
        // 128/255) = 127 per channel.
        var a = top.A / 255.0;
        byte Mix(byte t, byte b) => (byte)Math.Round(t * a + b * (1 - a));
        return new Rgba(Mix(top.R, bottom.R), Mix(top.G, bottom.G), Mix(top.B, bottom.B));
    }

    /// <summary>The contrast ratio of two colours by their relative luminance, as the web's accessibility rules define it.</summary>
    private static double Contrast(Rgba x, Rgba y)
    {
        // Ordering by luminance makes the result the same whichever colour comes first; white on
        // black gives 1.05 / 0.05 = 21, the highest ratio.
        var (a, b) = (Luminance(x), Luminance(y));
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    private static double Luminance(Rgba c)
    {
        // Undoes the sRGB curve, since luminance weights apply only to linear light.
        static double Channel(byte v)
        {
            var s = v / 255.0;
            return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }
}
