/*
 * Drives five parts of the application through scripted tours, each repeated for three languages
 * and two window sizes. A Tour prepares the runtime, opens the window and supplies script steps; a
 * test chains these into a FrameScript and hands it to Run. Steps are functions that return true
 * when done and false to be tried again, so they run while the window does, not while the script
 * is built. Checks on the final state follow after Run has returned, and values that a later step
 * would replace are kept in locals.
 */
using System.Numerics;
using Talvane.Compounds;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Desk;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;
using Talvane.Quiz;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.Window;

/// <summary>
/// Walks the main menu, the periodic table, the quizzes, the inventory and the desk in English,
/// Myanmar and Vietnamese at 1280 × 720 and 1920 × 1080 with real clicks, leaving a screenshot of
/// each screen to look at, and checks what the clicks must change on the way.
/// </summary>
public class ScreenTourWindowTests
{
    public static TheoryData<string, int, int> Tours()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var language in new[] { "ENG", "MYA", "VIE" })
        {
            data.Add(language, 1280, 720);
            data.Add(language, 1920, 1080);
        }
        return data;
    }

    /// <summary>One tour: the whole application in the real window, in one language and size.</summary>
    sealed class Tour
    {
        public readonly Runtime Runtime;
        public readonly TestWindow Window;
        readonly string stem;

        /// <param name="policyRead">Whether the learner has read the policy already, so no screen shows it first.</param>
        public Tour(string screen, string language, int width, int height, bool withDesk = false, bool policyRead = true)
        {
            Runtime = TestApp.NewRuntime();
            Runtime.Prefs.SetString(PrefKeys.Language, language);
            if (policyRead) Runtime.Prefs.SetString(PrefKeys.ToggleIsOn, "true");
            Runtime.ScreenSize = new Vector2(width, height);
            SceneTable.Register(Runtime);
            // The desk has to be installed before the window opens, because Open takes it as an
            // argument; tours without a desk pass null and skip the installation.
            Window = TestWindow.Open(Runtime, "Talvane tour", width, height, withDesk ? Cards.DeskSetup.Install(Runtime).Desk : null);
            stem = $"tour-{screen}-{language}-{width}x{height}";
        }

        /// <summary>
        /// Calling Shot only builds the step; the picture is taken when the script reaches it. It
        /// has nothing to wait for, so it returns true at once.
        /// </summary>
        public Func<bool> Shot(string name) => () =>
        {
            Window.Save(stem + "-" + name);
            return true;
        };

        /// <summary>Clicks the element at a path of names ("Root/Child/Grandchild"), once it is shown.</summary>
        public Func<bool> Click(string path) => () =>
        {
            // Splits at the first slash only: "Canvas/Chooser/LanguageCard/Play" gives "Canvas"
            // for the scene lookup and "Chooser/LanguageCard/Play" for the search below it.
            var parts = path.Split('/', 2);
            var target = parts.Length == 1 ? Runtime.Scenes.Find(path) : Runtime.Scenes.Find(parts[0])?.Transform.Find(parts[1])?.SceneObject;
            // False makes the script try again, so an element that is still missing or hidden
            // delays the click instead of failing the test.
            if (target == null || !target.ActiveInHierarchy) return false;
            Window.Click(TestWindow.CentreOf(target));
            return true;
        };

        public Func<bool> Settled => () => Window.Idle;

        public void Run(string scene, FrameScript script) => Window.Run(scene, script, stem + "-stuck");
    }

    /// <summary>
    /// Starts with the policy unread, so that its panel comes up first. The closing loop looks at
    /// four toggles, not just the chosen one, and so also fails when a second language is marked.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Tours))]
    public void Main_menu(string language, int width, int height)
    {
        var tour = new Tour("menu", language, width, height, policyRead: false);
        // Element names count from 1 and the list from 0: a language at index 1 gets id 2 and is
        // clicked at "Quick Language2".
        int id = PrefKeys.LanguageCodes.ToList().IndexOf(language) + 1;
        tour.Run(SceneNames.MainMenu, new FrameScript()
            .Wait(20).Then("language", tour.Click("Policy Panel/Quick Language" + id))
            .Then("stored", () => tour.Runtime.Prefs.GetString(PrefKeys.Language) == language && tour.Window.Idle).Wait(10)
            .Then("policy", tour.Shot("1policy"))
            .Then("ok", tour.Click("Policy Panel/OK")).Then("closed", tour.Settled).Wait(10)
            .Then("help", tour.Click("Help Button")).Then("help open", tour.Settled).Wait(30)
            .Then("help shot", tour.Shot("2help"))
            .Then("close help", tour.Click("Help Panel/Close")).Then("closed", tour.Settled).Wait(20)
            .Then("settings", tour.Click("Settings Button")).Then("settings open", tour.Settled).Wait(30)
            .Then("settings shot", tour.Shot("3settings")));
        // The language chosen on the policy screen is the one the settings mark.
        for (int i = 1; i <= 4; i++)
            Assert.Equal(i == id, tour.Runtime.Scenes.Find("Language" + i)!.GetComponent<Toggle>()!.IsOn);
    }

    [WindowTheory]
    [MemberData(nameof(Tours))]
    public void Periodic_table(string language, int width, int height)
    {
        var tour = new Tour("ptable", language, width, height);
        // Looked up at each use, since the controller belongs to a scene that is loaded only when
        // Run starts.
        PTSceneController Controller() => PTSceneController.Of(tour.Runtime)!;
        tour.Run(SceneNames.PeriodicTable, new FrameScript()
            .Wait(90).Then("start shot", tour.Shot("1start"))
            .Then("electronegativity", tour.Click("PropertyBar/Property 3")).Then("shown", tour.Settled).Wait(60)
            .Then("electronegativity shot", tour.Shot("2en"))
            .Then("click sodium", () =>
            {
                // The cell is a cube in the 3D scene, not a UI element with a path, so a point
                // 0.45 up its local y axis is projected to the window to find where to click.
                var cube = Controller().periodicTable!.CellOf("Na")!.cube!.Transform;
                tour.Window.Click(tour.Window.ScreenPointOf(cube.TransformPoint(new Vector3(0, 0.45f, 0))));
                return true;
            })
            .Then("open", () => Controller().isPopUpShowing && tour.Window.Idle).Wait(150)
            .Then("pop-up shot", tour.Shot("3popup"))
            .Then("melting point", tour.Click("PropertyBar/Property 6")).Then("shown", tour.Settled).Wait(150)
            .Then("melting shot", tour.Shot("4melting"))
            .Then("close", tour.Click("PTPopUpUI/Close")).Then("closed", tour.Settled)
            .Then("noble gases", tour.Click("CategoryPanel/Category 5")).Then("shown", tour.Settled).Wait(60)
            .Then("noble shot", tour.Shot("5noble")));
        Assert.Equal(6, Controller().periodicTable!.curValueTypeInt);
        // Property 6 was picked while the sodium pop-up was open, so its text must have followed
        // the change; the sentence for property 3 would fail here.
        Assert.Equal(PropertySentences.Of(tour.Runtime).For(Controller().periodicTable!.CellOf("Na")!.elementData, 6), Controller().ptPopUpDesc!.Text);
    }

    [WindowTheory]
    [MemberData(nameof(Tours))]
    public void Quizzes(string language, int width, int height)
    {
        var tour = new Tour("quiz", language, width, height);
        // Searches the scene afresh on each call, and First throws when there is no quiz, so it
        // may be used only in steps after the start click.
        AtomicNumObj Quiz() => tour.Runtime.Scenes.Roots.SelectMany(r => r.GetComponentsInChildren<AtomicNumObj>()).First();
        // Filled in the "marks shot" step, because the next step loads another scene and the panel
        // can no longer be relied on after the run.
        string heading = "";
        tour.Run(SceneNames.AtomicNumberQuiz, new FrameScript()
            .Wait(30).Then("chooser", tour.Shot("1chooser"))
            .Then("start", tour.Click("Canvas/Chooser/LanguageCard/Play")).Wait(40)
            .Then("quiz", tour.Shot("2quiz"))
            .Then("tenth answer", () =>
            {
                // Moving the counter to 10 makes this one click the closing answer of the block.
                // Options are numbered from 1 to 4, and First throws if none of them carries the
                // correct answer.
                var quiz = Quiz();
                quiz.count = 10;
                int right = Enumerable.Range(1, 4).First(k => quiz.OptionText(k) == quiz.correctAnswer);
                tour.Window.Click(TestWindow.CentreOf(quiz.OptionButton(right)!));
                return true;
            })
            .Then("marks", () => Quiz().marksPanel!.ActiveSelf && tour.Window.Idle).Wait(120)
            .Then("marks shot", () => { heading = Quiz().marksHeading!.Text; return tour.Shot("3marks")(); })
            .Then("pictures", () => { tour.Runtime.Scenes.LoadScene(SceneNames.QuizScene); return true; }).Wait(30)
            .Then("pictures chooser", tour.Shot("4pictures")));
        // One right answer in the block: the panel asks for more, in the learner's words.
        Assert.Equal(UiTexts.Of(tour.Runtime).File(UiTexts.Quiz)["mark.tryMore"], heading);
    }

    [WindowTheory]
    [MemberData(nameof(Tours))]
    public void Inventory(string language, int width, int height)
    {
        var tour = new Tour("inventory", language, width, height);
        // The compound's name serves both as the preference key, set to 1 before the scene loads,
        // and as the name of the grid element the script clicks.
        string first = tour.Runtime.AppData().compoundObjs[0].name;
        tour.Runtime.Prefs.SetInt(first, 1);
        CompoundDataScript Holder() => CompoundDataScript.Instance!;
        // The pauses matter: 20 frames in, the text is still being typed, and only 5 frames after
        // the tap it must be complete. The expected text starts with a space because the shown
        // description does.
        tour.Run(SceneNames.InventoryScene, new FrameScript()
            .Wait(30).Then("grid", tour.Shot("1grid"))
            .Then("open", tour.Click(first))
            .Then("typing", () => Holder().popUI.ActiveSelf && tour.Window.Idle).Wait(20)
            .Then("typing shot", tour.Shot("2typing"))
            .Then("tap the text", () => { tour.Window.Click(TestWindow.CentreOf(Holder().description)); return true; })
            .Then("whole", tour.Settled).Wait(5)
            .Then("whole shot", tour.Shot("3whole")));
        // The tap showed the text whole long before it would have typed out.
        Assert.Equal(" " + tour.Runtime.Scenes.Find("Inventory Canvas")!.GetComponent<InventoryCompound>()!.descr, Holder().description.Text);
    }

    [WindowTheory]
    [MemberData(nameof(Tours))]
    public void Desk(string language, int width, int height)
    {
        var tour = new Tour("desk", language, width, height, withDesk: true);
        var desk = tour.Runtime.Services.Get<VirtualDesk>()!;
        tour.Run(SceneNames.ARSceneWorkplace, new FrameScript()
            .Wait(60).Then("empty", tour.Shot("1empty"))
            .Then("drag two", () =>
            {
                // Both drags end at the same point, the desk's origin, so the second card is
                // dropped onto the first and has to give way.
                var to = desk.ScreenPointOf(Vector2.Zero);
                tour.Window.Drags((desk.Drawer.SlotRect(0).Center, to), (desk.Drawer.SlotRect(1).Center, to));
                return true;
            })
            .Then("dropped", tour.Settled).Wait(60)
            .Then("two shot", tour.Shot("2dropped")));
        // The second card, let go on the first, moved aside.
        Assert.Equal(2, desk.Cards.Count);
        // The count is checked before this line, since reading the second card of a shorter list
        // would throw instead of giving a clear failure.
        Assert.False(desk.Layout.Overlap(desk.Cards[0].DeskPosition, desk.Cards[1].DeskPosition));
    }
}
