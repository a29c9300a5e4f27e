/*
 * Follows the pixels of the card faces through camera mode: none after set-up, only the drawer's
 * visible fronts after the preload, none again in the main menu. The list of pictures is taken
 * once and checked at each stage, so the steps must run in this order.
 */
using System.Numerics;
using Talvane.Cards;
using Talvane.Engine.Desk;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.Desk;

/// <summary>Card faces are painted when camera mode needs them, not when the application starts.</summary>
public class FacePaintingTests
{
    [Fact]
    public void Setting_up_the_deck_paints_no_face_and_the_camera_preload_paints_only_the_drawers_first_cards()
    {
        var rt = TestApp.NewRuntime();
        rt.ScreenSize = new Vector2(1280, 720);
        DeskSetup.Install(rt);
        var desk = rt.Services.Require<VirtualDesk>();
        var faces = desk.Deck.SelectMany(d => d.Faces).Select(f => f.Picture).ToList();
        // Thirty element cards with two faces each, and the table card with one.
        Assert.Equal(61, faces.Count);
        Assert.DoesNotContain(faces, f => f.HasPixels);

        foreach (var step in CameraScene.Preload(rt)) step();

        var shown = desk.Drawer.SlotsInView().Select(i => desk.Deck[i].Front.Picture).ToList();
        Assert.InRange(shown.Count, 3, 10);
        Assert.All(shown, f => Assert.True(f.HasPixels, f.Name));
        // Together with the check above, this proves that no face outside the drawer's view was
        // painted.
        Assert.Equal(shown.Count, faces.Count(f => f.HasPixels));

        // Leaving camera mode lets go of every painted face: the menu holds no card pixels.
        SceneTable.Register(rt);
        rt.Scenes.LoadScene(SceneNames.ARSceneWorkplace);
        rt.Step(1f / 60f);
        Assert.True(desk.IsOpen);
        rt.Scenes.LoadScene(SceneNames.MainMenu);
        rt.Step(1f / 60f);
        Assert.DoesNotContain(faces, f => f.HasPixels);

        var first = shown[0];
        Assert.Equal(4 * first.Width * first.Height, first.Rgba!.Length);
        // Reading Rgba paints a face that has no pixels, so HasPixels has to be checked before the
        // next read.
        first.ForgetPixels();
        Assert.False(first.HasPixels);
        Assert.Equal(4 * first.Width * first.Height, first.Rgba!.Length);
    }
}
