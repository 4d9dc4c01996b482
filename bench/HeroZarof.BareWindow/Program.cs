using Raylib_cs;

// The baselines the game's window is measured against. With no arguments, start-up: a raylib window
// like the game's (same size, flags and frame cap) that makes a render texture of the window's size
// as the game does, loads the game's font, draws one frame of text through the texture and exits.
// With "replay FILE", frame rate: the same window drawing the shapes the bench recorded from a
// fight, one recorded frame per shown frame (ShapeReplay).
const int width = 1280;
const int height = 720;
string[] fonts =
{
    "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
    "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
};

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(width, height, "bare window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("bare window: no window on this display");
    return 1;
}
Raylib.SetTargetFPS(60);
var target = Raylib.LoadRenderTexture(width, height);
Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);

var codepoints = new int[255 - 32 + 1];
for (var i = 0; i < codepoints.Length; i++)
{
    codepoints[i] = 32 + i;
}
var font = Raylib.GetFontDefault();
foreach (var path in fonts)
{
    if (File.Exists(path))
    {
        font = Raylib.LoadFontEx(path, 96, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        break;
    }
}

if (args is ["replay", var recording])
{
    var code = ShapeReplay.Run(recording, font, width, height);
    Raylib.UnloadFont(font);
    Raylib.UnloadRenderTexture(target);
    Raylib.CloseWindow();
    return code;
}

Raylib.BeginTextureMode(target);
Raylib.BeginMode2D(new Camera2D { Zoom = 1 });
Raylib.ClearBackground(new Color(27, 20, 64, 255));
Raylib.DrawTextEx(font, "Hero Zarof", new System.Numerics.Vector2(480, 300), 64, 0, Color.Gold);
Raylib.EndMode2D();
Raylib.EndTextureMode();
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0, Color.White);
Raylib.EndDrawing();
// Start to this line is what the start-up bench times, apart from the closing below.
Console.Error.WriteLine("bare window: first frame shown");
Console.Error.Flush();

Raylib.UnloadFont(font);
Raylib.UnloadRenderTexture(target);
Raylib.CloseWindow();
return 0;
