/*
 * Checks that the periodic table settings give each category label in StrUtil.FilterOrder a colour
 * of its own, and white to a text that is not exactly a label.
 */
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;

namespace Talvane.Tests.Content;

public class CategoryColourTests
{
    [Fact]
    public void Every_label_has_its_own_colour_and_a_near_miss_is_white()
    {
        var settings = PeriodicTableSettings.Load(new Runtime(resources: new ResourceStore(ResourceStore.FindAssetsRoot()!)));
        var colours = StrUtil.FilterOrder.Select(settings.ColorOf).ToList();
        // Distinct drops repeats, so two labels sharing a colour would lower the count.
        Assert.Equal(11, colours.Distinct().Count());
        Assert.DoesNotContain(Color.White, colours);
        Assert.Equal(Color.White, settings.ColorOf("Post-Transition Metal"));
        Assert.Equal(settings.postTransitionMetal, settings.ColorOf("Post-Transition Metals"));
        Assert.Equal(Color.White, settings.ColorOf("noble gas"));
    }
}
