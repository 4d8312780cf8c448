using Cratewing.Autoplay;
using Cratewing.Platform.Input;
using Cratewing.Record;

namespace Cratewing.Tests.Play;

/// <summary>
/// With screen shake off a whole level flies with the camera still, and ends exactly as it does with shake on.
/// The same hands fly both: the autoplay pilot looks through the camera, so a shake would change what it sees.
/// </summary>
public sealed class ScreenShakeSettingTests
{
    private static (string Line, bool CameraMoved) Fly(int? shake)
    {
        // Holding fire with the stick still: the plane shoots what drifts into its line and takes enemy fire.
        var hands = new ScriptedInput();
        hands.Hold(GameAction.Fire);
        var level = new PlayedLevel(2, seed: 5, hands: hands);
        if (shake is { } value)
            level.Settings.SetInt(SettingsKeys.ScreenShake, value);
        var camera = level.Scene.FindWithTag("MainCamera")!.Transform;
        var rest = camera.LocalPosition;
        var moved = false;
        var watch = new LevelWatch();
        // Twice the level's length at 30 frames a second: it ends well within that, won or lost.
        for (var frame = 0; frame < 15000; frame++)
        {
            level.Host.RunFrame();
            moved |= camera.LocalPosition != rest;
            if (watch.Check(level.Scene) is { } result)
                return (result.Line, moved);
        }
        throw new InvalidOperationException("The level did not end.");
    }

    [Fact]
    public void Off_keeps_the_camera_still_and_changes_nothing_else()
    {
        var shaking = Fly(shake: null);
        var still = Fly(shake: 0);

        Assert.True(shaking.CameraMoved);
        Assert.False(still.CameraMoved);
        Assert.Equal(shaking.Line, still.Line);
    }
}
