/*
 * Checks when SpriteTextureCache shares a texture, when it uploads a new one and when it lets one
 * go. Two tests ask the cache directly for textures with a small window open; the third lets a
 * running window draw a sprite, hides it and records the cache's count frame by frame.
 */
using System.Numerics;
using Talvane.Desktop.Sprites;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using Talvane.Tests.Support;

namespace Talvane.Tests.Window;

public class SpriteTextureCacheTests
{
    const string Panel = "Sprites/UI/Panel";

    public static TheoryData<string, int, int, bool, bool> Requests => new()
    {
        // second request against a first one of 200 × 100 with mipmaps, and whether it gets the same texture
        { "same file, same size", 200, 100, true, true },
        { "same file, a size within the same step", 198, 97, true, true },
        { "same file, another size", 400, 100, true, false },
        { "same file, without mipmaps", 200, 100, false, false },
    };

    [WindowTheory]
    [MemberData(nameof(Requests))]
    public void Sprites_loaded_from_one_file_share_a_texture_per_size_and_filtering(string why, int width, int height, bool mipmaps, bool shared)
    {
        // Declared before the cache and therefore disposed after it, so the window is still open
        // when the cache is disposed.
        using var window = new UiWindowFixture(320, 240);
        using var cache = new SpriteTextureCache();
        var resources = new ResourceStore(TestApp.AssetsRoot);
        var first = resources.LoadSprite(Panel)!;
        var second = resources.LoadSprite(Panel)!;
        // Two separate sprite objects are needed here, or a shared texture would prove nothing
        // about sharing by file.
        Assert.NotSame(first, second);

        var a = cache.Get(first, 200, 100, mipmaps: true)!.Value;
        var b = cache.Get(second, width, height, mipmaps)!.Value;

        Assert.True(shared == (a.Id == b.Id), why);
        Assert.Equal(shared ? 1 : 2, cache.Uploads);
    }

    [WindowFact]
    public void Sprites_made_by_code_keep_their_own_textures()
    {
        using var window = new UiWindowFixture(320, 240);
        using var cache = new SpriteTextureCache();
        var pixels = new byte[] { 255, 0, 0, 255 };
        var red = Sprite.FromPixels("red", pixels, 1, 1);
        // Same name and same bytes in a separate array, so that neither can lead the cache to
        // treat the two as one.
        var alsoRed = Sprite.FromPixels("red", (byte[])pixels.Clone(), 1, 1);

        var a = cache.Get(red, 1, 1, mipmaps: false)!.Value;
        var b = cache.Get(alsoRed, 1, 1, mipmaps: false)!.Value;

        Assert.NotEqual(a.Id, b.Id);
        // For a sprite made from pixels, another size and mipmaps still give the first texture,
        // unlike sprites loaded from a file.
        Assert.Equal(a.Id, cache.Get(red, 64, 64, mipmaps: true)!.Value.Id);
    }

    [WindowFact]
    public void A_sprite_no_longer_drawn_keeps_its_texture_for_the_keep_window_counted_in_window_frames()
    {
        // Drawing stops at frame 9, so the texture must be held at least up to frame 69 and be
        // gone within SweepFrames after that.
        const int Keep = 60, LastDrawn = 9;
        var rt = new Runtime(resources: new ResourceStore(TestApp.AssetsRoot));
        Image? panel = null;
        rt.Scenes.Register("Sprite", scene =>
        {
            scene.Create("camera").AddComponent<Camera>().IsMain = true;
            var canvas = UiFactory.Canvas(rt, "Canvas");
            panel = UiFactory.Image(canvas.Transform, "Panel", rt.Resources.LoadSprite(Panel), Vector2.Zero, new Vector2(400, 200));
        });
        var window = TestWindow.Open(rt, "Talvane sprite cache test");
        window.Host.Vsync = false;
        var cache = Assert.IsType<SpriteTextureCache>(window.Host.Textures);
        cache.KeepFrames = Keep;
        var held = new List<int>();

        // The run goes on for two sweep lengths past the keep window, leaving room for the sweep
        // that drops the texture before the last entry is read.
        window.Run("Sprite", LastDrawn + Keep + 2 * SpriteTextureCache.SweepFrames, frame =>
        {
            if (frame == LastDrawn) panel!.SceneObject.SetActive(false);
            // One entry per callback, so an index into held serves as the frame number below.
            held.Add(cache.Count);
        });

        // Counted in the window's frames: held through the keep window, gone at the sweep after it.
        Assert.Equal(1, held[LastDrawn]);
        int lastHeld = held.FindLastIndex(count => count > 0);
        Assert.InRange(lastHeld, LastDrawn + Keep, LastDrawn + Keep + SpriteTextureCache.SweepFrames);
        Assert.Equal(0, held[^1]);
    }
}
