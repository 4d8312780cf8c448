/*
 * Checks CommandLine.Parse, which turns the argument array into a result holding Options, Error
 * and the requests for help and version. Several tests compare Options as a whole with an expected
 * LaunchOptions, so an option that also sets a field it should not makes them fail. Bad arguments
 * come back as text in Error with Options null; they are not thrown.
 */
using Cratewing.Desktop.Launch;

namespace Cratewing.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_run_the_first_scene_in_a_window_at_60_fps()
    {
        var parsed = CommandLine.Parse([]);

        Assert.Null(parsed.Error);
        // An empty array gives what a bare LaunchOptions holds. The lines below pin three of those
        // defaults as numbers, so changing one in the type fails here.
        Assert.Equal(new LaunchOptions(), parsed.Options);
        Assert.Equal(0, parsed.Options!.Scene);
        Assert.Equal(60, parsed.Options.FrameRate);
        Assert.False(parsed.Options.Headless);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // -7 is taken as the value of --seed although it begins with a dash. A following
        // --headless, by contrast, is not taken as a value, as the --data-dir row of the bad
        // arguments shows.
        var parsed = CommandLine.Parse(["--data-dir", "/tmp/d", "--frames", "120", "--screenshot", "shot.png", "--seed", "-7",
            "--fps", "30", "--stats", "--verbose", "--scene", "3"]);

        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/d",
            Frames = 120,
            Screenshot = "shot.png",
            Seed = -7,
            FrameRate = 30,
            Stats = true,
            Verbose = true,
            Scene = 3,
        }, parsed.Options);
    }

    [Fact]
    public void Gallery_options_are_read()
    {
        var parsed = CommandLine.Parse(["--gallery", "--gallery-sprites=1000", "--gallery-page", "2", "--headless"]);

        Assert.Equal(new LaunchOptions { Gallery = true, GallerySprites = 1000, GalleryPage = 2, Headless = true }, parsed.Options);
    }

    [Theory]
    [InlineData("--frames=5", 5)]
    [InlineData("--frames", 5)]
    public void Values_may_follow_an_equals_sign_or_a_space(string option, int frames)
    {
        // The row with an equals sign stays one argument; the other becomes two, "--frames" and
        // "5".
        string[] args = option.Contains('=') ? [option] : [option, frames.ToString()];

        Assert.Equal(frames, CommandLine.Parse(args).Options!.Frames);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string option)
    {
        // Help is put last, so it must still be found after another option and its value have been
        // read.
        var parsed = CommandLine.Parse(["--frames", "3", option]);

        Assert.True(parsed.HelpRequested);
        Assert.Null(parsed.Error);
    }

    [Fact]
    public void The_version_is_asked_for_whatever_else_is_given()
    {
        // --bogus is no known option, but the request for the version wins over it and no error is
        // given. Options stays null, so a caller must look at VersionRequested before it uses
        // Options.
        var parsed = CommandLine.Parse(["--frames", "3", "--version", "--bogus"]);

        Assert.True(parsed.VersionRequested);
        Assert.Null(parsed.Options);
        Assert.Null(parsed.Error);
    }

    [Fact]
    public void The_icon_folder_is_read()
    {
        Assert.Equal("icons", CommandLine.Parse(["--write-icons", "icons"]).Options!.IconFolder);
    }

    /// <summary>
    /// The expected text comes first because a params array must be last. Some rows step just past
    /// a limit: 0 frames, scene -1, 100001 sprites. 2000000000 still fits an int, so it is answered
    /// as too large and not as something other than a whole number. The row with --buy all gives
    /// the other options that --buy needs, so the value is the one thing wrong.
    /// </summary>
    [Theory]
    [InlineData("--write-icons needs a value", "--write-icons")]
    [InlineData("unknown option '--turbo'", "--turbo")]
    [InlineData("unknown option 'level3'", "level3")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--frames must be at least 1, not 0", "--frames", "0")]
    [InlineData("--scene must be at least 0, not -1", "--scene=-1")]
    [InlineData("--fps must be 30 or 60, not 45", "--fps", "45")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--seed needs a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--screenshot needs a window, so it cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--gallery and --scene cannot be used together", "--gallery", "--scene", "1")]
    [InlineData("--gallery-sprites needs --gallery", "--gallery-sprites", "10")]
    [InlineData("--gallery-page needs --gallery", "--gallery-page", "2")]
    [InlineData("--gallery-sprites must be at most 100000, not 2000000000", "--gallery", "--gallery-sprites", "2000000000")]
    [InlineData("--gallery-sprites must be at most 100000, not 100001", "--gallery", "--gallery-sprites=100001")]
    [InlineData("--buy must be list, cheap or never, not 'all'", "--headless", "--autoplay", "--campaign", "--buy", "all")]
    [InlineData("--buy needs a value", "--headless", "--autoplay", "--campaign", "--buy")]
    [InlineData("--buy needs --campaign", "--headless", "--autoplay", "--buy", "never")]
    [InlineData("--campaign needs --headless and --autoplay", "--autoplay", "--campaign")]
    [InlineData("--campaign needs --headless and --autoplay", "--headless", "--campaign")]
    [InlineData("--campaign takes no value", "--campaign=9")]
    [InlineData("--campaign starts from the main menu and plays to the end, so it cannot be used with --scene, --frames, --gallery or --levels", "--headless", "--autoplay", "--campaign", "--scene", "3")]
    public void Bad_arguments_give_one_line_errors(string error, params string[] args)
    {
        var parsed = CommandLine.Parse(args);

        Assert.Equal(error, parsed.Error);
        Assert.Null(parsed.Options);
        Assert.DoesNotContain('\n', parsed.Error!);
    }

    [Fact]
    public void The_usage_lists_every_option()
    {
        // The list is kept by hand: an option added to the parser is checked here only once it is
        // added to this array as well.
        string[] options = ["--data-dir", "--scene", "--frames", "--screenshot", "--headless", "--seed", "--fps", "--gallery",
            "--gallery-page", "--gallery-sprites", "--stats", "--verbose", "--write-icons", "--version", "--campaign", "--buy", "--help"];

        foreach (var option in options)
            Assert.Contains(option, CommandLine.Usage);
    }
}
