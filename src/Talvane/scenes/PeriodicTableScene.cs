/*
 * Assembles the stand-alone periodic table scene in one call to Build. The table and the screen
 * interface come first, because the camera, the controller and the button wiring all take
 * references to them. Camera aims a framing component at the table and hands it the space the
 * interface occupies. Wire then connects buttons and toggles, so that a press goes to the table or
 * the controller, and a category press also moves the screen's marker.
 */
using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.PeriodicTables;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>The stand-alone periodic table: the table in front of a framing camera, its interface
/// and the scene controller with the cell pop-up.</summary>
public static class PeriodicTableScene
{
    public const string Name = SceneNames.PeriodicTable;

    /// <summary>The camera looks down on the table at this angle.</summary>
    public const float CameraPitch = 82f;

    public static void Build(SceneBuild b)
    {
        var runtime = b.Runtime;
        var texts = UiTexts.Of(runtime).File(UiTexts.PeriodicTable);

        var tableObj = b.Instantiate(PeriodicTableTemplate.Table(runtime, labelsOverBars: true));
        var table = tableObj.GetComponent<PeriodicTable>()!;
        table.curState = PeriodicTable.State.ON_PTSCENE;

        var screen = PeriodicTableScreen.Build(new UiKit(runtime), texts);
        // The table gets the same image that MarkCategory moves behind the chosen button, so both
        // hold one shared object.
        table.dropDownImg = screen.Selector;
        Camera(b, tableObj, screen);
        Light(b);

        var controllerObj = b.Create("PTSceneController");
        var controller = controllerObj.AddComponent<PTSceneController>();
        controller.ptObj = tableObj;
        controller.bgFade = screen.Backdrop;
        controller.PTPopUpUI = screen.PopUpPanel;
        controller.ptPopUpDesc = screen.PopUpSentence;
        controller.ptPopUpTitle = screen.PopUpTitle;
        controller.barScale = screen.Scale;
        controller.home = tableObj.AddComponent<TableHome>();
        controller.home.table = table;

        Wire(screen, table, controller);
        // The condition is a lambda, so it reads the controller's state when evaluated and not at
        // build time: Escape closes an open pop-up first and otherwise leaves the scene.
        screen.Canvas.AddComponent<EscapeKey>()
            .When(() => controller.isPopUpShowing, controller.ClosePopUp)
            .Otherwise(table.OnPTBack);
    }

    static void Wire(PeriodicTableScreen screen, PeriodicTable table, PTSceneController controller)
    {
        screen.BackButton.AddListener(table.OnPTBack);
        screen.ResetButton.AddListener(controller.ResetView);
        screen.PopUpClose.AddListener(controller.ClosePopUp);
        for (int i = 0; i < screen.CategoryButtons.Count; i++)
        {
            // Copied per pass because the lambda would otherwise capture the loop variable itself,
            // and every button would act on its final value, the button count.
            int index = i;
            screen.CategoryButtons[i].AddListener(() =>
            {
                controller.ShowCategory(index);
                screen.MarkCategory(index);
            });
        }
        for (int i = 0; i < screen.PropertyToggles.Count; i++)
        {
            // Properties are numbered from 1, so the first toggle passes 1 and the seventh 7;
            // categories above start at 0.
            int property = i + 1;
            screen.PropertyToggles[i].AddListener(on => { if (on) controller.ShowProperty(property); });
        }
    }

    static void Camera(SceneBuild b, SceneObject table, PeriodicTableScreen screen)
    {
        var obj = b.Create("Main Camera");
        obj.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0, 0);
        var camera = obj.AddComponent<Camera>();
        camera.IsMain = true;
        camera.FieldOfView = 40f;
        camera.ClearColor = Theme.Backdrop;
        var framing = obj.AddComponent<TableFraming>();
        framing.target = table.Transform;
        (framing.boxMin, framing.boxMax) = PeriodicTableTemplate.FramingBox();
        // The insets reuse the screen's own layout constants. On a 1920 × 1080 canvas they leave
        // 1460 × 810 free: 1920 - 430 - 30 by 1080 - 120 - 150.
        framing.insetCanvas = screen.Canvas;
        framing.insetLeft = PeriodicTableScreen.LeftPanel;
        framing.insetRight = PeriodicTableScreen.RightMargin;
        framing.insetTop = PeriodicTableScreen.TopBar;
        framing.insetBottom = PeriodicTableScreen.BottomBar;
    }

    static void Light(SceneBuild b)
    {
        var obj = b.Create("Directional Light");
        obj.Transform.LocalEulerAngles = new Vector3(55, -30, 0);
        obj.AddComponent<Light>();
    }
}
