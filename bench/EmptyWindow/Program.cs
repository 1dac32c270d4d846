using System.Diagnostics;
using Raylib_cs;

// The same window the game opens (size, flags), one cleared frame, then a second of frames so
// the peak memory includes a running swap chain. Prints the line bench/startup.sh reads.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(1280, 720, "empty window");
Raylib.SetTargetFPS(60);
for (int frame = 0; frame < 60 && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.SkyBlue);
    Raylib.EndDrawing();
    if (frame == 0)
    {
        using var self = Process.GetCurrentProcess();
        Console.Error.WriteLine($"info: first picture after {(long)Math.Round((DateTime.Now - self.StartTime).TotalMilliseconds)} ms");
    }
}
Raylib.CloseWindow();
