/*
 * Drives the periodic-table scene in the real window to check clicking, element names by language,
 * and drawing cost. TableWindow prepares the runtime and window for all three tests. The click
 * test is a small state machine inside the frame callback: each step checks what the previous
 * click did, then makes the next one. The language test does the same with a frame script, and the
 * frame-rate test divides its run by frame number into a warm-up and two measured stretches. The
 * helpers at the end turn scene objects into points to click and captured pixels into colours to
 * compare.
 */
using System.Diagnostics;
using System.Numerics;
using Talvane.Content;
using Talvane.Engine.Rendering;
using Talvane.PeriodicTables;
using Talvane.Scenes;
using Talvane.Tests.Support;
using Xunit.Abstractions;

namespace Talvane.Tests.Window;

public class PeriodicTableWindowTests
{
    readonly ITestOutputHelper output;

    public PeriodicTableWindowTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Serves both as the expected text and, by its length, as the sign that the pop-up's
    /// description has finished growing.
    /// </summary>
    const string Krypton = "The electronegativity of krypton is 3 on the Pauling scale.";
    /// <summary>
    /// The minus here is the character U+2212, not a hyphen; the exact comparison fails if it is
    /// retyped as one.
    /// </summary>
    const string KryptonMelting = "The melting point of krypton is −157.15 °C.";

    /// <summary>The periodic-table scene in the real window with its interface drawn.</summary>
    static TestWindow TableWindow(int width, int height, string language = "ENG")
    {
        var runtime = TestApp.NewRuntime();
        // Stored before the scene is registered and run, so the choice is already there when the
        // interface is built.
        runtime.Prefs.SetString(PrefKeys.Language, language);
        runtime.ScreenSize = new Vector2(width, height);
        runtime.Scenes.Register(PeriodicTableScene.Name, PeriodicTableScene.Build);
        var window = TestWindow.Open(runtime, "Talvane periodic table", width, height);
        // Without vsync, frames are not held to the display's refresh, so a frame count says
        // little about elapsed time.
        window.Host.Vsync = false;
        return window;
    }

    [WindowFact]
    public void Real_clicks_pick_a_category_a_property_and_a_cell()
    {
        var window = TableWindow(1280, 720);
        var runtime = window.Runtime;
        PTSceneController? controller = null;
        // The step advances only when a case runs to its end; waitUntil holds the earliest frame
        // for the next one, as readyAt holds the earliest second.
        int step = 0, waitUntil = 0;
        Color selector = default;
        Color popUpPixel = default;

        // Waits are in real time as well as frames: a fast window runs 45 frames before the
        // cells a filter shrinks away have finished their tweens.
        var clock = Stopwatch.StartNew();
        double readyAt = 1.5;
        window.Run(PeriodicTableScene.Name, 3000, frame =>
        {
            controller ??= PTSceneController.Of(runtime);
            // Returning leaves the step unchanged, so the same case is tried again on the next
            // frame.
            if (frame < 60 || frame < waitUntil || clock.Elapsed.TotalSeconds < readyAt) return;
            if (!window.Idle) return;
            var table = controller!.periodicTable!;
            switch (step)
            {
                case 0:
                    window.Save("ptable-1280x720-start");
                    window.Click(Centre(runtime, "Category 5"));
                    break;
                case 1:
                    Assert.Equal(6, CountActive(table));
                    window.Click(Centre(runtime, "Property 3"));
                    break;
                case 2:
                    Assert.Equal(3, table.curValueTypeInt);
                    // A cell is a solid in the scene, not an interface element, so a world point
                    // near its top is projected to the screen to get the place to click.
                    window.Click(window.ScreenPointOf(TopOf(table.CellOf("Kr")!)));
                    break;
                case 3:
                    Assert.True(controller.isPopUpShowing, "the click on krypton opened the pop-up");
                    // Keeps the test in this step while the text is still short. From frame 2800
                    // the wait is given up, so that the assertion below reports the text reached
                    // before the run hits its 3000-frame limit.
                    if (controller.ptPopUpDesc!.Text.Length < Krypton.Length && frame < 2800) return;
                    Assert.Equal(Krypton, controller.ptPopUpDesc!.Text);
                    var image = window.Capture();
                    // The ring of the chosen category, just inside its left edge.
                    var ring = TestWindow.BoxOf(table.dropDownImg!.RectTransform!);
                    selector = Pixel(image, new Vector2(ring.X0 + 2, (ring.Y0 + ring.Y1) / 2f));
                    popUpPixel = Pixel(image, Centre(runtime, "PTPopUpUI") + new Vector2(0, 40));
                    TestWindow.Save(image, "ptable-1280x720-krypton");
                    // The open pop-up follows a change of property.
                    window.Click(Centre(runtime, "Property 6"));
                    break;
                case 4:
                    // The same wait for the melting-point text; its content is compared after the
                    // run has ended.
                    if (controller.ptPopUpDesc!.Text.Length < KryptonMelting.Length && frame < 2800) return;
                    window.Save("ptable-1280x720-krypton-melting");
                    window.Host.Stop();
                    break;
            }
            step++;
            waitUntil = frame + 45;
            readyAt = clock.Elapsed.TotalSeconds + 1.5;
        });

        // Five means that every case ran to its end, including the one that stops the host; a run
        // that merely used up its frames fails here.
        Assert.Equal(5, step);
        Assert.Equal(6, controller!.periodicTable!.curValueTypeInt);
        Assert.True(controller.isPopUpShowing);
        Assert.Equal(KryptonMelting, controller.ptPopUpDesc!.Text);
        // The colours were picked from the picture in step 3, while category 5 was chosen and the
        // pop-up was open.
        var noble = runtime.CategoryColours().nobelGas;
        Assert.True(SameHue(selector, noble), $"the selector shows the noble-gas colour, found {selector}");
        Assert.True(Near(popUpPixel, Talvane.Shell.Theme.Panel), $"the pop-up panel is drawn, found {popUpPixel}");
    }

