using Raylib_cs;

// The yardstick for the game's start-up: a bare Raylib-cs window opened as the game opens its own,
// showing `--frames N` cleared frames (one unless told) and closing.
var frames = args is ["--frames", var count] && int.TryParse(count, out var n) && n > 0 ? n : 1;
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "bare window");
Raylib.SetTargetFPS(60);
for (var i = 0; i < frames; i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
