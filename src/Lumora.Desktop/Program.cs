using Lumora.Content;
using Lumora.Desktop.Windowing;
using Raylib_cs;

using var window = new GameWindow(new DesktopHost(Path.GetTempPath()), (1280, 720));
window.Loop.Invoke(() => GameContent.Start());
while (!window.ShouldClose)
    window.Loop.Step(Raylib.GetFrameTime());
