// The floor for start-up time and idle cost: a Raylib-cs window the game's size that clears and presents its frame
// sixty times a second (or as often as its one argument says) until it is closed.
// Built and run by the start-up benchmark (bench/Hexpop.Bench/StartupBench.cs), published to native code like
// the game and also built for the JIT, and by the idle benchmark (bench/Hexpop.Bench/IdleRounds.cs).
#:package Raylib-cs@7.0.2
#:property PublishAot=true
using Raylib_cs;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(720, 1280, "bare window");
Raylib.SetTargetFPS(args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 60);
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(120, 200, 255, 255));
    Raylib.DrawText("one frame", 40, 40, 40, Color.DarkBlue);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
