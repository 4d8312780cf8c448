using System.Numerics;
using Cratewing.Platform;
using Cratewing.Scenes;

namespace Cratewing.Tests.Autoplay;

public class MenuPilotTests
{
    [Theory]
    [InlineData(true, "accept play")]
    [InlineData(false, "play")]
    public void Accepts_the_privacy_panel_when_shown_then_presses_play(bool panelShown, string presses)
    {
        var menu = new StandInMenu();
        var run = PilotRun.Of(scene => menu.Build(scene, panelShown));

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

    // The two buttons the pilot needs, laid out as the menu lays them out: the privacy panel's
    // accept button bound to the menu's operation, and the play button on the object tagged "ui_b_1".
    private sealed class StandInMenu
    {
        private SceneObject _panel = null!;

        public List<string> Presses { get; } = [];

        public void Build(Scene scene, bool panelShown)
        {
            var canvas = SceneKit.Canvas(scene);
            var play = scene.Create("play", canvas.Transform);
            play.Tag = "ui_b_1";
            play.Transform.LocalPosition = new Vector3(-300, 100, 0);
            play.Add(new Button { OnClick = () => Presses.Add("play") });
            _panel = scene.Create("privacy panel", canvas.Transform);
            _panel.Add(new Image { Size = new Vector2(1280, 720) });
            var accept = scene.Create("accept", _panel.Transform);
            accept.Transform.LocalPosition = new Vector3(150, -130, 0);
            accept.Add(new Button { OnClick = privacyPolicyAccepted });
            _panel.SetActive(panelShown);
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
