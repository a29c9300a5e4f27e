/*
 * Drives the whole application in a real window and checks that Escape closes an open panel or
 * leads back a scene. The test sets its preferences, opens the window, then queues steps on a
 * FrameScript, which tries the front step once per frame and moves on when it returns true. Small
 * local functions build those steps: they look objects up by path, click their centres, press the
 * key and read the scene's state. The waiting steps are the checks, since one that stays false
 * ends in the script's TimeoutException.
 */
using Talvane.Compounds;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Scenes;
using Talvane.PeriodicTables;
using Talvane.Quiz;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.Window;

/// <summary>Escape, pressed on the real keyboard, closes what is open or goes back, in every scene.</summary>
public class EscapeWindowTests
{
    const string Title = "Talvane escape test";

    [WindowFact]
    public void Escape_closes_a_panel_or_goes_back_in_every_scene()
    {
        var rt = TestApp.NewRuntime();
        SceneTable.Register(rt);
        rt.Prefs.SetString(PrefKeys.ToggleIsOn, "true");
        // The first tile shows without scrolling.
        string first = rt.AppData().compoundObjs[0].name;
        // The same name is the preference key here and the path clicked later in the inventory, so
        // both must come from the one compound.
        rt.Prefs.SetInt(first, 1);
        var window = TestWindow.Open(rt, Title, desk: Cards.DeskSetup.Install(rt).Desk);

        // Builds a step that returns false while the object is missing or inactive, so the script
        // tries again next frame. The path is looked up anew on each try because scene changes
        // replace what it can find.
        Func<bool> Click(string path) => () =>
        {
            var target = Find(rt, path);
            if (target == null || !target.ActiveInHierarchy) return false;
            window.Click(TestWindow.CentreOf(target));
            return true;
        };
        Func<bool> In(string scene) => () => rt.Scenes.CurrentScene == scene && window.Idle;
        // Returns true at once, so a step presses the key a single time; the step queued after it
        // waits for the effect.
        bool Escape()
        {
            window.Key("Escape");
            return true;
        }
        // Panels are judged by their vertical scale. At 0.5 a panel is neither unfolded nor
        // folded, so the script keeps waiting until the movement has nearly ended.
        bool Unfolded(string path) => Find(rt, path)!.Transform.LocalScale.Y > 0.99f;
        bool Folded(string path) => Find(rt, path)!.Transform.LocalScale.Y < 0.01f;
        QuizBase? QuizOnShow() => rt.Scenes.Roots.SelectMany(r => r.GetComponentsInChildren<QuizBase>()).FirstOrDefault();

        var script = new FrameScript()
            // The main menu: the settings panel, then the help.
            .Wait(20).Then("open settings", Click("Settings Button"))
            .Then("settings open", () => Unfolded("SettingUI") && window.Idle)
            .Then("escape", Escape).Then("settings closed", () => Folded("SettingUI") && window.Idle)
            .Then("open help", Click("Help Button"))
            .Then("help open", () => Unfolded("Help Panel") && window.Idle)
            .Then("escape", Escape).Then("help closed", () => Folded("Help Panel") && window.Idle)
            // The periodic table: the pop-up first, then the way back.
            .Then("open the table", Click("Main Buttons/Button2")).Then("table", In(SceneNames.PeriodicTable))
            .Wait(60).Then("click sodium", () =>
            {
                // The controller, its table or the cell may not be ready yet; any null makes the
                // step return false and run again.
                var table = PTSceneController.Of(rt)?.periodicTable;
                var cell = table?.CellOf("Na");
                if (cell == null || !cell.isActive) return false;
                // Aims 0.45 up the cube's own y axis instead of at its centre, going from local to
                // world to screen coordinates so the cube's placement is taken into account.
                window.Click(window.ScreenPointOf(cell.cube!.Transform.TransformPoint(new System.Numerics.Vector3(0, 0.45f, 0))));
                return true;
            })
            .Then("pop-up open", () => PTSceneController.Of(rt)!.isPopUpShowing && window.Idle)
            .Then("escape", Escape).Then("pop-up closed", () => !PTSceneController.Of(rt)!.isPopUpShowing && window.Idle)
            .Then("still the table", () => rt.Scenes.CurrentScene == SceneNames.PeriodicTable)
            .Then("escape", Escape).Then("menu", In(SceneNames.MainMenu))
            // The quiz menu and each quiz scene: its chooser, a quiz's marks panel, the quiz itself.
            .Wait(5).Then("open quizzes", Click("Main Buttons/Button3")).Then("quiz menu", In(SceneNames.QuizMenu))
            .Then("escape", Escape).Then("menu", In(SceneNames.MainMenu))
            .Wait(5).Then("open quizzes", Click("Main Buttons/Button3")).Then("quiz menu", In(SceneNames.QuizMenu))
            .Then("atomic numbers", Click("QuizMenu Canvas/Quiz1")).Then("chooser", In(SceneNames.AtomicNumberQuiz))
            .Wait(5).Then("escape", Escape).Then("quiz menu", In(SceneNames.QuizMenu))
            .Then("atomic numbers", Click("QuizMenu Canvas/Quiz1")).Then("chooser", In(SceneNames.AtomicNumberQuiz))
            .Wait(5).Then("start", Click("Chooser/LanguageCard/Play")).Then("quiz on show", () => QuizOnShow()?.IsActiveAndEnabled == true && window.Idle)
            .Then("marks panel", () =>
            {
                var quiz = (AtomicNumObj)QuizOnShow()!;
                // Setting the count and calling GenerateMarks brings up the marks panel without
                // answering any questions. The cast holds because the script has just entered the
                // atomic number quiz.
                quiz.count = 10;
                quiz.GenerateMarks();
                return quiz.marksPanel!.ActiveSelf;
            })
            .Wait(5).Then("escape", Escape).Then("marks panel closed", () => !QuizOnShow()!.marksPanel!.ActiveSelf && window.Idle)
            .Then("still the quiz", () => rt.Scenes.CurrentScene == SceneNames.AtomicNumberQuiz)
            .Then("escape", Escape).Then("quiz menu", In(SceneNames.QuizMenu))
            .Then("pictures", Click("QuizMenu Canvas/Quiz2")).Then("chooser", In(SceneNames.QuizScene))
            .Wait(5).Then("start", Click("Chooser/BuiltInCard/Play")).Then("quiz on show", () => QuizOnShow()?.IsActiveAndEnabled == true && window.Idle)
            .Then("escape", Escape).Then("quiz menu", In(SceneNames.QuizMenu))
            .Then("symbols", Click("QuizMenu Canvas/Quiz3")).Then("symbol quiz", In(SceneNames.SymbolQuiz))
            .Wait(5).Then("escape", Escape).Then("quiz menu", In(SceneNames.QuizMenu))
            .Then("escape", Escape).Then("menu", In(SceneNames.MainMenu))
            // The inventory: the compound pop-up, then the way back.
            .Wait(5).Then("open compounds", Click("Main Buttons/Button4")).Then("inventory", In(SceneNames.InventoryScene))
            .Wait(5).Then("click the first compound", Click(first)).Then("pop-up open", () => CompoundDataScript.Instance!.popUI.ActiveSelf && window.Idle)
            .Then("escape", Escape).Then("pop-up closed", () => !CompoundDataScript.Instance!.popUI.ActiveSelf && window.Idle)
            .Then("escape", Escape).Then("menu", In(SceneNames.MainMenu))
            // Camera mode goes home.
            .Wait(5).Then("open the camera", Click("Main Buttons/Button1")).Then("camera", In(SceneNames.ARSceneWorkplace))
            .Wait(20).Then("escape", Escape).Then("menu", In(SceneNames.MainMenu));

        window.Run(SceneNames.MainMenu, script, "escape-stuck", frames: 20000);
    }

    static SceneObject? Find(Runtime rt, string path)
    {
        // Splits at the first slash only: "Chooser/LanguageCard/Play" becomes the root "Chooser"
        // and the child path "LanguageCard/Play". A path without a slash names a root by itself,
        // and a missing root or child gives null.
        var parts = path.Split('/', 2);
        var first = rt.Scenes.Find(parts[0]);
        if (first == null || parts.Length == 1) return first;
        return first.Transform.Find(parts[1])?.SceneObject;
    }
}
