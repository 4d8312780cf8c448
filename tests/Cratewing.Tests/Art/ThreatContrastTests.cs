using Cratewing.Art;

namespace Cratewing.Tests.Art;

/// <summary>
/// Threats read apart from the player's own shots for players who see colour differently: the mean colour of
/// each threat's picture and of each player shot, passed through a colour-vision simulation (Machado, Oliveira
/// and Fernandes 2009, full severity, on linear light), keep a luminance contrast of at least 3 to 1.
/// </summary>
public class ThreatContrastTests
{
    private const double MinimumContrast = 3;

    private static readonly Dictionary<string, double[,]> Simulations = new()
    {
        ["protanopia"] = new[,] { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } },
        ["deuteranopia"] = new[,] { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } },
        ["tritanopia"] = new[,] { { 1.255528, -0.076749, -0.178779 }, { -0.078411, 0.930809, 0.147602 }, { 0.004733, 0.691367, 0.303900 } },
    };

    public static TheoryData<string, string, string> Pairs()
    {
        var pairs = new TheoryData<string, string, string>();
        foreach (var threat in new[] { "bullet_enemy", "missile", "warning_sign" })
        {
            foreach (var shot in new[] { "bullet_player", "bullet_boosted", "laser_bolt", "bullet_copilot" })
            {
                foreach (var simulation in Simulations.Keys)
                    pairs.Add(threat, shot, simulation);
            }
        }
        return pairs;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_threat_and_a_player_shot_keep_their_contrast_under_each_colour_vision(string threat, string shot, string simulation)
    {
        var matrix = Simulations[simulation];
        var a = Luminance(Simulate(MeanLinear(BakedPictures.Get(threat)), matrix));
        var b = Luminance(Simulate(MeanLinear(BakedPictures.Get(shot)), matrix));

        var contrast = (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

        Assert.True(contrast >= MinimumContrast, $"{threat} against {shot} under {simulation}: {contrast:0.00} to 1");
    }

    /// <summary>The picture's mean colour over its painted pixels, each weighted by its alpha, in linear light.</summary>
    private static double[] MeanLinear(Picture picture)
    {
        var sum = new double[3];
        var weight = 0.0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var c = picture[x, y];
                sum[0] += Linear(c.R) * c.A;
                sum[1] += Linear(c.G) * c.A;
                sum[2] += Linear(c.B) * c.A;
                weight += c.A;
            }
        }
        return [sum[0] / weight, sum[1] / weight, sum[2] / weight];
    }

    private static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    private static double[] Simulate(double[] rgb, double[,] m) =>
        [.. Enumerable.Range(0, 3).Select(row => Math.Clamp((m[row, 0] * rgb[0]) + (m[row, 1] * rgb[1]) + (m[row, 2] * rgb[2]), 0, 1))];

    private static double Luminance(double[] rgb) => (0.2126 * rgb[0]) + (0.7152 * rgb[1]) + (0.0722 * rgb[2]);
}
