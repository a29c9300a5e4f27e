/*
 * Clicks through the shell in a real window, from the policy panel by way of settings, quiz menu,
 * inventory and periodic table to the camera scene, at two window sizes. One FrameScript holds the
 * whole journey, and most clicks are followed by a step that waits for their effect, so the order
 * of the steps is part of the test. Shots taken on the way are saved and also kept in a
 * dictionary. After the run, colour shares measured in those pictures show whether panels were
 * really drawn.
 */
using Talvane.Compounds;
using Talvane.Engine;
using Talvane.Engine.Capture;
using Talvane.Engine.Scenes;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;
using Xunit.Abstractions;

namespace Talvane.Tests.Window;

/// <summary>The real window, driven by real mouse clicks through every screen of the shell.</summary>
public class ShellWindowTests
{
    const string Title = "Talvane shell test";
    readonly ITestOutputHelper output;

    public ShellWindowTests(ITestOutputHelper output) => this.output = output;

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_main_button_opens_its_screen_and_the_panels_show(int width, int height)
    {
        var rt = TestApp.NewRuntime();
        SceneTable.Register(rt);
        // These entries are stored before the window opens; the script later clicks the inventory
        // element "H2" and expects its pop-up.
        rt.Prefs.SetInt("H2O", 1);
        rt.Prefs.SetInt("H2", 1);
        var window = TestWindow.Open(rt, Title, width, height, Cards.DeskSetup.Install(rt).Desk);
        var shots = new Dictionary<string, RgbImage>();

        // Returns false while the element cannot be found, which makes the script repeat the step
        // in a later frame.
        bool Click(string path)
        {
            var target = FindPath(rt, path);
            if (target == null) return false;
            window.Click(TestWindow.CentreOf(target));
            return true;
        }
        // The picture is kept by name because the pixel checks come after the run, when the window
        // shows the camera scene.
        Func<bool> Shot(string name) => () =>
        {
            var image = window.Capture();
            shots[name] = image;
            TestWindow.Save(image, $"shell-{name}-{width}x{height}");
            return true;
        };
        Func<bool> InScene(string scene) => () => rt.Scenes.CurrentScene == scene;

        // Some waits need care. Settings count as open only when the vertical scale has passed
        // 0.999, so the shot does not catch a half-grown panel. The table steps pass at once if
        // that scene is not registered, and the step after them loads the menu only when it is not
        // already there. "loading" also accepts the camera scene itself, in case the loading
        // screen has gone by the time it is checked.
        var script = new FrameScript()
            .Wait(30).Then("policy shot", Shot("policy"))
            .Then("click the toggle", () => Click("Policy Screen/Policy Panel/Policy Toggle/Switch"))
            .Then("toggle stored", () => rt.Prefs.GetString(Talvane.Content.PrefKeys.ToggleIsOn) == "true")
            .Then("click OK", () => Click("Policy Screen/Policy Panel/OK"))
            .Then("policy hidden", () => !FindPath(rt, "MainMenu Canvas")!.Transform.Find("Policy Screen")!.SceneObject.ActiveSelf)
            .Wait(10).Then("menu shot", Shot("menu"))
            .Then("click settings", () => Click("Settings Button"))
            .Then("settings open", () => FindPath(rt, "SettingUI")!.Transform.LocalScale.Y > 0.999f)
            .Wait(10).Then("settings shot", Shot("settings"))
            .Then("click done", () => Click("SettingUI/Close"))
            .Then("settings closed", () => !FindPath(rt, "MainMenu Canvas")!.Transform.Find("Fade")!.SceneObject.ActiveSelf)
            .Then("click quizzes", () => Click("Main Buttons/Button3"))
            .Then("quiz menu", InScene(SceneNames.QuizMenu))
            .Wait(20).Then("quiz menu shot", Shot("quizmenu"))
            .Then("click back", () => Click("QuizMenu Canvas/Back"))
            .Then("menu again", InScene(SceneNames.MainMenu))
            .Wait(5).Then("click inventory", () => Click("Main Buttons/Button4"))
            .Then("inventory", InScene(SceneNames.InventoryScene))
            .Wait(20).Then("inventory shot", Shot("inventory"))
            .Then("click hydrogen", () => Click("H2"))
            .Then("pop-up open", () => CompoundDataScript.Instance!.popUI.ActiveSelf)
            .Wait(90).Then("pop-up shot", Shot("inventory-popup"))
            .Then("click close", () => Click("PopUp Panel/Close"))
            .Then("pop-up closed", () => !CompoundDataScript.Instance!.popUI.ActiveSelf)
            .Then("click back", () => Click("Inventory Canvas/Back"))
            .Then("menu once more", InScene(SceneNames.MainMenu))
            .Wait(5).Then("click table", () => !rt.Scenes.IsRegistered(SceneNames.PeriodicTable) || Click("Main Buttons/Button2"))
            .Then("table", () => !rt.Scenes.IsRegistered(SceneNames.PeriodicTable) || rt.Scenes.CurrentScene == SceneNames.PeriodicTable)
            .Then("back to menu", () => { if (rt.Scenes.CurrentScene != SceneNames.MainMenu) rt.Scenes.LoadScene(SceneNames.MainMenu); return true; })
            .Wait(5).Then("click camera", () => Click("Main Buttons/Button1"))
            .Then("loading", () => rt.Scenes.CurrentScene == SceneNames.ARSceneWorkplace || FindPath(rt, "MainMenu Canvas/Loading Screen") != null)
            .Then("camera scene", InScene(SceneNames.ARSceneWorkplace))
            .Wait(10).Then("camera shot", Shot("camera"));

        window.Run(SceneNames.MainMenu, script, $"shell-stuck-{width}x{height}");
        output.WriteLine($"screenshots in {WindowEnvironment.ScreenshotFolder()}");

        // The panels are there: the warm panel colour fills the middle of the policy and settings shots.
        foreach (var name in new[] { "policy", "settings", "inventory-popup" })
            Assert.True(PanelShare(shots[name]) > 0.3f, $"{name}: no panel in the middle");
        Assert.True(PanelShare(shots["menu"]) < 0.05f, "menu: a panel covers the menu");
        var menu = shots["menu"];
        // Rules out a blank menu picture: over a tenth of the pixels must differ from the dark
        // colour by more than 60, summed over the three channels.
        Assert.True(ScreenPixels.InkShare(menu, new PixelBox(0, 0, menu.Width, menu.Height), (20, 33, 61)) > 0.1f);
    }

    /// <summary>The share of the window's middle that has the warm panel colour.</summary>
    static float PanelShare(RgbImage image)
    {
        // The box spans the middle fifth in both directions: at 1280 × 720 it runs from (512, 288)
        // to (768, 432), the end row and column excluded.
        int w = image.Width, h = image.Height;
        float notPanel = ScreenPixels.InkShare(image, new PixelBox(w * 2 / 5, h * 2 / 5, w * 3 / 5, h * 3 / 5), (253, 251, 245));
        // InkShare counts the pixels that differ from the panel colour, so the panel's own share
        // is what remains.
        return 1f - notPanel;
    }

    /// <summary>
    /// Resolves the first name through the scene and the rest below it, and returns null if either
    /// part is missing, so callers can poll with it.
    /// </summary>
    static SceneObject? FindPath(Runtime rt, string path)
    {
        var parts = path.Split('/', 2);
        var first = rt.Scenes.Find(parts[0]);
        if (first == null || parts.Length == 1) return first;
        return first.Transform.Find(parts[1])?.SceneObject;
    }
}