    [WindowTheory]
    [InlineData("IND", "Kr", "Kripton")]
    [InlineData("VIE", "Hg", "Thuỷ ngân")]
    // Myanmar has no names beyond its cards: the English one.
    [InlineData("MYA", "Kr", "Krypton")]
    public void An_element_without_a_card_is_named_in_the_learners_language(string language, string symbol, string name)
    {
        var window = TableWindow(1280, 720, language);
        var runtime = window.Runtime;
        // Looked up on each call, because the controller exists only once the scene has loaded,
        // after these functions are declared.
        PTSceneController Controller() => PTSceneController.Of(runtime)!;
        ElementData Element() => Controller().periodicTable!.CellOf(symbol)!.elementData;
        // The property is chosen before the cell is clicked. The script then waits until the
        // description equals the sentence built for this element and property 6.
        window.Run(PeriodicTableScene.Name, new FrameScript()
            .Wait(90)
            .Then("melting point", () =>
            {
                window.Click(Centre(runtime, "Property 6"));
                return true;
            })
            .Then("shown", () => window.Idle).Wait(60)
            .Then("click", () =>
            {
                window.Click(window.ScreenPointOf(TopOf(Controller().periodicTable!.CellOf(symbol)!)));
                return true;
            })
            .Then("typed", () => Controller().isPopUpShowing && Controller().ptPopUpDesc!.Text == PropertySentences.Of(runtime).For(Element(), 6))
            .Wait(10)
            .Then("shot", () =>
            {
                window.Save($"ptable-{language}-{symbol}");
                return true;
            }), $"ptable-{language}-{symbol}-stuck");
        // The name is checked against the literal from the test data, since the script's wait
        // compared the description only with the application's own sentence.
        Assert.StartsWith("<b>" + name + " (" + symbol + ")</b>", Controller().ptPopUpTitle!.Text);
        // Case is ignored because a name may be written in lower case inside a sentence, as
        // krypton is in English.
        Assert.Contains(name, Controller().ptPopUpDesc!.Text, StringComparison.OrdinalIgnoreCase);
    }

