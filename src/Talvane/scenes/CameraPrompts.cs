using System.Numerics;
using Talvane.AR;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>What the camera scene asks or tells over everything else: the policy screen on a first
/// visit, the offer to open the periodic-table scene, and the value pop-up of a tapped cell.</summary>
public static class CameraPrompts
{
    public static void Build(CameraUi ui)
    {
        var c = ui.Controller;
        (c.PtPopUpUI, c.BGFade) = ValuePopUp(ui);
        c.goPT_popupUI = TablePrompt(ui);
        c.policyScreen = Policy(ui);
    }

    static (SceneObject Panel, SceneObject Fade) ValuePopUp(CameraUi ui)
    {
        // Between the drawer and the category list of the table view.
        var view = CellPopUpView.Build(ui.Kit, ui.Root, new Vector2(-110, -CameraUi.BarHeight - 150));
        ui.Wire(view.Close, ui.Controller.OnClosePopUp);
        return (view.Panel, view.Backdrop);
    }

    /// <summary>Leaving camera mode for the periodic-table scene, asked first.</summary>
    static SceneObject TablePrompt(CameraUi ui)
    {
        var c = ui.Controller;
        var screen = ui.Kit.Fill(ui.Root, "goPT_popupUI").SceneObject;
        ui.Kit.Backdrop(screen, "Fade", Theme.Sprites.Dim, Color.White);
        var panel = ui.Sheet(screen, "Panel", Vector2.Zero, new Vector2(1000, 480));
        ui.Kit.Image(panel, "Icon", Theme.Icons.PeriodicTable, Theme.Primary, new Vector2(0, -40), new Vector2(110, 110), UiKit.Top).RaycastTarget = false;
        ui.Text(panel, "Question", "goPT.text", 38, Theme.PanelText, new Vector2(0, 10), new Vector2(880, 180));
        ui.Action(panel, "Yes", "goPT.yes", Theme.Icons.Check, new Vector2(-220, 50), new Vector2(360, 100), UiKit.Bottom, c.onPressYesPT, UiKit.ButtonStyle.Accent);
        ui.Action(panel, "No", "goPT.no", Theme.Icons.Cross, new Vector2(220, 50), new Vector2(360, 100), UiKit.Bottom, c.onPressNoPT);
        return screen;
    }

    static SceneObject Policy(CameraUi ui)
    {
        var c = ui.Controller;
        var policy = PolicyScreen.Build(ui.Kit, ui.Root, ui.Sound, id =>
        {
            c.language = (ARController.Language)id;
            c.SetPreLanguage();
        });
        policy.Read.AddListener(c.OnClickToggle);
        policy.Ok.AddListener(c.OnClickOK);
        return policy.Screen;
    }
}
