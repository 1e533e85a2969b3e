// The floor for start-up time: a Raylib-cs window the game's size that draws one frame, then waits to be closed.
// Built and timed by the start-up benchmark (bench/Hexpop.Bench/StartupBench.cs): published to native code like
// the game, and also built for the JIT.
#:package Raylib-cs@7.0.2
#:property PublishAot=true
using Raylib_cs;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(720, 1280, "bare window");
Raylib.SetTargetFPS(60);
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(120, 200, 255, 255));
    Raylib.DrawText("one frame", 40, 40, 40, Color.DarkBlue);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
