/*
 * Builds the models of one kind in turn on a card in the real window and checks, by projection and
 * by pixels, that each is in frame and visible. The scene callback fills a Stage with the camera
 * and the holder; a frame script then builds a model under the holder, turns it, captures two
 * views and destroys it before the next. The script's closures share the current model, so they
 * depend on running in order. Faults gather as text and are asserted after the contact sheet is
 * saved, so one bad model neither hides the others nor costs the pictures.
 */
using System.Numerics;
using Talvane.Cards.Models;
using Talvane.Compounds;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Capture;
using Talvane.Engine.Rendering;
using Talvane.Engine.Rendering.Models;
using Talvane.Engine.Scenes;
using Talvane.Tests.Content.Models;
using Talvane.Tests.Support;
using Xunit.Abstractions;

namespace Talvane.Tests.Window;

/// <summary>
/// Every card and compound model in the real window, on a card, under the camera-mode light:
/// seen from the front (as a model floats before the camera) and tilted 45° (as it stands on a
/// card on the desk). Each view is kept as a screenshot, and each kind as one contact sheet.
/// </summary>
public class ModelWindowTests
{
    const string Title = "Talvane models";
    const string SceneName = "Models";
    const int Width = 960, Height = 720;
    const int CellWidth = 240, CellHeight = 180;
    static readonly Color Desk = Color.FromHex("#BC8A58");
    /// <summary>
    /// The same colour as Desk in bytes, for comparing with captured pixels. The two must change
    /// together, or bare desk would count as part of a model; CardRgb is tied in the same way to
    /// the card's colour in Register.
    /// </summary>
    static readonly (int, int, int) DeskRgb = (0xBC, 0x8A, 0x58);
    static readonly (int, int, int) CardRgb = (0xF3, 0xEF, 0xE6);

    readonly ITestOutputHelper output;

    public ModelWindowTests(ITestOutputHelper output) => this.output = output;

    public static TheoryData<string> Kinds => new() { "usage", "lattice", "shells", "compound" };

    /// <summary>
    /// Compound names come from the runtime's app data; the other three kinds share the element
    /// symbols.
    /// </summary>
    static IEnumerable<string> Names(Runtime rt, string kind) => kind == "compound"
        ? rt.AppData().compoundObjs.Select(c => c.name)
        : ModelContent.CardElements.Select(e => e.symbol);

    /// <summary>
    /// Brings the four builders to one result type. The shell builder returns another type, so the
    /// var pattern, which always matches, only names its result inside the expression. A kind
    /// without its own arm is built as a compound.
    /// </summary>
    static (SceneObject Root, Bounds Bounds) Build(Runtime rt, string kind, string name, Transform parent) => kind switch
    {
        "usage" => Pair(UsageModels.Build(rt, name, parent)),
        "lattice" => Pair(LatticeModels.Build(rt, name, parent)),
        "shells" => (ShellModels.Build(rt, name, parent) is var s ? (s.Object, s.Bounds) : default),
        _ => Pair(CompoundModels.Build(rt, name, parent)),
    };

    static (SceneObject, Bounds) Pair(BuiltModel m) => (m.Root, m.Bounds);

    /// <summary>
    /// Filled when the scene loads, not when it is registered, so only script steps may read it.
    /// </summary>
    sealed class Stage
    {
        public Camera Camera = null!;
        public SceneObject Holder = null!;
    }

    /// <summary>A card on a wooden desk under the light of camera mode, which shines from above the learner's shoulder.</summary>
    static Stage Register(Runtime rt)
    {
        var stage = new Stage();
        rt.Scenes.Register(SceneName, scene =>
        {
            stage.Camera = TestScenes.CameraAndLight(scene, Desk);
            stage.Camera.Transform.Position = new Vector3(0, 0.4f, -1.75f);
            scene.Runtime.Scenes.Find("light")!.Transform.LookAt(new Vector3(0.6f, -1, 0.8f));
            stage.Holder = scene.Create("holder");
            var card = Primitives.Create(rt, PrimitiveKind.Box, "card", stage.Holder.Transform);
            card.Transform.LocalScale = new Vector3(1f, 0.01f, 1.4f);
            // For a box one unit high, the scale of 0.01 and this offset put the card's top at
            // −0.001, just below the holder's origin, so a model face at height zero does not
            // coincide with it.
            card.Transform.LocalPosition = new Vector3(0, -0.006f, 0);
            card.GetComponent<MeshRenderer>()!.Material.Color = Color.FromHex("#F3EFE6");
        });
        return stage;
    }

