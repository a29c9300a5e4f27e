/*
 * Drives a JSON model from text to scene objects and checks what comes out. The constructor writes
 * a lamp file into a temporary folder and opens a runtime whose resource store reads from there.
 * Most tests then build through runtime.Models(), which finds files by a path without extension
 * and keeps the parsed data. The merge test parses the same text itself and calls
 * ModelBuilder.Build directly. Faults in a file do not throw; they show in the runtime's log and
 * ContentFaults.
 */
using System.Numerics;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Rendering.Models;
using Talvane.Tests.Engine.Content;

namespace Talvane.Tests.Engine.Rendering;

/// <summary>Model files made into scene objects: the tree, its looks, merging, bounds, caching, damaged files.</summary>
public class ModelBuilderTests : IDisposable
{
    /// <summary>
    /// The tests below rest on these values. The lamp part has no shape and acts as a group, the
    /// pole names no colour, the bulb is the one glowing part, and the shade is upside down with a
    /// colour that carries alpha.
    /// </summary>
    const string Lamp = """
        { "parts": [
          { "name": "lamp", "position": [0, 0.1, 0], "color": "#336699", "children": [
            { "name": "pole", "shape": "cylinder", "scale": [0.1, 0.5, 0.1], "position": [0, 0.5, 0] },
            { "name": "bulb", "shape": "sphere", "position": [0, 1.1, 0], "scale": 0.4, "color": "#FFFFFF", "emission": "#FFCC00", "tag": "Glow" },
            { "name": "shade", "shape": "cone", "position": [0, 1.2, 0], "rotation": [0, 0, 180], "color": "#CCDDEE80" } ] } ] }
        """;

