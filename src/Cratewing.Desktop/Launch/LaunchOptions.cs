using Cratewing.Autoplay.Campaign;

namespace Cratewing.Desktop.Launch;

/// <summary>What the player or CI asked for on the command line.</summary>
public sealed record LaunchOptions
{
    public const int DefaultFrameRate = 60;

    public string? DataDir { get; init; }

    public int Scene { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool Headless { get; init; }

    /// <summary>The autoplay pilot is at the controls; headless, the run ends with the first level's result.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Seed for the game's random numbers; null picks one from the clock.</summary>
    public int? Seed { get; init; }

    public int FrameRate { get; init; } = DefaultFrameRate;

    public bool Gallery { get; init; }

    /// <summary>Extra world sprites scattered behind the gallery, for measuring drawing.</summary>
    public int GallerySprites { get; init; }

    /// <summary>The gallery page shown first, counted from 1.</summary>
    public int GalleryPage { get; init; } = 1;

    public bool Stats { get; init; }

    /// <summary>The console also shows the game's debug lines.</summary>
    public bool Verbose { get; init; }

    /// <summary>A replay file to play (in the window) or to check by re-simulating it (headless).</summary>
    public string? Replay { get; init; }

    /// <summary>With the headless autoplay: play a whole campaign from a new player instead of one level.</summary>
    public bool Campaign { get; init; }

    /// <summary>How the campaign's player spends coins between plays.</summary>
    public BuyingRule Buy { get; init; } = BuyingRule.List;

    /// <summary>Print the level table and exit without opening the game.</summary>
    public bool Levels { get; init; }

    /// <summary>Paint the icon PNGs a desktop entry needs into this folder and exit.</summary>
    public string? IconFolder { get; init; }
}
