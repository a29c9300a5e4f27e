/*
 * Plays the camera scene with real mouse events: cards are dragged from the drawer onto the desk,
 * tapped, turned, compared and put away, and the resulting states, texts and pixels are checked.
 * FrontWindow wraps the window with lookups and step builders, and the tests queue those on a
 * FrameScript. Steps store what they see in local variables, because the scene moves on, and the
 * assertions read them after the run. The last test uses a plain frame callback instead, with
 * FrameTimer objects measuring separate stretches of frames on a shared host counter, so their
 * stretches must not overlap.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Engine;
using Talvane.Engine.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;
using Xunit.Abstractions;

namespace Talvane.Tests.Window;

/// <summary>Front cards in the real camera scene, handled with real mouse events on the desk.</summary>
public class FrontCardWindowTests
{
    const string Title = "Talvane front card test";
    readonly ITestOutputHelper output;

    public FrontCardWindowTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Adds front card lookups to the camera window. They search the live scene at each call, so a
    /// step sees the current state and not an object remembered from an earlier frame.
    /// </summary>
    sealed class FrontWindow : CameraWindow
    {
        public FrontWindow(string language, int width, int height) : base(Title, language, width, height)
        {
        }

        /// <summary>
        /// Throws when the controller has no comparison table, so it should be read only once the
        /// scene is running.
        /// </summary>
        public PeriodicTables.PeriodicTable Table => Controller.ptForCompare!.GetComponent<PeriodicTables.PeriodicTable>()!;

        /// <summary>
        /// Presses at the centre of the card's drawer slot, so the slot must be in view first; the
        /// scripts wait on SlotInView before calling this. The returned hand has to be polled until
        /// Done before the next gesture.
        /// </summary>
        public Hand DragOut(string symbol, Vector2 to) => Window.Drag(Desk.Drawer.SlotRect(SlotOf(symbol)).Center, to);

        /// <summary>
        /// Turns shares of the screen into pixels, which lets one script serve several window
        /// sizes: (0.42, 0.55) is (537.6, 396) at 1280 by 720.
        /// </summary>
        public Vector2 Screen(Vector2 share) => Runtime.ScreenSize * share;

        /// <summary>A button of a panel, by its name.</summary>
        public Button Button(SceneObject panel, string name) =>
            panel.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.Name == name);

        /// <summary>
        /// Gives null until a card with this symbol is in the scene, which waiting steps use as
        /// "not yet".
        /// </summary>
        public FrontCard? Card(string symbol) =>
            Runtime.Scenes.Roots.SelectMany(r => r.GetComponentsInChildren<FrontCard>()).FirstOrDefault(c => c.symbol == symbol);

        /// <summary>
        /// Returns a step and saves nothing by itself; the picture is written when the step runs.
        /// Code inside another step must therefore call the result as well.
        /// </summary>
        public Func<bool> Shot(string name) => () =>
        {
            Window.Save($"front-{name}-{Name}");
            return true;
        };
    }

    /// <summary>The middle of the model's tap target.</summary>
    static Vector3 ModelCentre(FrontCard card) => card.usageObj!.GetComponentInChildren<Talvane.Engine.Physics.Collider>() switch
    {
        Talvane.Engine.Physics.BoxCollider box => box.Transform.TransformPoint(box.Center),
        { } other => other.Transform.Position,
        null => card.usageObj.Transform.Position,
    };

    /// <summary>
    /// Any missing link, from the card to its model to the script, gives null. Comparing that with
    /// a state is false, so a waiting step simply tries again.
    /// </summary>
    static UsageScript? UsageOf(FrontWindow w) => w.Card("Na")?.usageObj?.GetComponent<UsageScript>();

    /// <summary>The share of a box around a point that is navy or blue, as the panels' bars and the
    /// small table's board are: the wooden desk is never bluer than it is red.</summary>
    static float BlueShare(Talvane.Engine.Capture.RgbImage image, Vector2 at, int half) =>
        ScreenPixels.Share(image, PixelBox.Around(at, half, half / 2), p => p.B > p.R + 12);

    /// <summary>
    /// Runs one card through its whole cycle in two languages and two window sizes: laid, taken
    /// away, opened in detail, opened in the show view and closed twice. What is only true for a
    /// moment is copied into the locals below and asserted at the end.
    /// </summary>
    [WindowTheory]
    [InlineData("ENG", 1280, 720, "Yellow street lights")]
    [InlineData("MYA", 1920, 1080, "အဝါရောင် လမ်းမီးများ")]
    public void The_sodium_front_shows_its_model_title_and_small_table_and_floats_when_taken_away(string language, int width, int height, string title)
    {
        var w = new FrontWindow(language, width, height);
        Hand? hand = null;
        Talvane.Engine.Capture.RgbImage? laid = null;
        Vector2 titleAt = default, tableAt = default, cubeAt = default, modelAt = default;
        float yawBefore = 0, tableScale = 0, turned = 0;
        bool pinching = false;
        string typed = "";
        var script = new FrameScript()
            .Wait(30)
            .Then("sodium in view", w.SlotInView("Na"))
            .Then("drag sodium out", () => (hand = w.DragOut("Na", w.Screen(new Vector2(0.42f, 0.55f)))) != null)
            .Then("dropped", () => hand!.Done)
            .Then("found", () => w.Card("Na")?.curState == CardObj.State.ON_TARGET && w.Card("Na")!.usageObj!.ActiveSelf)
            .WaitSeconds(w.Window.Runtime.Time, 1).Then("1 s", w.Shot("1s"))
            .WaitSeconds(w.Window.Runtime.Time, 1).Then("2 s", w.Shot("2s"))
            .WaitSeconds(w.Window.Runtime.Time, 1).Then("3 s", w.Shot("3s"))
            .WaitSeconds(w.Window.Runtime.Time, 1.3).Then("4 s", () =>
            {
                var card = w.Card("Na")!;
                // Taken 4.3 seconds of application time after the card was found (1 + 1 + 1 +
                // 1.3). The picture and the screen points are recorded in the same step, so the
                // points still match the pixels after the card has moved.
                laid = w.Window.Capture();
                TestWindow.Save(laid, $"front-4s-{w.Name}");
                titleAt = w.Window.WorldCentreOf(card.usageInfoCanvas!.GetComponent<RectTransform>()!);
                tableAt = w.Window.WorldCentreOf(card.ptCanvas!.GetComponent<RectTransform>()!);
                // Reaches the cube by position in the hierarchy, first child of the first child.
                // Reordering the small table's objects would make this sample something else.
                cubeAt = w.Window.ScreenPointOf(card.ptCanvas.Transform.GetChild(0).GetChild(0).Position);
                modelAt = w.Window.ScreenPointOf(ModelCentre(card));
                typed = card.usageInfoCanvas.GetComponent<InfoCanvas>()!.m_text!.Text;
                tableScale = card.ptCanvas.Transform.LocalScale.X;
                return true;
            })
            .Then("drag it to the drawer", () => (hand = w.Window.Drag(w.Screen(new Vector2(0.42f, 0.6f)), w.Desk.Drawer.Bounds.Center)) != null)
            .Then("floating", () => w.Card("Na")?.curState == CardObj.State.ON_LOST_TARGET && hand!.Done)
            .Wait(60).Then("float", w.Shot("float"))
            .Then("tap the model", () => (hand = w.Window.Click(w.Window.ScreenPointOf(ModelCentre(w.Card("Na")!)))) != null)
            .Then("detail", () => UsageOf(w)?.curState == FrontCardObj.ObjState.DETAIL && hand!.Done)
            .Wait(60).Then("detail shot", w.Shot("detail"))
            .Then("tap it again", () => (hand = w.Window.Click(w.Window.ScreenPointOf(ModelCentre(w.Card("Na")!)))) != null)
            .Then("show", () => UsageOf(w)?.curState == FrontCardObj.ObjState.SHOW && hand!.Done)
            .Wait(40).Then("turn it", () =>
            {
                // Read before the drag begins, as the later comparison needs the angle from before
                // the turn. The drag covers a fifth of the width, 256 pixels at 1280.
                yawBefore = UsageOf(w)!.Transform.EulerAngles.Y;
                return (hand = w.Window.Drag(w.Screen(new Vector2(0.4f, 0.5f)), w.Screen(new Vector2(0.6f, 0.5f)))) != null;
            })
            .Then("turned", () => hand!.Done)
            .Wait(30).Then("show shot", () =>
            {
                w.Shot("show")();
                turned = UsageOf(w)!.Transform.EulerAngles.Y;
                // Must be read while the show view is open: after closing, the same component is
                // expected to be disabled.
                pinching = UsageOf(w)!.GetComponent<Talvane.Engine.Input.PinchToScale>()!.Enabled;
                return true;
            })
            .Then("close the show view", () => (hand = w.Window.Click(TestWindow.CentreOf(w.Button(w.Controller.usageShowUI!, "Back")))) != null)
            .Then("back in detail", () => UsageOf(w)?.curState == FrontCardObj.ObjState.DETAIL && hand!.Done)
            .Wait(40).Then("detail again", w.Shot("detail-again"))
            .Then("close the detail", () => (hand = w.Window.Click(TestWindow.CentreOf(w.Button(w.Controller.usageDetailUI!, "Close")))) != null)
            .Then("floating again", () => UsageOf(w)?.curState == FrontCardObj.ObjState.LOST_TARGET && hand!.Done)
            .WaitSeconds(w.Window.Runtime.Time, 1.0).Then("float again", w.Shot("float-again"));

        w.Run(script, $"front-stuck-{w.Name}");
        output.WriteLine($"screenshots in {WindowEnvironment.ScreenshotFolder()}");

        var na = w.Card("Na")!;
        Assert.Equal(title, typed);
        Assert.Equal(FrontCard.TableScale, tableScale);
        // The title's bar and the small table's board are there, and sodium's cube is lit in its category's red.
        Assert.True(BlueShare(laid!, titleAt, width / 40) > 0.5f, "the title panel");
        // The sampled box grows with the window: width / 30 gives half sizes of 42 by 21 pixels at
        // 1280 wide and 64 by 32 at 1920. The table needs a smaller blue share than the title, 0.3
        // against 0.5.
        Assert.True(BlueShare(laid!, tableAt, width / 30) > 0.3f, "the small table");
        var cube = ScreenPixels.At(laid!, cubeAt);
        Assert.True(cube.R > 150 && cube.R > cube.B + 30, $"sodium's cube {cube}");
        // The pixel at nine tenths of the width and half the height serves as the reference colour
        // that the box around the model is compared with.
        Assert.True(ScreenPixels.InkShare(laid!, PixelBox.Around(modelAt, width / 60, width / 60), ScreenPixels.At(laid!, new Vector2(width * 0.9f, height * 0.5f))) > 0.2f, "the street lamp");
        Assert.True(pinching, "the wheel scales the model in its show view");
        // The precision of 1 means the two angles must still differ after rounding to one decimal
        // place, so a tiny drift does not count as a turn.
        Assert.NotEqual(yawBefore, turned, 1);
        // Closed twice: the model is back beside the floating card, at its own size, and tracking runs again.
        var usage = na.usageObj!.GetComponent<UsageScript>()!;
        Assert.Equal(CardObj.State.ON_LOST_TARGET, na.curState);
        // Compares with the resting place the script itself keeps for a lost target, within a
        // thousandth of a unit, since an eased movement need not end on the exact value.
        Assert.True(Vector3.Distance(usage.targetLostPos, usage.Transform.LocalPosition) < 1e-3f, $"the model at {usage.Transform.LocalPosition}");
        Assert.Equal(1f, usage.Transform.LocalScale.X, 3);
        Assert.False(usage.GetComponent<Talvane.Engine.Input.PinchToScale>()!.Enabled);
        Assert.False(w.Window.Runtime.Services.Get<Talvane.Engine.Tracking.ImageTracker>()!.IsPaused);
    }

    /// <summary>
    /// Lays two cards apart, pushes one beside the other to start the comparison, switches the
    /// compared value, then closes it. The cards stay side by side after closing, which is what
    /// makes "still closed" worth checking.
    /// </summary>
    [WindowTheory]
    [InlineData("ENG", 1280, 720)]
    [InlineData("MYA", 1920, 1080)]
    public void Sodium_and_chlorine_side_by_side_compare_their_elements_largest_first(string language, int width, int height)
    {
        var w = new FrontWindow(language, width, height);
        Hand? hand = null;
        string[] radius = Array.Empty<string>(), affinity = Array.Empty<string>();
        bool signShown = false, closedStays = false;
        // Works out the point at the moment of the call, because a card's desk position changes
        // with each drag. It throws if the card is not on the desk.
        Vector2 DeskPointOf(string symbol) => w.Desk.ScreenPointOf(w.Desk.Cards.First(c => c.Design.BaseName == symbol).DeskPosition);
        Func<bool> Texts(Action<string[]> keep) => () =>
        {
            // Keeps the texts in the order of textBoxs and leaves out inactive boxes, so the
            // assertions test the sorting as well as the wording.
            keep(w.Controller.textBoxs.Where(b => b.ActiveSelf).Select(b => b.GetComponentInChildren<Label>()!.Text).ToArray());
            return true;
        };
        var script = new FrameScript()
            .Wait(30)
            // Chlorine first and far off, so that sodium, brought in after it, never passes near it on the way.
            .Then("chlorine in view", w.SlotInView("Cl"))
            .Then("drag chlorine far off", () => (hand = w.DragOut("Cl", w.Screen(new Vector2(0.75f, 0.55f)))) != null)
            .Then("chlorine dropped", () => hand!.Done && w.Card("Cl")?.usageObj?.ActiveSelf == true)
            .Then("sodium in view", w.SlotInView("Na"))
            .Then("drag sodium out", () => (hand = w.DragOut("Na", w.Screen(new Vector2(0.35f, 0.55f)))) != null)
            .Then("sodium dropped", () => hand!.Done && w.Card("Na")?.usageObj?.ActiveSelf == true)
            .Wait(30)
            .Then("push chlorine next to sodium", () =>
            {
                // Sodium's position is known only after its drop, so the goal is computed inside
                // the step: 0.95 desk units to its right, at the same height on the desk.
                var next = w.Desk.ScreenPointOf(w.Desk.Cards.First(c => c.Design.BaseName == "Na").DeskPosition + new Vector2(0.95f, 0f));
                hand = w.Window.Drag(DeskPointOf("Cl"), next);
                return true;
            })
            .Then("comparing", () => hand!.Done && w.Controller.curGameState == ARController.State.ON_COMPARE)
            .Wait(90).Then("radius shot", w.Shot("compare-radius"))
            .Then("radius boxes", Texts(t => radius = t))
            .Then("sign", () => { signShown = w.Controller.greaterThanText[0].ActiveSelf; return true; })
            .Then("choose affinity", () => (hand = w.Window.Click(TestWindow.CentreOf(w.Controller.compareUI!.GetComponentsInChildren<Toggle>()[3]))) != null)
            .Then("affinity", () => hand!.Done && w.Table.curValueTypeInt == 4)
            .Wait(60).Then("affinity shot", w.Shot("compare-affinity"))
            .Then("affinity boxes", Texts(t => affinity = t))
            .Then("close the comparison", () => (hand = w.Window.Click(TestWindow.CentreOf(w.Button(w.Controller.compareUI!, "Close")))) != null)
            .Then("closed", () => hand!.Done && w.Controller.curGameState != ARController.State.ON_COMPARE)
            .Then("cards back", () => w.Card("Na")!.usageObj!.ActiveSelf && w.Card("Cl")!.usageObj!.ActiveSelf)
            .Wait(60).Then("after shot", w.Shot("compare-closed"))
            .Then("still closed", () => { closedStays = w.Controller.curGameState != ARController.State.ON_COMPARE; return true; });

        w.Run(script, $"front-stuck-{w.Name}");

        // Both lists run from the largest value down. Sodium leads by radius, 190 against 79, and
        // chlorine leads by affinity, 348.6 against 52.9, so choosing the other value must also
        // swap the boxes.
        Assert.Equal(new[] { "Na\n190 pm", "Cl\n79 pm" }, radius);
        Assert.True(signShown, "the sign between the boxes");
        Assert.Equal(new[] { "Cl\n348.6 kJ/mol", "Na\n52.9 kJ/mol" }, affinity);
        // Closed with the cards still side by side, the comparison stays closed and the cards show their pieces again.
        Assert.True(closedStays, "the comparison opened again");
        Assert.All(new[] { "Na", "Cl" }, s => Assert.Equal(CardObj.State.ON_TARGET, w.Card(s)!.curState));
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_periodic_table_card_shows_a_table_on_its_print(int width, int height)
    {
        var w = new FrontWindow("ENG", width, height);
        Hand? hand = null;
        // Filled by the "found" step, which passes only when the card exists and its ptObj is set;
        // the assertions after the run rely on both.
        ObjectScript_PT? card = null;
        var script = new FrameScript()
            .Wait(30)
            .Then("the table card in view", w.SlotInView(CardDeck.TableCardName))
            .Then("drag it out", () => (hand = w.DragOut(CardDeck.TableCardName, w.Screen(new Vector2(0.55f, 0.55f)))) != null)
            .Then("dropped", () => hand!.Done)
            .Then("found", () => (card = w.Runtime.Scenes.Roots.SelectMany(r => r.GetComponentsInChildren<ObjectScript_PT>()).FirstOrDefault())?.ptObj != null)
            .Wait(90).Then("shot", w.Shot("table-card"));

        w.Run(script, $"front-stuck-{w.Name}");

        var table = card!.ptObj!.GetComponent<PeriodicTables.PeriodicTable>()!;
        Assert.Equal(card.Transform, table.Transform.Parent);
        // The cells must refer to the table on this card; a cell still bound to another table
        // would fail here.
        Assert.All(table.pTObjects, cell => Assert.Equal(table, cell.periodicTable));
        Assert.Equal(PeriodicTables.PeriodicTable.State.ON_TARGET, table.curState);
    }

    /// <summary>Every card element's usage model stands on its card: four cards at a time, a picture of each four.</summary>
    [WindowFact]
    public void Every_usage_model_stands_on_its_card()
    {
        var w = new FrontWindow("ENG", 1920, 1080);
        Vector2[] places = { new(-2.4f, 1.2f), new(2.0f, 1.2f), new(-1.7f, -0.9f), new(1.3f, -0.9f) };
        // The table card is left out because the checks below look for a usage model on a front
        // card.
        var symbols = w.Desk.Deck.Select(d => d.BaseName).Where(n => n != CardDeck.TableCardName).ToList();
        var script = new FrameScript().Wait(30);
        // Queues the steps for all groups before anything runs. The last group may be shorter than
        // four: ten symbols would make groups of 4, 4 and 2.
        for (int first = 0; first < symbols.Count; first += places.Length)
        {
            // Declared inside the loop so that the steps of each group capture their own list, and
            // turned into a list now because the steps run much later.
            var four = symbols.Skip(first).Take(places.Length).ToList();
            script.Then("lay " + string.Join(" ", four), () =>
            {
                // The desk is cleared first so that the four places are free. The loop walks over
                // a copy, since putting a card away may change the collection.
                foreach (var card in w.Desk.Cards.ToList()) w.Desk.PutAway(card);
                for (int i = 0; i < four.Count; i++) w.Desk.Take(w.Desk.Deck.First(d => d.BaseName == four[i]), places[i]);
                return true;
            })
                .Then("popped", () => four.All(s => w.Card(s)?.usageObj is { ActiveSelf: true } u && u.Transform.LocalScale.X == 1f))
                .Then("shot", w.Shot("models-" + string.Join("-", four)));
        }

        w.Run(script, $"front-stuck-{w.Name}");

        foreach (var symbol in symbols)
        {
            var usage = w.Card(symbol)!.usageObj!;
            // By now the earlier groups have been put away, so inactive objects are included in
            // the search. The lookup also relies on those cards still being in the scene.
            var box = usage.GetComponentInChildren<Talvane.Engine.Physics.BoxCollider>(includeInactive: true)!;
            // About one card wide, standing on the card.
            Assert.InRange(box.Size.X, 0.3f, 1.6f);
            // The box's lower face is its centre minus half its height: a centre at 0.5 with a
            // height of 1 gives 0, level with the card. Two tenths either way are accepted.
            Assert.InRange(box.Center.Y - box.Size.Y / 2f, -0.2f, 0.2f);
        }
    }

    /// <summary>
    /// Frames left to pass before a measurement starts, so that loading and first-time work stay
    /// out of the average.
    /// </summary>
    const int Warm = 60;
    const int Measured = 150;

    /// <summary>Average frame of a run over frames [from, from + Measured).</summary>
    sealed class FrameTimer
    {
        readonly Talvane.Desktop.DesktopHost host;
        /// <summary>
        /// First frame that counts; the last is from + Measured - 1.
        /// </summary>
        readonly int from;
        public double Average, Worst;

        public FrameTimer(Talvane.Desktop.DesktopHost host, int from)
        {
            this.host = host;
            this.from = from;
        }

        /// <summary>
        /// The average stays zero until the last measured frame has been read, so it doubles as the
        /// finished flag.
        /// </summary>
        public bool Done => Average > 0;

        /// <summary>
        /// Must be called for each frame in turn. With from at 60 it resets the host's counter at
        /// frame 59 and reads it at frame 209. The counter belongs to the host, so a second timer
        /// resetting it in between would spoil the result.
        /// </summary>
        public void After(int frame)
        {
            if (frame == from - 1) host.FrameTimes.Reset();
            if (frame != from + Measured - 1) return;
            Average = host.FrameTimes.AverageSeconds;
            Worst = host.FrameTimes.WorstSeconds;
        }

        /// <summary>
        /// Meaningful only when Done, as it divides by the average. An average of 0.01 seconds
        /// reads as 100 frames per second and 10.00 ms.
        /// </summary>
        public string Figure => $"{1 / Average:F0} frames per second (average {Average * 1000:F2} ms, worst {Worst * 1000:F2} ms)";
    }

    [WindowFact]
    public void Four_front_cards_on_show_draw_at_full_hd_beside_a_full_screen_picture()
    {
        // The fill limit of this machine: the same window drawing one picture over the whole screen.
        var fillRuntime = TestApp.NewRuntime();
        fillRuntime.Scenes.Register("Fill", b =>
        {
            TestScenes.CameraAndLight(b, new Talvane.Engine.Rendering.Color(0, 0, 0));
            var canvas = new UiKit(fillRuntime).Canvas("Fill Canvas").SceneObject;
            UiFactory.StretchedRect(canvas.Transform, "Picture").AddComponent<Image>().Sprite =
                fillRuntime.Resources.LoadSprite(Theme.Sprites.MenuBackground);
        });
        var fillWindow = TestWindow.Open(fillRuntime, Title, 1920, 1080);
        // Without this the frame time would follow the display's refresh instead of the cost of
        // drawing.
        fillWindow.Host.Vsync = false;
        var fill = new FrameTimer(fillWindow.Host, Warm);
        fillWindow.Run("Fill", Warm + Measured + 1, frame =>
        {
            fill.After(frame);
            if (fill.Done) fillWindow.Host.Stop();
        });

        var w = new FrontWindow("ENG", 1920, 1080);
        w.Window.Host.Vsync = false;
        Vector2[] places = { new(-2.4f, 1.2f), new(2.0f, 1.2f), new(-1.7f, -0.9f), new(1.3f, -0.9f) };
        string[] symbols = { "Na", "Cl", "H", "Fe" };
        // Frame 211. The empty desk is measured over frames 60 to 209, so the cards arrive just
        // after that stretch has been read.
        int laidAt = Warm + Measured + 1;
        string split = "";
        var empty = new FrameTimer(w.Window.Host, Warm);
        var typing = new FrameTimer(w.Window.Host, laidAt + 30);
        // Typing covers frames 241 to 390 and this one 631 to 780. The gap between them leaves
        // room for the screenshot and the phase split.
        var steady = new FrameTimer(w.Window.Host, laidAt + 30 + Measured + 240);
        w.Window.Run(SceneNames.ARSceneWorkplace, 3000, frame =>
        {
            if (frame == laidAt)
                for (int i = 0; i < symbols.Length; i++) w.Desk.Take(w.Desk.Deck.First(d => d.BaseName == symbols[i]), places[i]);
            empty.After(frame);
            typing.After(frame);
            steady.After(frame);
            if (frame == laidAt + 30 + Measured + 120) w.Window.Save("front-four-cards-1920x1080");
            if (frame == laidAt + 30 + Measured + 120)
            {
                // Waiting for the graphics card slows the frames down, so it is on only from frame
                // 511 to 591, between the two measured stretches, with about 40 frames to settle
                // before the steady one.
                w.Window.Host.Phases.WaitForGpu = true;
                w.Window.Host.Phases.Reset();
            }
            if (frame == laidAt + 30 + Measured + 200)
            {
                // The text has to be built before waiting is switched off, while the averages hold
                // only the waited frames.
                split = Split(w.Window.Host.Phases);
                w.Window.Host.Phases.WaitForGpu = false;
            }
            if (steady.Done) w.Window.Host.Stop();
        });

        output.WriteLine($"fill limit, one full-screen picture at 1920x1080: {fill.Figure}");
        output.WriteLine($"the empty desk: {empty.Figure}, {empty.Average / fill.Average:F2} x the fill limit");
        output.WriteLine($"four front cards, models popping and panels typing: {typing.Figure}, {typing.Average / fill.Average:F2} x the fill limit");
        output.WriteLine($"four front cards, steady: {steady.Figure}, {steady.Average / fill.Average:F2} x the fill limit");
        output.WriteLine($"per frame: {w.Window.Host.Counters}");
        output.WriteLine($"split, each part waiting for its drawing: {split}");
        // Requires the measurements to have finished but sets no limit on speed; the figures go to
        // the test output for a reader to judge.
        Assert.True(fill.Done && empty.Done && typing.Done && steady.Done, "every run was measured");
        Assert.All(symbols, s => Assert.Equal(CardObj.State.ON_TARGET, w.Card(s)?.curState));
        Assert.False(w.Window.Host.Multisample);
    }

    /// <summary>
    /// Lists the average of each phase in the enum, so a phase added there appears in the output
    /// without a change here.
    /// </summary>
    static string Split(Talvane.Desktop.Gl.FramePhaseProbe phases) =>
        string.Join(", ", Enum.GetValues<Talvane.Desktop.Gl.FramePhase>().Select(p => $"{p} {phases.AverageMilliseconds(p):F2} ms"));
}