    readonly TempFolder folder = new();
    readonly Runtime runtime;

    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets its own folder, cache and log;
    /// counts of log lines depend on that.
    /// </summary>
    public ModelBuilderTests()
    {
        folder.Write("assets/Models/Lamp.json", Lamp);
        runtime = new Runtime(resources: new ResourceStore(folder.Combine("assets")));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The path starts below the model's root, as in "lamp/pole". A wrong path ends in a null
    /// reference here rather than in a failed assertion.
    /// </summary>
    static MeshRenderer RendererOf(BuiltModel model, string path) => model.Root.Transform.Find(path)!.SceneObject.GetComponent<MeshRenderer>()!;

    [Fact]
    public void Parts_become_objects_with_their_pose_tag_and_own_look()
    {
        var model = runtime.Models().Build("Models/Lamp", "Lamp");

        var lamp = model.Root.Transform.Find("lamp")!;
        Assert.Equal(new Vector3(0, 0.1f, 0), lamp.LocalPosition);
        // A part without a shape gets an object to hold its children, but nothing to draw.
        Assert.Null(lamp.SceneObject.GetComponent<MeshRenderer>());
        var pole = RendererOf(model, "lamp/pole");
        Assert.Equal(new Vector3(0.1f, 0.5f, 0.1f), pole.Transform.LocalScale);
        // The pole has no colour of its own and takes the one of its parent part.
        Assert.Equal(Color.FromHex("#336699"), pole.Material.Color);
        var bulb = RendererOf(model, "lamp/bulb");
        Assert.Equal("Glow", bulb.SceneObject.Tag);
        Assert.True(bulb.Material.EmissionEnabled);
        Assert.Equal(Color.FromHex("#FFCC00"), bulb.Material.EmissionColor);
        Assert.False(pole.Material.EmissionEnabled);
        var shade = RendererOf(model, "lamp/shade");
        // The last two digits of #CCDDEE80 are the alpha, 128 of 255; anything short of opaque
        // here moves the material to the transparent queue.
        Assert.True(shade.Material.IsTransparent);
        Assert.False(pole.Material.IsTransparent);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 180), shade.Transform.LocalEulerAngles) < 1e-3f);
    }

    [Fact]
    public void Bounds_hold_every_shape_where_it_stands()
    {
        var model = runtime.Models().Build("Models/Lamp", "Lamp");

        // The pole runs from 0.1 up; the shade's base, turned over, tops the lamp at 0.1 + 1.2 + 0.5.
        Assert.Equal(0.1f, model.Bounds.Min.Y, 1e-3f);
        Assert.Equal(1.8f, model.Bounds.Max.Y, 1e-3f);
        // The unscaled shade, 1 wide, sets the width; the bulb is 0.4 and the pole 0.1.
        Assert.Equal(1f, model.Bounds.Size.X, 1e-3f);
        Assert.Equal(0f, model.Bounds.Center.X, 1e-3f);
    }

    [Fact]
    public void A_second_build_shares_meshes_and_the_parsed_file_but_not_materials()
    {
        var first = runtime.Models().Build("Models/Lamp", "first");
        var second = runtime.Models().Build("Models/Lamp", "second");

        // The parsed model is cached, so both calls hand out one shared object.
        Assert.Same(runtime.Models().Load("Models/Lamp"), runtime.Models().Load("Models/Lamp"));
        var a = first.Root.GetComponentsInChildren<MeshRenderer>();
        var b = second.Root.GetComponentsInChildren<MeshRenderer>();
        // Compares the renderers pairwise, which also needs both builds to list their parts in the
        // same order.
        Assert.Equal(a.Select(r => r.Mesh), b.Select(r => r.Mesh));
        a[0].Material.Color = Color.Black;
        Assert.NotEqual(Color.Black, b[0].Material.Color);
    }

    [Fact]
    public void A_merged_part_draws_once_per_look_with_its_parts_where_they_stood()
    {
        // Parsed separately from the plain model below, so that setting merge touches this copy
        // alone.
        var model = JsonMapper.FromJson<ModelData>(Lamp);
        model.parts[0].merge = true;
        var merged = ModelBuilder.Build(runtime, model, "merged");
        var plain = ModelBuilder.Build(runtime, JsonMapper.FromJson<ModelData>(Lamp), "plain");

        var renderers = merged.Root.GetComponentsInChildren<MeshRenderer>();
        // Pole, bulb and shade differ in colour or emission, so three looks give three renderers.
        // Parts with an equal look would share one.
        Assert.Equal(3, renderers.Count);
        Assert.Equal(new[] { "#336699FF", "#FFFFFFFF", "#CCDDEE80" }, renderers.Select(r => r.Material.Color.ToHex()));
        Assert.True(renderers[1].Material.EmissionEnabled);
        // A part that was merged into its ancestor has no object of its own, so callers of
        // ObjectOf must expect null.
        Assert.Null(merged.ObjectOf(model.parts[0].children[0]));

        var bulb = plain.Root.Transform.Find("lamp/bulb")!;
        // Takes the last vertex of the unmerged bulb in world space as a probe.
        var top = Vector3.Transform(bulb.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.Positions[^1], bulb.LocalToWorldMatrix);
        // Merging bakes each part's pose into the vertices, so they are compared in world space,
        // and by position so that their order does not matter.
        var baked = renderers[1].Mesh!.Positions.Select(p => Vector3.Transform(p, renderers[1].Transform.LocalToWorldMatrix));
        Assert.Contains(baked, p => Vector3.Distance(p, top) < 1e-4f);
        Assert.True(Vector3.Distance(plain.Bounds.Min, merged.Bounds.Min) + Vector3.Distance(plain.Bounds.Max, merged.Bounds.Max) < 1e-4f);
    }

    /// <summary>
    /// Each row is a file's text and a fragment of the reason it must log. The "a/b" row expects
    /// the path of the nested part, so that an author can find it in the file.
    /// </summary>
    [Theory]
    [InlineData("{ \"parts\": [ { \"shape\": \"sphere\" ", "not valid JSON")]
    [InlineData("{ \"parts\": [] }", "no parts")]
    [InlineData("{ \"parts\": [ { \"name\": \"a\", \"shape\": \"teapot\" } ] }", "unknown shape")]
    [InlineData("{ \"parts\": [ { \"name\": \"a\", \"shape\": \"lathe\", \"profile\": [[0.5, 0]] } ] }", "at least 2")]
    [InlineData("{ \"parts\": [ { \"name\": \"a\", \"shape\": \"extrusion\", \"outline\": [[0,0],[1,0],[2,0]], \"depth\": 1 } ] }", "no area")]
    [InlineData("{ \"parts\": [ { \"name\": \"a\", \"shape\": \"tube\", \"path\": [[0,0,0],[0,1]], \"radius\": 0.1 } ] }", "3 finite")]
    [InlineData("{ \"parts\": [ { \"name\": \"a\", \"children\": [ { \"name\": \"b\", \"position\": [1, 2] } ] } ] }", "a/b")]
    [InlineData("{ \"parts\": [ { \"name\": \"a\", \"shape\": \"box\", \"color\": \"red\" } ] }", "colour")]
    public void A_damaged_model_file_logs_one_line_naming_it_and_builds_an_empty_object(string text, string reason)
    {
        // Written after the runtime was made, so the store has to look for files when asked, not
        // when it is constructed.
        folder.Write("assets/Models/Broken.json", text);

        var model = runtime.Models().Build("Models/Broken", "Broken");

        Assert.True(model.IsEmpty);
        Assert.Equal(0, model.Root.Transform.ChildCount);
        // Single fails on no line as well as on two, and returns the one it found.
        var line = Assert.Single(runtime.Log.Lines);
        Assert.StartsWith($"Content file \"{folder.Combine("assets/Models/Broken.json")}\" is ", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_missing_model_file_is_told_of_once_and_marks_every_screen_that_asks_for_it()
    {
        // Scene A asks for the missing model each time it loads; B asks for nothing by itself.
        runtime.Scenes.Register("A", b => runtime.Models().Build("Models/Nowhere", "a"));
        runtime.Scenes.Register("B", _ => { });
        runtime.Scenes.LoadScene("A");
        Assert.True(runtime.ContentFaults.OnThisScreen);
        // Loading another scene clears the flag, as it speaks for the current screen.
        runtime.Scenes.LoadScene("B");
        Assert.False(runtime.ContentFaults.OnThisScreen);
        // The second request comes from scene B: it must raise the flag again although the log
        // already has its line.
        runtime.Models().Build("Models/Nowhere", "b");

        Assert.True(runtime.ContentFaults.OnThisScreen);
        // One line for two requests. The path has no extension, since no file was found to supply
        // one.
        Assert.Equal(new[] { $"Content file \"{folder.Combine("assets/Models/Nowhere")}\" is missing." }, runtime.Log.Lines);
    }
}
