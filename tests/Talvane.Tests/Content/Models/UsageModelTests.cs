using Talvane.Cards.Models;
using Talvane.Engine.Rendering;
using Talvane.Engine.Rendering.Models;
using Talvane.Tests.Support;

namespace Talvane.Tests.Content.Models;

/// <summary>Every card element has a usage model that builds cleanly, stands on the card and is about one card wide.</summary>
public class UsageModelTests
{
    public static TheoryData<string> Symbols => ModelContent.CardSymbols();

    [Theory]
    [MemberData(nameof(Symbols))]
    public void The_usage_model_builds_stands_on_the_card_and_is_about_one_card_wide(string symbol)
    {
        var rt = TestApp.NewRuntime();
        var model = UsageModels.Build(rt, symbol);

        Assert.Empty(rt.Log.Lines);
        Assert.False(model.IsEmpty);
        var b = model.Bounds;
        Assert.InRange(b.Min.Y, -0.01f, 0.06f);
        Assert.InRange(MathF.Max(b.Size.X, b.Size.Z), 0.55f, 1.25f);
        Assert.InRange(b.Size.Y, 0.1f, 1.2f);
        Assert.InRange(MathF.Abs(b.Center.X), 0f, 0.15f);
        // A still model is merged: a few draws, each a look of its own.
        var renderers = model.Root.GetComponentsInChildren<MeshRenderer>();
        Assert.InRange(renderers.Count, 2, 24);
        Assert.Equal(renderers.Count, renderers.Select(r => (r.Material.Color, r.Material.EmissionEnabled, r.Material.EmissionColor)).Distinct().Count());
    }
}
