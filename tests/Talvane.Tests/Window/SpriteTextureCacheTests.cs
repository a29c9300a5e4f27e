using Talvane.Desktop.Sprites;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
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
        WindowEnvironment.RequireDisplay();
        using var window = new UiWindowFixture(320, 240);
        using var cache = new SpriteTextureCache();
        var resources = new ResourceStore(TestApp.AssetsRoot);
        var first = resources.LoadSprite(Panel)!;
        var second = resources.LoadSprite(Panel)!;
        Assert.NotSame(first, second);

        var a = cache.Get(first, 200, 100, mipmaps: true)!.Value;
        var b = cache.Get(second, width, height, mipmaps)!.Value;

        Assert.True(shared == (a.Id == b.Id), why);
        Assert.Equal(shared ? 1 : 2, cache.Uploads);
    }

    [WindowFact]
    public void Sprites_made_by_code_keep_their_own_textures()
    {
        WindowEnvironment.RequireDisplay();
        using var window = new UiWindowFixture(320, 240);
        using var cache = new SpriteTextureCache();
        var pixels = new byte[] { 255, 0, 0, 255 };
        var red = Sprite.FromPixels("red", pixels, 1, 1);
        var alsoRed = Sprite.FromPixels("red", (byte[])pixels.Clone(), 1, 1);

        var a = cache.Get(red, 1, 1, mipmaps: false)!.Value;
        var b = cache.Get(alsoRed, 1, 1, mipmaps: false)!.Value;

        Assert.NotEqual(a.Id, b.Id);
        Assert.Equal(a.Id, cache.Get(red, 64, 64, mipmaps: true)!.Value.Id);
    }
}
