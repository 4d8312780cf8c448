/*
 * Drives the pages of a running level through real input and checks the focus, the time scale and
 * the scene that follows. The nested Pages class owns a LevelRun and turns an action such as Back
 * or Confirm into a press of the chosen device, followed by two frames so that the effect can be
 * seen. Tests then read Page, Focused or the engine's scene number. Reloading a level keeps its
 * scene number, so a reload is recognised by the scene object changing.
 */
using Cratewing.Level;
using Cratewing.Menus;
using Cratewing.Platform;
using Cratewing.Platform.Input;
using Cratewing.Tests.Scenes.Levels;

namespace Cratewing.Tests.Level;

/// <summary>
/// Every page inside a level driven by the keyboard alone and by a gamepad alone: the back key pauses
/// and resumes, the focus starts on the natural choice, arrows (or the d-pad) move it, Enter (or A) presses.
/// </summary>
public sealed class LevelPagesByKeysTests
{
    public enum Device
    {
        Keyboard,
        Gamepad,
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void The_back_key_pauses_a_running_level_and_resumes_it_from_the_pause_page(Device device)
    {
        using var pages = Pages.Start(device);

        pages.Back();
        // A time scale of 0 stops the level's time, yet frames still run, so the pause page keeps
        // taking input.
        Assert.Equal(0, pages.Run.Scenario.Time.TimeScale);
        Assert.True(pages.Page(2).ActiveSelf);
        Assert.Equal("play button", pages.Focused);

        pages.Back();
        Assert.Equal(1, pages.Run.Scenario.Time.TimeScale);
        Assert.False(pages.Page(2).ActiveSelf);
    }

