/*
 * Plays camera mode with mouse input in a real window: cards are dragged from the drawer, turned
 * over, pushed together and taken back, and interface buttons are clicked. Each test builds a
 * Camera, which holds the runtime, the desk and the window, and queues a FrameScript whose steps
 * either act once and return true or return a condition that is polled until it holds. Waiting
 * steps watch the log, the controller and whether the window is idle, so that one gesture ends
 * before the next starts. What the steps capture is asserted after Run.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Engine;
using Talvane.Engine.Capture;
using Talvane.Engine.Desk;
using Talvane.Engine.Scenes;
using Talvane.Shell;
using Talvane.Tests.AR;
using Talvane.Tests.Engine.Content;

namespace Talvane.Tests.Window;

/// <summary>Camera mode in the real window, handled with real mouse events over the desk and the interface.</summary>
public class CameraWindowTests
{
    const string Title = "Talvane camera check";

    /// <summary>
    /// Turns card symbols and desk coordinates into the screen points that the mouse gestures need.
    /// Language and window size stay at the base class's defaults, English and 1280 by 720.
    /// </summary>
    sealed class Camera : CameraWindow
    {
        public Camera(bool policyRead = true, CardFaceTemplates? templates = null)
            : base(Title, policyRead: policyRead, templates: templates)
        {
        }

        /// <summary>
        /// A symbol that is not in the deck throws an ArgumentException from SlotOf. The tests call
        /// this inside their steps, so the slot is read when the gesture starts.
        /// </summary>
        public Vector2 Slot(string symbol) => Desk.Drawer.SlotRect(SlotOf(symbol)).Center;

        public Vector2 OnDesk(float x, float y = 0f) => Desk.ScreenPointOf(new Vector2(x, y));

        public DeskCard Card(string symbol) => Laid(symbol)!;

        /// <summary>
        /// The log is not cleared between steps, so a line from an earlier step also counts. Wait
        /// only for a line that the gesture just made is the first to cause.
        /// </summary>
        public bool Logged(string line) => Runtime.Log.Contains(line);
    }

    [WindowFact]
    public void A_front_card_laid_on_the_desk_is_found_and_taken_away_it_floats_with_the_card_bars()
    {
        var camera = new Camera(templates: new CardFaceTemplates().Use(CardFaceTemplates.Front, CameraRig.FrontTemplate));
        RgbImage? floating = null;
        SceneObject? card = null;
        var script = new FrameScript().Wait(20)
            .Then("lay hydrogen down", () => { camera.Window.Drag(camera.Slot("H"), camera.OnDesk(0)); return true; })
            .Then("found", () => camera.Window.Idle && camera.Logged("Target Found") && camera.Controller.curShowingObjList.Count == 1)
            .Then("take it away", () =>
            {
                // The object is kept before the card leaves the desk, so that its state can still
                // be checked once the script is over.
                card = camera.Controller.curShowingObjList[0];
                camera.Window.Drag(camera.OnDesk(0), camera.Desk.Drawer.Bounds.Center);
                return true;
            })
            .Then("lost", () => camera.Window.Idle && camera.Logged("Target Lost") && camera.Controller.curUiType == ARController.UiType.CARD_DETAIL)
            .Wait(10).Then("floating shot", () => { floating = camera.Window.Capture(); TestWindow.Save(floating, "camera-front-floating"); return true; });
        camera.Run(script, "camera-front-stuck");

        var c = camera.Controller;
        Assert.Empty(camera.Desk.Cards);
        // Taken off the desk, the card's object lives on in its lost state, while the header and
        // first footer replace the home bar.
        Assert.Equal(Cards.CardObj.State.ON_LOST_TARGET, card!.GetComponent<Cards.FrontCard>()!.curState);
        Assert.True(c.headerUI!.ActiveSelf && c.firstFooter!.ActiveSelf && !c.homeUI!.ActiveSelf);
        // The header's close button and the first footer's listen button are drawn where they are laid out.
        foreach (var button in new[] { c.headerUI.Transform.Find("Close")!, c.firstFooter.Transform.Find("Listen")! })
        {
            var (r, g, b) = ScreenPixels.Average(floating!, PixelBox.Around(TestWindow.CentreOf(button.SceneObject), 6, 4));
            // A colour in the desk's brownish range counts as the desk showing through: red more
            // than 25 above blue, red under 200 and green below red. (150, 110, 70) fails as not
            // drawn, while a light grey such as (220, 220, 220) passes.
            Assert.False(r > b + 25 && r < 200 && g < r, $"{button.SceneObject.Name} is not drawn: {(r, g, b)}");
        }
    }

    [WindowFact]
    public void Two_back_cards_pushed_edge_to_edge_call_for_a_compound_and_moved_apart_part()
    {
        var camera = new Camera();
        // Helium is first laid 2.75 from hydrogen, pushed to 0.5 - (-0.55) = 1.05, where the
        // compound is called for, and then pulled out to 2.95. The near step does not wait for the
        // mouse, as the line may be logged while the drag still runs; the pushed step then waits
        // for its end before the next drag begins.
        var script = new FrameScript().Wait(20)
            // One at a time, each turned before the next comes: two fronts this close would compare.
            .Then("lay hydrogen down", () => { camera.Window.Drag(camera.Slot("H"), camera.OnDesk(-0.55f)); return true; })
            .Then("hydrogen on the desk", () => camera.Window.Idle && camera.Desk.Cards.Count == 1)
            .Then("turn hydrogen over", () => { camera.Window.RightClick(camera.OnDesk(-0.55f)); return true; })
            .Then("hydrogen turned", () => camera.Window.Idle)
            .Then("lay helium down", () => { camera.Window.Drag(camera.Slot("He"), camera.OnDesk(2.2f)); return true; })
            .Then("helium on the desk", () => camera.Window.Idle && camera.Desk.Cards.Count == 2)
            .Then("turn helium over", () => { camera.Window.RightClick(camera.OnDesk(2.2f)); return true; })
            .Then("both backs registered", () => camera.Window.Idle && camera.Controller.curShowingObjList.Count == 2
                && camera.Controller.curShowingObjList.TrueForAll(o => o.CompareTag(Tags.BackCard)))
            .Then("push together", () => { camera.Window.Drag(camera.OnDesk(2.2f), camera.OnDesk(0.5f)); return true; })
            .Then("near", () => camera.Logged("Back cards are near! call compound"))
            .Wait(10).Then("near shot", () => { camera.Window.Save("camera-backs-together"); return true; })
            .Then("pushed", () => camera.Window.Idle)
            .Then("pull apart", () => { camera.Window.Drag(camera.OnDesk(0.5f), camera.OnDesk(2.4f)); return true; })
            .Then("apart", () => camera.Logged("Two same cards are apart."));
        camera.Run(script, "camera-backs-stuck");

        // The call must be logged once for the whole time the cards lie together, not again on
        // later frames.
        Assert.Equal(1, camera.Runtime.Log.Lines.Count(l => l == "Back cards are near! call compound"));
        Assert.Equal(2, camera.Controller.curShowingObjList.Count);
    }

    [WindowFact]
    public void The_picture_button_saves_the_screen_without_the_footer()
    {
        using var folder = new TempFolder();
        var camera = new Camera();
        // The saver is replaced before the button is clicked, so the picture goes to the temporary
        // folder, which is disposed when the test ends.
        camera.Runtime.Services.Set(new GallerySaver(folder.Combine("Pictures")));
        RgbImage? shown = null;
        Vector2 hint = default, button = default;
        var script = new FrameScript().Wait(20)
            .Then("show view", () => { camera.Controller.ShowUI(ARController.UiType.SHOW_UI); return true; }).Wait(10)
            .Then("footer shot", () =>
            {
                // The capture and both button positions are taken before the click, while the
                // footer is still on screen; they are the reference for the saved picture. The
                // next step also waits until the footer is active again.
                shown = camera.Window.Capture();
                hint = TestWindow.CentreOf(camera.Controller.footer!.Transform.Find("Hint")!.SceneObject);
                button = TestWindow.CentreOf(camera.Controller.footer.Transform.Find("Picture")!.SceneObject);
                camera.Window.Click(button);
                return true;
            })
            .Then("saved", () => camera.Logged("Picture saved: " + SavedFile(folder)) && camera.Controller.footer!.ActiveSelf);
        camera.Run(script, "camera-picture-stuck");

        var picture = TestWindow.ReadPng(SavedFile(folder)!);
        TestWindow.Save(picture, "camera-picture-saved");
        Assert.Equal((shown!.Width, shown.Height), (picture.Width, picture.Height));
        foreach (var point in new[] { hint, button })
        {
            var box = PixelBox.Around(point, 8, 4);
            var before = ScreenPixels.Average(shown, box);
            var after = ScreenPixels.Average(picture, box);
            // At both footer points the picture must differ from the window by more than 40 over
            // the three channels, which shows that the footer was left out.
            Assert.True(MathF.Abs(before.R - after.R) + MathF.Abs(before.G - after.G) + MathF.Abs(before.B - after.B) > 40, $"the footer is in the picture at {point}");
        }
        // Away from the footer the picture is what the window showed.
        var away = PixelBox.Around(new Vector2(shown.Width / 2f, shown.Height / 2f), 40, 40);
        var (r, g, b) = ScreenPixels.Average(shown, away);
        var (pr, pg, pb) = ScreenPixels.Average(picture, away);
        // Here the summed difference must stay under 12, so (100, 100, 100) against (104, 103,
        // 104), a difference of 11, still passes as the same image.
        Assert.True(MathF.Abs(r - pr) + MathF.Abs(g - pg) + MathF.Abs(b - pb) < 12);
    }

    /// <summary>
    /// Gives null until a picture exists. The folder is checked first because GetFiles throws on a
    /// missing one, and the script polls this before anything has been saved.
    /// </summary>
    static string? SavedFile(TempFolder folder)
    {
        var album = folder.Combine("Pictures", ScreenshotName.Album);
        return Directory.Exists(album) ? Directory.GetFiles(album, "AR *.png").FirstOrDefault() : null;
    }

    [WindowFact]
    public void The_policy_screen_shows_on_the_first_visit_only()
    {
        var camera = new Camera(policyRead: false);
        // Both flags start at the value that fails its assertion, so a visit that is never looked
        // at cannot pass.
        bool shownFirst = false, shownAgain = true;
        // Asks for the current controller on each call instead of keeping the object, because the
        // scene is loaded a second time during the script.
        SceneObject Policy() => camera.Controller.policyScreen!;
        // The preference must read "true" before OK is clicked. The second visit uses the same
        // runtime, so the stored answer is what keeps the screen closed.
        var script = new FrameScript().Wait(20)
            .Then("first visit", () => { shownFirst = Policy().ActiveSelf; camera.Window.Save("camera-policy-first"); return true; })
            .Then("say it is read", () => { camera.Window.Click(TestWindow.CentreOf(Policy().Transform.Find("Policy Panel/Policy Toggle/Switch")!.SceneObject)); return true; })
            .Then("read", () => camera.Runtime.Prefs.GetString(PrefKeys.ToggleIsOn) == "true")
            .Then("OK", () => { camera.Window.Click(TestWindow.CentreOf(Policy().Transform.Find("Policy Panel/OK")!.SceneObject)); return true; })
            .Then("closed", () => !Policy().ActiveSelf)
            .Then("come back", () => { camera.Runtime.Scenes.LoadScene(SceneNames.ARSceneWorkplace); return true; }).Wait(10)
            .Then("second visit", () => { shownAgain = Policy().ActiveSelf; return true; });
        camera.Run(script, "camera-policy-stuck");

        Assert.True(shownFirst);
        Assert.False(shownAgain);
    }
}
