using Cratewing.Autoplay;
using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Menus;

/// <summary>
/// Starts and ends the attract mode's demo: a level flown by the autoplay pilot while the record is
/// never saved and settings writes go to a scratch copy, so the demo leaves no trace; it ends back in the menu.
/// </summary>
public static class DemoRun
{
    public static void Start(Engine engine, int levelScene)
    {
        var pilot = new AutoplayInput();
        pilot.Attach(engine);
        engine.StartDemo(pilot);
        save_system.HoldForDemo(true);
        engine.LoadScene(levelScene);
    }

    /// <summary>Leaves the demo for the menu, which calls <see cref="Finish"/> once it has opened.</summary>
    public static void Return(Engine engine)
    {
        if (engine.Demo is not { } demo)
            return;
        demo.Returning = true;
        engine.LoadScene(0);
    }

    /// <summary>The player has the game again: settings and saves are the player's from here on.</summary>
    public static void Finish(Engine engine)
    {
        engine.EndDemo();
        save_system.HoldForDemo(false);
    }
}
