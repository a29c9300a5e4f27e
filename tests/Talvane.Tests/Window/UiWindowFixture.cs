using Talvane.Desktop;
using System.Numerics;
using Raylib_cs;
using Talvane.Desktop.Sprites;
using Talvane.Desktop.Text;
using Talvane.Desktop.Ui;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.UI;

namespace Talvane.Tests.Window;

/// <summary>Opens the raylib window without a host, runs a runtime and draws only its screen
/// canvases each frame, the way the host does, and reads the picture back: for checks that
/// reach into the interface renderer between frames.</summary>
internal sealed class UiWindowFixture : IDisposable
{
    readonly SpriteTextureCache sprites;

    public UiWindowFixture(int width = 1280, int height = 720)
    {
        WindowEnvironment.RequireDisplay();
        var assets = ResourceStore.FindAssetsRoot() ?? throw new InvalidOperationException("The assets folder is not found.");
        NativeWindow.Open(width, height, "Talvane UI check", 0);
        Runtime = new Runtime { ScreenSize = new Vector2(width, height) };
        Text = new SkiaTextRasterizer(Path.Combine(assets, "Fonts"));
        Runtime.Services.Set<ITextMeasurer>(Text);
        sprites = new SpriteTextureCache();
        Renderer = new UiRenderer(sprites, Text);
    }

    public Runtime Runtime { get; }
    public SkiaTextRasterizer Text { get; }
    public UiRenderer Renderer { get; }
    public Raylib_cs.Color Background { get; set; } = new(24, 38, 64, 255);

    /// <summary>Runs and draws frames; the last one's picture is returned as RGBA rows, top first.</summary>
    public byte[] Frames(int count, Vector2 pointer = default, bool down = false)
    {
        byte[] pixels = Array.Empty<byte>();
        for (int i = 0; i < count; i++)
        {
            Runtime.Input.BeginFrame(pointer, down, false, 0);
            Runtime.Step(1f / 60f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            DrawUi();
            if (i == count - 1) pixels = ReadScreen();
            Raylib.EndDrawing();
            Renderer.EndFrame();
            sprites.EndFrame();
        }
        return pixels;
    }

    public void DrawUi() => Renderer.DrawScreenCanvases(Runtime);

    unsafe byte[] ReadScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>Writes a picture as PNG, for looking at by eye.</summary>
    public void SavePng(byte[] rgba, string path)
    {
        var image = Talvane.Engine.Capture.RgbImage.FromRgba(Width, Height, rgba, bottomRowFirst: false);
        File.WriteAllBytes(path, Talvane.Engine.Capture.PngEncoder.Encode(image));
    }

    public void Dispose()
    {
        Renderer.Dispose();
        sprites.Dispose();
        Text.Dispose();
        NativeWindow.Close();
    }
}
