/*
 * Builds shell, lattice and usage models straight from their content files and checks the objects
 * handed back, without a card or camera. The shell tests compare the built model with the layout
 * parsed from the same file, and check the child order and tags that the shell component relies
 * on. Others check bounds, since a model has to stand on y 0 and turn about its own centre. The
 * last test uses a temporary content folder to show that a bad or absent file costs a log line and
 * an empty object, not an exception.
 */
using System.Numerics;
using Talvane.Cards.Models;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Tests.Engine.Content;
using Talvane.Tests.Support;

namespace Talvane.Tests.CardModels;

/// <summary>The card builders: what the shell model hands the back card, where the models stand, missing files.</summary>
public class CardModelTests
{
    /// <summary>
    /// The s, p and d numbers count groups, one mesh for each filled subshell, not electrons.
    /// Chlorine's 2, 8, 7 is 1s, 2s 2p, 3s 3p: three s groups and two p. Chromium's 13 adds one d
    /// group, and its fourth ring one more s.
    /// </summary>
    [Theory]
    [InlineData("H", new[] { 1 }, 1, 0, 0, false)]
    [InlineData("Cl", new[] { 2, 8, 7 }, 3, 2, 0, false)]
    [InlineData("Cr", new[] { 2, 8, 13, 1 }, 4, 2, 1, true)]
    [InlineData("Cu", new[] { 2, 8, 18, 1 }, 4, 2, 1, true)]
    public void The_shell_model_hands_over_rings_subshell_groups_marker_and_electron_mesh(string symbol, int[] electrons, int s, int p, int d, bool green)
    {
        var rt = TestApp.NewRuntime();
        var model = ShellModels.Build(rt, symbol);
        // The file is parsed a second time because the electron counts are read from the layout;
        // the model is asked only for its meshes.
        var layout = ShellLayout.From(JsonMapper.FromJson<ShellFile>(rt.Resources.LoadText(ShellModels.Folder + symbol)!));

        Assert.Equal(electrons.Select((_, i) => $"Shell {i + 1}"), model.Circles.Select(c => c.Name));
        Assert.Equal(electrons, layout.Rings.Select(r => r.children.Sum(g => g.children.Count)));
        Assert.Equal((s, p, d), (model.SMeshes.Count, model.PMeshes.Count, model.DMeshes.Count));
        // Every group turns with its ring and has a mesh of its own to colour.
        Assert.All(model.SMeshes.Concat(model.PMeshes).Concat(model.DMeshes), g =>
        {
            Assert.Contains(g.Transform.Parent!.SceneObject, model.Circles);
            Assert.NotNull(g.GetComponent<MeshRenderer>());
        });
        // The shell component looks at child 0 → child 0: of the model itself, or of the object it is built under.
        var under = rt.Scenes.Create("shells");
        ShellModels.Build(rt, symbol, under.Transform);
        Assert.Same(model.Object.Transform.GetChild(0).SceneObject, model.Marker);
        Assert.Equal(green, model.Marker!.CompareTag("Green"));
        // From the model, child 0 is the marker and the next step is the marker's own first child,
        // so both need the tag. From the object above, the first step reaches the model and the
        // second the marker. Either starting point must give the same answer.
        Assert.Equal(green, model.Object.Transform.GetChild(0).GetChild(0).SceneObject.CompareTag("Green"));
        Assert.Equal(green, under.Transform.GetChild(0).GetChild(0).SceneObject.CompareTag("Green"));
        // The outermost ring is itself the electron mesh that gets the green or yellow.
        Assert.Same(model.Circles[^1], model.Electron);
        var bundle = rt.AppData();
        Assert.Equal(green ? bundle.greenColor : bundle.yellowColor, model.Electron!.GetComponent<MeshRenderer>()!.Material.Color);
    }

    [Fact]
    public void The_shell_model_s_bounds_hold_its_rings_in_every_turn_above_the_card()
    {
        var rt = TestApp.NewRuntime();
        var model = ShellModels.Build(rt, "K");
        var outer = model.Circles[^1];
        // Half the ring's width is its radius. A ring tumbling about its centre can point that far
        // in any direction, so the bounds must be two radii high as well as wide, with the ring's
        // centre in their middle.
        float reach = outer.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Size.X / 2;

        Assert.Equal(0f, model.Bounds.Min.Y, 1e-4f);
        Assert.True(model.Bounds.Size.Y >= 2 * reach && model.Bounds.Size.X >= 2 * reach);
        Assert.Equal(model.Bounds.Center, outer.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("Na")]
    [InlineData("C")]
    [InlineData("Mn")]
    public void A_lattice_stands_on_the_card_centred_on_the_axis_it_turns_about_in_few_draws(string symbol)
    {
        var rt = TestApp.NewRuntime();
        var model = LatticeModels.Build(rt, symbol);

        Assert.Equal(0f, model.Bounds.Min.Y, 1e-3f);
        Assert.Equal(Vector2.Zero, new Vector2(model.Bounds.Center.X, model.Bounds.Center.Z));
        // The renderer count stands for the draws, so the atoms must share meshes and not have a
        // renderer each.
        Assert.InRange(model.Root.GetComponentsInChildren<MeshRenderer>().Count, 1, 3);
        Assert.Empty(rt.Log.Lines);
    }

    [Fact]
    public void Missing_card_models_log_the_file_and_leave_empty_objects()
    {
        using var folder = new TempFolder();
        // Only the shell file exists, and it is wrong: an s subshell holds two electrons at most.
        // The usage and lattice files for Xx are absent, which gives the other kind of message.
        folder.Write("assets/Models/Shells/Xx.json", "{ \"symbol\": \"Xx\", \"shells\": [ { \"s\": 3 } ] }");
        var rt = new Runtime(resources: new ResourceStore(folder.Combine("assets")));

        var usage = UsageModels.Build(rt, "Xx");
        var lattice = LatticeModels.Build(rt, "Xx");
        var shells = ShellModels.Build(rt, "Xx");

        Assert.True(usage.IsEmpty && lattice.IsEmpty);
        Assert.Equal(0, shells.Object.Transform.ChildCount);
        Assert.Empty(shells.Circles);
        Assert.Null(shells.Electron);
        // The lines come in the order of the three Build calls, so the calls and this list must be
        // changed together.
        Assert.Equal(new[]
        {
            $"Content file \"{folder.Combine("assets/Models/Usage/Xx")}\" is missing.",
            $"Content file \"{folder.Combine("assets/Models/Lattice/Xx")}\" is missing.",
            $"Content file \"{folder.Combine("assets/Models/Shells/Xx.json")}\" is damaged: shell 1 holds s 3, p 0, d 0, which no shell can.",
        }, rt.Log.Lines);
    }
}