    /// <summary>
    /// The leave question is answered in three ways, with a new pause before each: by its focused
    /// back button, by the back key, and by its home button.
    /// </summary>
    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void The_pause_page_reaches_the_leave_question_which_stays_or_goes_home(Device device)
    {
        using var pages = Pages.Start(device);

        pages.Pause();
        pages.Right();
        Assert.Equal("exit button", pages.Focused);
        pages.Confirm();
        Assert.True(pages.Page(3).ActiveSelf);
        Assert.Equal("back button", pages.Focused);
        pages.Confirm();
        Assert.Equal(1, pages.Run.Scenario.Time.TimeScale);
        Assert.False(pages.Page(3).ActiveSelf);

        pages.Pause();
        pages.Right();
        pages.Confirm();
        pages.Back();
        Assert.False(pages.Page(3).ActiveSelf);
        Assert.Equal(1, pages.Run.Scenario.Time.TimeScale);

        pages.Pause();
        pages.Right();
        pages.Confirm();
        pages.Right();
        Assert.Equal("home button", pages.Focused);
        pages.Confirm();
        // The change of scene needs one more frame after the press before the new number can be
        // read.
        pages.Run.Scenario.Frames(1);
        Assert.Equal(0, pages.Run.Scenario.Engine.ActiveSceneNumber);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void The_result_page_starts_on_next_and_its_buttons_take_keys(Device device)
    {
        using var pages = Pages.Start(device);
        pages.Run.Level.level_complete();
        // The page opens some time after the level is completed, so the test waits until something
        // holds the focus.
        pages.Run.Scenario.Until(() => pages.Focused != null, 200, "the result page's focus");
        Assert.Equal("next button", pages.Focused);

        pages.Left();
        Assert.Equal("replay button", pages.Focused);
        pages.Left();
        Assert.Equal("home button", pages.Focused);
        // Two steps right undo the two steps left, so the focus is on the next button again.
        pages.Right();
        pages.Right();
        // On the gamepad, A also fires and is ignored just after the page opens, so the grace has
        // to pass before Confirm.
        pages.Wait();
        var playing = pages.Run.Scene;
        pages.Confirm();
        pages.Run.Scenario.Until(() => pages.Run.Scene != playing, 100, "the next level");
        // Level index 0 plays in scene 1, so the next level is scene 2.
        Assert.Equal(2, pages.Run.Scenario.Engine.ActiveSceneNumber);
    }

    [Fact]
    public void Fire_tapped_as_the_result_page_opens_does_not_skip_it()
    {
        using var pages = Pages.Start(Device.Gamepad);
        pages.Run.Level.level_complete();
        pages.Run.Scenario.Until(() => pages.Focused != null, 200, "the result page's focus");

        // There is deliberately no Wait here: the press falls within the grace, and the page must
        // stay open with scene 1 still active.
        pages.Confirm();
        pages.Run.Scenario.Frames(3);

        Assert.True(level_design.level_complete_page!.ActiveSelf);
        Assert.Equal(1, pages.Run.Scenario.Engine.ActiveSceneNumber);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void Game_over_offers_retry_which_plays_the_level_again_without_saving(Device device)
    {
        using var pages = Pages.Start(device);
        // The bytes are taken before the defeat, so that any write to the save file up to the end
        // of the test would show.
        var saved = File.ReadAllBytes(pages.Run.SaveFile);
        pages.Run.Level.game_over();
        pages.Run.Scenario.Frames(1);
        Assert.True(pages.Page(1).ActiveSelf);
        Assert.Equal("replay button", pages.Focused);

        pages.Wait();
        // Retry loads scene 1 again, so the number alone could not tell the new level from the old
        // one.
        var lost = pages.Run.Scene;
        pages.Confirm();
        pages.Run.Scenario.Until(() => pages.Run.Scene != lost, 100, "the level again");
        // Lets the restarted level play on, so a save made shortly after loading would be caught
        // too.
        pages.Run.Scenario.Seconds(5);

        Assert.Equal(1, pages.Run.Scenario.Engine.ActiveSceneNumber);
        Assert.Equal(saved, File.ReadAllBytes(pages.Run.SaveFile));
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void Game_over_goes_home_by_its_home_button_or_the_back_key(Device device)
    {
        using var pages = Pages.Start(device);
        pages.Run.Level.game_over();
        pages.Run.Scenario.Frames(1);

        pages.Right();
        Assert.Equal("home button", pages.Focused);
        // Back is pressed without waiting, since the grace concerns the fire button.
        pages.Back();
        pages.Run.Scenario.Frames(1);

        Assert.Equal(0, pages.Run.Scenario.Engine.ActiveSceneNumber);
    }

    /// <summary>A level with its pause behaviour, and the presses of one device.</summary>
    private sealed class Pages : IDisposable
    {
        private readonly Device _device;

        private Pages(LevelRun run, Device device)
        {
            Run = run;
            _device = device;
        }

        public LevelRun Run { get; }

        /// <summary>
        /// The pauser is added to the level by hand, and half a second of play lets the level get
        /// going before the first press. The caller disposes the result, which disposes the run.
        /// </summary>
        public static Pages Start(Device device)
        {
            var run = new LevelRun(0);
            run.Scene.Create("level_pauser").Add(new LevelPauser());
            run.Scenario.Seconds(0.5f);
            return new Pages(run, device);
        }

        public void Dispose() => Run.Dispose();

        /// <summary>
        /// The level's children are its pages: 1 is game over, 2 is pause and 3 is the leave
        /// question.
        /// </summary>
        public SceneObject Page(int child) => Run.Level.Transform.GetChild(child).SceneObject;

        /// <summary>
        /// Null while no page holds the focus, which the waits for the result page rely on.
        /// </summary>
        public string? Focused => Run.Level.SceneObject.Get<KeyboardFocus>()!.Focused?.SceneObject.Name;

        public void Back() => Press(InputButton.Escape, InputButton.PadB);

        public void Pause() => Press(InputButton.P, InputButton.PadStart);

        public void Left() => Press(InputButton.Left, InputButton.PadLeft);

        public void Right() => Press(InputButton.Right, InputButton.PadRight);

        /// <summary>Enter on the keyboard; the pad's A, which is fire, waits out the grace after a page opens.</summary>
        public void Confirm()
        {
            // Enter goes in as a plain key, while the pad's A goes in as a button, so Confirm
            // cannot share Press.
            if (_device == Device.Keyboard)
                Run.Scenario.Input.Press(Key.Enter);
            else
                Run.Scenario.Input.PressButton(InputButton.PadA);
            Run.Scenario.Frames(2);
        }

        /// <summary>Lets the fire grace of a page that just opened run out.</summary>
        public void Wait() => Run.Scenario.Frames((int)(KeyboardFocus.FireGrace * 30) + 2);

        private void Press(InputButton key, InputButton pad)
        {
            Run.Scenario.Input.PressButton(_device == Device.Keyboard ? key : pad);
            // A page that opens in this frame takes the focus in the next.
            Run.Scenario.Frames(2);
        }
    }
}
