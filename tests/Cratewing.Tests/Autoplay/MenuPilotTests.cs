using System.Numerics;
using Cratewing.Platform;
using Cratewing.Platform.Widgets;
using Cratewing.Scenes;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Autoplay;

public class MenuPilotTests
{
    [Theory]
    [InlineData(true, false, "accept play")]
    [InlineData(false, false, "play")]
    [InlineData(false, true, "later play")]
    [InlineData(true, true, "accept later play")]
    public void Accepts_the_privacy_panel_and_puts_off_the_rating_prompt_when_shown_then_presses_play(bool panelShown, bool promptShown, string presses)
    {
        var menu = new StandInMenu();
        var run = PilotRun.Of(scene => menu.Build(scene, panelShown, promptShown));

        run.Frames(20);

        Assert.Equal(presses, string.Join(" ", menu.Presses));
    }

    [Fact]
    public void Presses_play_again_only_when_nothing_came_of_the_first_press()
    {
        var menu = new StandInMenu();
        var run = PilotRun.Of(scene => menu.Build(scene, panelShown: false));

        run.Frames(30 * 4);
        Assert.Equal(["play"], menu.Presses);
        run.Frames(30 * 4);
        Assert.Equal(["play", "play"], menu.Presses);
    }

    [Fact]
    public void The_game_played_by_itself_from_the_menu_gets_past_the_rating_prompt_into_a_level()
    {
        using var folder = new TempFolder();
        // The count the prompt shows at, as a fourth start on the folder leaves it.
        File.WriteAllText(Path.Combine(folder.Path, "settings.json"), """{ "int": { "rate_us": 3 }, "float": {} }""");

        var (code, output, _) = DesktopProcess.Run(folder.Path, "--headless", "--autoplay", "--scene", "0");

        Assert.Equal(0, code);
        Assert.StartsWith("level 1 ", output[^1]);
    }

    // The buttons the pilot needs, laid out as the menu lays them out: the privacy panel's accept button
    // bound to the menu's operation, the rating prompt's later button over the play button and under the
    // privacy panel, and the play button on the object tagged "ui_b_1".
    private sealed class StandInMenu
    {
        private SceneObject _panel = null!;
        private SceneObject _prompt = null!;

        public List<string> Presses { get; } = [];

        public void Build(Scene scene, bool panelShown, bool promptShown = false)
        {
            var canvas = SceneKit.Canvas(scene);
            var play = scene.Create("play", canvas.Transform);
            play.Tag = "ui_b_1";
            play.Transform.LocalPosition = new Vector3(-300, 100, 0);
            play.Add(new Button { OnClick = () => Presses.Add("play") });
            _prompt = scene.Create("rating prompt", canvas.Transform);
            _prompt.Add(new Image { Size = new Vector2(1280, 720) });
            var later = scene.Create("later", _prompt.Transform);
            later.Transform.LocalPosition = new Vector3(-130, -110, 0);
            later.Add(new Button { OnClick = this.later });
            _panel = scene.Create("privacy panel", canvas.Transform);
            _panel.Add(new Image { Size = new Vector2(1280, 720) });
            var accept = scene.Create("accept", _panel.Transform);
            accept.Transform.LocalPosition = new Vector3(150, -130, 0);
            accept.Add(new Button { OnClick = privacyPolicyAccepted });
            _prompt.SetActive(promptShown);
            _panel.SetActive(panelShown);
        }

        // Named as the rating prompt's own operation.
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "given name")]
        private void later()
        {
            Presses.Add("later");
            _prompt.SetActive(false);
        }

        // Named as the menu's own operation, which is how the pilot knows the button.
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "given name")]
        private void privacyPolicyAccepted()
        {
            Presses.Add("accept");
            _panel.SetActive(false);
        }
    }
}
