/*
 * Checks the two ways of changing scenes through the engine: LoadScene, which swaps at the end of
 * the frame, and LoadSceneInBackground, which returns a SceneLoading to poll. Scenes are builder
 * callbacks registered under a number, and the scenario's first scene is number 0. A number
 * without a builder is logged and leaves the current scene in place.
 */
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

public class SceneLoadingTests
{
    /// <summary>
    /// Plays the part of a loading screen: it starts the load on its first frame and notes the
    /// progress once per frame until it is done.
    /// </summary>
    private sealed class Loader : Behaviour
    {
        public readonly List<float> Seen = [];

        public int Target;

        public SceneLoading? Loading;

        public override void OnFirstFrame() => StartRoutine(Load());

        private IEnumerator<Wait> Load()
        {
            Loading = Engine.LoadSceneInBackground(Target);
            while (!Loading.IsDone)
            {
                Seen.Add(Loading.Progress);
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>
    /// Static, so the test compares it with a reading taken beforehand instead of expecting a fixed
    /// total.
    /// </summary>
    private static int _visits;

    [Fact]
    public void A_scene_loads_in_the_background_with_rising_progress()
    {
        Loader loader = null!;
        SceneObject level = null!;
        var s = Scenario.Build(scene => loader = scene.Create("loading").Add(new Loader { Target = 2 }));
        s.Registry.Register(2, scene => level = scene.Create("level"));

        s.Until(() => loader.Loading is { IsDone: true }, 20, "the level");

        Assert.Equal(2, s.Engine.ActiveSceneNumber);
        Assert.Equal(1, loader.Loading!.Progress);
        // The loader belonged to the replaced scene, so its object is gone, though its recorded
        // values can still be read.
        Assert.True(loader.SceneObject.IsDestroyed);
        // Equality with a sorted copy means the progress never fell; repeated values are allowed.
        Assert.Equal(loader.Seen.Order(), loader.Seen);
        Assert.True(loader.Seen.Count >= 3 && loader.Seen[0] == 0 && loader.Seen[^1] < 1);
        Assert.Same(level, s.Scene.Roots.Single());
    }

    [Fact]
    public void Loading_now_replaces_the_scene_at_the_end_of_the_frame()
    {
        Probe old = null!;
        var s = Scenario.Build(scene => old = scene.Create("menu").Add(new Probe { EveryFrame = p => p.Engine.LoadScene(1) }));
        s.Registry.Register(1, scene =>
        {
            _visits++;
            scene.Create("level");
        });
        var visits = _visits;

        s.Frames(1);

        Assert.Equal(1, s.Engine.ActiveSceneNumber);
        Assert.True(old.SceneObject.IsDestroyed);
        Assert.Equal(visits + 1, _visits);
        // Two more frames show that the old behaviour ran in the frame that asked for the load and
        // not after it.
        s.Frames(2);
        Assert.Equal(1, old.Count("frame"));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_game_stays()
    {
        var s = Scenario.Build(scene => scene.Create("menu"));

        s.Engine.LoadScene(42);
        var loading = s.Engine.LoadSceneInBackground(43);
        s.Frames(1);

        Assert.Equal(0, s.Engine.ActiveSceneNumber);
        Assert.True(loading.IsDone);
        // One line for each request, whichever way it was made.
        Assert.Equal(2, s.Log.Lines.Count(l => l.Contains("no scene", StringComparison.Ordinal)));
    }
}