    [WindowFact]
    public void Frame_rate_at_full_hd_while_the_bars_grow()
    {
        var window = TableWindow(1920, 1080);
        var host = window.Host;
        PeriodicTables.PeriodicTable? table = null;
        // Steps through 1 to 7 and back to 1, starting with 2, so each call asks for a different
        // property from the call before.
        int property = 1;
        double average = 0, worst = 0;
        string split = "", calls = "", counts = "";
        var figures = default(Talvane.Desktop.Gl.DrawCounters.Figures);
        // Frames 0 to 149 warm up, 150 to 299 are measured with the GPU waited for, and 300 to 449
        // without.
        window.Run(PeriodicTableScene.Name, SplitFrom + 2 * Measured, frame =>
        {
            table ??= PTSceneController.Of(window.Runtime)?.periodicTable;
            // Taken at frame 100, so the cost of the capture falls in the warm-up and not in the
            // figures.
            if (frame == SplitFrom - 50) window.Save("ptable-1920x1080");
            // A new property every 20 frames keeps every bar animating through the measurement.
            if (frame >= SplitFrom && frame % 20 == 0) table!.OnChangeValueType(property = property % 7 + 1);
            // The reset on the last warm-up frame keeps earlier frames out of the first averages.
            if (frame == SplitFrom - 1)
            {
                host.Phases.WaitForGpu = true;
                host.Phases.Reset();
            }
            if (frame == SplitFrom + Measured - 1)
            {
                // The results are read before the resets below clear them. Frame times restart
                // here too, so the reported rate leaves out the stretch slowed by waiting for the
                // GPU.
                split = Split(host.Phases);
                counts = host.Counters.ToString();
                figures = host.Counters.Last;
                host.Phases.WaitForGpu = false;
                host.Phases.Reset();
                host.FrameTimes.Reset();
            }
            // The last frame of the run, where the second stretch is complete.
            if (frame == SplitFrom + 2 * Measured - 1)
            {
                average = host.FrameTimes.AverageSeconds;
                worst = host.FrameTimes.WorstSeconds;
                calls = Split(host.Phases);
            }
        });
        output.WriteLine($"1920x1080 periodic table, bars animating: {1 / average:F0} frames per second (average frame {average * 1000:F2} ms, worst {worst * 1000:F2} ms)");
        output.WriteLine($"split, each part waiting for its drawing: {split}");
        output.WriteLine($"split of the same frames, as the calls return: {calls}");
        output.WriteLine($"per frame: {counts}");
        Assert.True(average > 0 && worst >= average, "frame times were recorded");
        // The frame rate depends on how busy the machine is, so it is reported, not held. What load
        // cannot change is held instead: no multisampling, one shader bind per camera, and
        // texture binds only where the texture changes, not one per cell.
        Assert.False(host.Multisample);
        Assert.InRange(figures.ShaderBinds, 1, 4);
        // Allows two meshes per cell, 236 in all. The lower bound of 1 rejects a frame in which
        // nothing was drawn.
        Assert.InRange(figures.MeshDraws, 1, 2 * TableCells);
        Assert.True(figures.TextureBinds < figures.MeshDraws + figures.BatchDraws, $"per frame: {counts}");
    }

    const int TableCells = 118;
    const int SplitFrom = 150;
    const int Measured = 150;

    /// <summary>
    /// Goes through the enum's values, so a phase added there appears in the report without a
    /// change here.
    /// </summary>
    static string Split(Talvane.Desktop.Gl.FramePhaseProbe phases)
    {
        var parts = new List<string>();
        foreach (var phase in Enum.GetValues<Talvane.Desktop.Gl.FramePhase>())
            parts.Add($"{phase} {phases.AverageMilliseconds(phase):F2} ms");
        return string.Join(", ", parts);
    }

    static Vector2 Centre(Talvane.Engine.Runtime runtime, string name) => TestWindow.CentreOf(runtime.Scenes.Find(name)!);

    /// <summary>
    /// The point is given in the cube's own space, so it follows the cube as the bar is moved or
    /// scaled.
    /// </summary>
    static Vector3 TopOf(PTObject cell) => cell.cube!.Transform.TransformPoint(new Vector3(0, 0.45f, 0));

    static int CountActive(PeriodicTables.PeriodicTable table) => table.pTObjects.Count(c => c.isActive);

    static Color Pixel(Talvane.Engine.Capture.RgbImage image, Vector2 at)
    {
        var (r, g, b) = ScreenPixels.At(image, at);
        return new Color(r / 255f, g / 255f, b / 255f);
    }

    /// <summary>The same colour under the sprite's shading: one brightness factor for all three components.</summary>
    static bool SameHue(Color seen, Color colour)
    {
        // Blue gives the brightness factor that red and green must then share. For a colour of
        // (0.4, 0.6, 0.8) seen as (0.32, 0.48, 0.64), k is 0.8 and all three agree; a grey of 0.64
        // also gives 0.8 but fails on red. A colour without blue makes k infinite or NaN, and the
        // range test returns false.
        float k = seen.B / colour.B;
        return k > 0.6f && k < 1.05f && Near(seen, new Color(colour.R * k, colour.G * k, colour.B * k));
    }

    /// <summary>
    /// Each component may differ by just under 0.08, about 20 of 255 steps.
    /// </summary>
    static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.08f && MathF.Abs(a.G - b.G) < 0.08f && MathF.Abs(a.B - b.B) < 0.08f;
}
