/*
 * Checks that UnusedDrops keeps a value while it is asked for and drops it after enough frames
 * without a request. Time passes only through EndFrame, so the tests need no clock.
 */
using Talvane.Desktop;

namespace Talvane.Tests.Desktop;

public class UnusedDropsTests
{
    [Fact]
    public void Values_asked_for_stay_and_values_of_passing_states_are_dropped()
    {
        var dropped = new List<string>();
        int made = 0;
        var cache = new UnusedDrops<string, string>(dropped.Add) { KeepFrames = 120 };
        string Make(string key) { made++; return "texture of " + key; }

        // The hint is drawn every frame while a window being resized asks for each size once.
        for (int frame = 0; frame < 600; frame++)
        {
            cache.Get("hint", Make);
            // The last message is asked for in frame 299. The 300 frames that follow outlast
            // KeepFrames, so every message is gone by the end.
            if (frame < 300) cache.Get($"message at size {frame}", Make);
            cache.EndFrame();
        }

        Assert.Equal(1, cache.Count);
        // One hint and 300 messages; a higher count would mean the hint had been made again.
        Assert.Equal(301, made);
        Assert.Equal(300, dropped.Count);
        Assert.DoesNotContain("texture of hint", dropped);

        cache.Clear();
        Assert.Equal(0, cache.Count);
        Assert.Contains("texture of hint", dropped);
    }

    [Fact]
    public void A_value_asked_for_again_after_it_was_dropped_is_made_anew()
    {
        int made = 0;
        var cache = new UnusedDrops<int, int>(_ => { }) { KeepFrames = 10 };
        cache.Get(1, k => ++made);
        for (int frame = 0; frame < 60; frame++) cache.EndFrame();

        Assert.Equal(0, cache.Count);
        // The maker counts its calls, so 2 proves a second call and not a kept value.
        Assert.Equal(2, cache.Get(1, k => ++made));
    }
}