    [WindowTheory]
    [MemberData(nameof(Kinds))]
    public void Every_model_shows_in_frame_from_the_front_and_at_45_degrees(string kind)
    {
        var rt = TestApp.NewRuntime();
        var stage = Register(rt);
        var window = TestWindow.Open(rt, Title, Width, Height);

        string folder = Path.Combine(WindowEnvironment.ScreenshotFolder(), "models");
        Directory.CreateDirectory(folder);
        var names = Names(rt, kind).ToList();
        // Five models to a row with two views each make ten columns. Adding 4 before dividing
        // rounds the rows up: 12 names give 16 / 5 = 3.
        var sheet = new RgbImage(CellWidth * 2 * 5, CellHeight * ((names.Count + 4) / 5));
        for (int i = 0; i < sheet.Pixels.Length; i += 3) (sheet.Pixels[i], sheet.Pixels[i + 1], sheet.Pixels[i + 2]) = ((byte)DeskRgb.Item1, (byte)DeskRgb.Item2, (byte)DeskRgb.Item3);
        var faults = new List<string>();
        var script = new FrameScript();
        (SceneObject Root, Bounds Bounds) current = default;
        for (int i = 0; i < names.Count; i++)
        {
            string name = names[i];
            // The steps run after this loop has ended and would all see the final i, so each pass
            // keeps its own copy.
            int index = i;
            script.Then($"build {name}", () =>
            {
                // The previous model left the holder at −45°; it is levelled before the next one
                // is built under it.
                stage.Holder.Transform.LocalEulerAngles = Vector3.Zero;
                current = Build(rt, kind, name, stage.Holder.Transform);
                return true;
            }).Wait(2);
            foreach (var (view, tilt) in new[] { ("front", 0f), ("45", -45f) })
            {
                // The two waited frames let the turned pose be drawn before the picture is
                // captured.
                script.Then($"turn {name} {view}", () => { stage.Holder.Transform.LocalEulerAngles = new Vector3(tilt, 0, 0); return true; }).Wait(2)
                    .Then($"look at {name} {view}", () =>
                    {
                        var shot = window.Capture();
                        TestWindow.Save(shot, $"models/{kind}-{name}-{view}");
                        Look(shot, stage, current, $"{name} {view}", faults);
                        // Model 7 goes to row 1, with its front view in column 4 and its tilted
                        // view in column 5.
                        Paste(sheet, shot, (index % 5) * 2 + (view == "front" ? 0 : 1), index / 5);
                        return true;
                    });
            }
            // Only the model goes; the holder and card stay. A model left behind would show in the
            // next one's pictures and could hide that it is blank.
            script.Then($"clear {name}", () => { rt.Scenes.Destroy(current.Root!); return true; });
        }

        // The limit grows by 12 per model, which matches its steps with their waits: 3 to build, 4
        // for each of two views and 1 to clear.
        window.Run(SceneName, script, $"models/{kind}-stuck", names.Count * 12 + 10);

        string sheetPath = TestWindow.Save(sheet, $"models/{kind}-contact-sheet");
        output.WriteLine($"contact sheet: {sheetPath}");
        Assert.Empty(rt.ContentFaults.Files);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The model's box lies inside the picture, and the picture there is not just desk and card.</summary>
    static void Look(RgbImage shot, Stage stage, (SceneObject Root, Bounds Bounds) model, string what, List<string> faults)
    {
        var b = model.Bounds;
        if (b.Size == Vector3.Zero) { faults.Add($"{what}: empty model"); return; }
        var matrix = model.Root.Transform.LocalToWorldMatrix;
        // The extremes start reversed, so the first corner sets all four.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            // Each bit of the number picks one axis: corner 5, binary 101, takes Max.X, Min.Y and
            // Max.Z. All eight are projected because tilt and perspective decide which is
            // outermost.
            var local = new Vector3((corner & 1) == 0 ? b.Min.X : b.Max.X, (corner & 2) == 0 ? b.Min.Y : b.Max.Y, (corner & 4) == 0 ? b.Min.Z : b.Max.Z);
            var s = stage.Camera.WorldToScreenPoint(Vector3.Transform(local, matrix));
            x0 = MathF.Min(x0, s.X); y0 = MathF.Min(y0, s.Y); x1 = MathF.Max(x1, s.X); y1 = MathF.Max(y1, s.Y);
        }
        // The check goes on after this fault, so one view can report both faults.
        if (x0 < 0 || y0 < 0 || x1 > shot.Width || y1 > shot.Height) faults.Add($"{what}: out of frame ({x0:F0}, {y0:F0})–({x1:F0}, {y1:F0})");
        var box = new PixelBox((int)x0, (int)y0, (int)x1, (int)y1);
        float ink = ScreenPixels.InkShare(shot, box, DeskRgb);
        float onCard = ScreenPixels.InkShare(shot, box, CardRgb);
        // The smaller share decides: a box showing bare card is entirely off the desk colour but
        // 0% off the card colour, and so counts as blank.
        if (MathF.Min(ink, onCard) < 0.05f) faults.Add($"{what}: nearly blank ({ink:P0} off the desk, {onCard:P0} off the card)");
    }

    /// <summary>A downscaled copy of the middle of a shot in one cell of the sheet.</summary>
    static void Paste(RgbImage sheet, RgbImage shot, int column, int row)
    {
        // At 4 a cell covers 960 × 720 of the shot, the whole window at this size, so both margins
        // below are 0.
        int step = 4;
        int left = (shot.Width - CellWidth * step) / 2, top = (shot.Height - CellHeight * step) / 2;
        for (int y = 0; y < CellHeight; y++)
            for (int x = 0; x < CellWidth; x++)
                for (int c = 0; c < 3; c++)
                {
                    // Each cell pixel is the mean of a 4 × 4 block, taken per colour component;
                    // the sum reaches at most 16 × 255 = 4080.
                    int sum = 0;
                    for (int dy = 0; dy < step; dy++)
                        for (int dx = 0; dx < step; dx++)
                            sum += shot.Pixels[((top + y * step + dy) * shot.Width + left + x * step + dx) * 3 + c];
                    sheet.Pixels[((row * CellHeight + y) * sheet.Width + column * CellWidth + x) * 3 + c] = (byte)(sum / (step * step));
                }
    }
}
