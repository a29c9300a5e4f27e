using System.Numerics;
using Talvane.Cards;
using Talvane.Desktop.Webcam;
using Talvane.Engine.Capture;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.Tracking;
using Talvane.Tests.Engine.Content;
using Talvane.Tests.Support;
using Talvane.Tests.Webcam;

namespace Talvane.Tests.Window;

/// <summary>
/// A recording played as the camera in a real window, wired as the application wires it: the
/// frame is the scene's background and a model on each card's content object sits on the card.
/// </summary>
public class WebcamWindowTests
{
    const string Title = "Talvane webcam check";

    [WindowFact]
    public void The_camera_frame_is_the_background_and_the_cards_model_sits_on_the_card()
    {
        var (position, rotation) = CardFrames.Pose(CardFrames.DistanceForWidthShare(0.22f), tiltDegrees: 35, turnDegrees: -12, x: -0.4f, y: -0.1f);
        var card = new PlacedCard(CameraFixture.Face("Cu", "back"), position, rotation);
        var second = CardFrames.Pose(CardFrames.DistanceForWidthShare(0.2f), tiltDegrees: 30, turnDegrees: 8, x: 0.9f, y: 0.15f);
        var other = new PlacedCard(CameraFixture.Face("Na", "front"), second.Position, second.Rotation);
        using var folder = new TempFolder();
        var video = CardFrames.Record(folder.Combine("camera.avi"), Enumerable.Range(0, 30).Select(i => CardFrames.Render(new[] { card, other }, seed: i)));

        var runtime = TestApp.NewRuntime();
        runtime.Scenes.Register("CameraDemo", Scene);
        // Camera mode's presenters fill the content object; here a ball stands in for their models.
        var templates = new CardFaceTemplates().Use(CardFaceTemplates.Front, Ball).Use(CardFaceTemplates.Back, Ball);
        var cards = DeskSetup.Install(runtime, templates);
        cards.Source.Recording = VideoInput.Recording(video, paced: true, loop: true);
        var window = TestWindow.Open(runtime, Title, 1280, 720, cards.Desk, cards.Camera);
        window.Host.Closing.Insert(0, cards.Source.Stop);
        RgbImage? picture = null;
        ImageTarget? target = null;
        Vector2 ballOnScreen = default, besideMarker = default;
        int trackedFrames = 0;

        window.Run("CameraDemo", 1200, frame =>
        {
            target ??= runtime.Services.Get<ImageTracker>()?.FindTarget("Cu_back1");
            if (target == null || target.Status != TrackingStatus.Tracked || ++trackedFrames < 20) return;
            ballOnScreen = window.ScreenPointOf(target.Transform.Position + Vector3.Transform(BallOnCard, target.Transform.Rotation));
            besideMarker = window.ScreenPointOf(target.Transform.Position + Vector3.Transform(new Vector3(-0.38f, 0, -0.38f), target.Transform.Rotation));
            window.Save("webcam-card");
            picture = window.Capture();
            window.Host.Stop();
        });

        Assert.NotNull(picture);
        Assert.Equal(TrackingStatus.Tracked, target!.Status);
        // The model (an orange ball over the card's disc) is drawn where the card's pose puts it.
        var ball = ScreenPixels.At(picture!, ballOnScreen);
        Assert.True(ball.R > 200 && ball.G is > 80 and < 190 && ball.B < 90, $"ball {ball} at {ballOnScreen}");
        // Beside the marker, where the pose puts the card's dark back, the frame shows that back, not
        // the grey table: the picture and the poses agree.
        var back = ScreenPixels.Average(picture!, PixelBox.Around(besideMarker, 4, 4));
        Assert.True(back.R < 70 && back.G < 80 && back.B < 110, $"card back {back} at {besideMarker}");
        // Away from the cards the frame's table shows, not the desk's wood or a blank screen.
        var table = ScreenPixels.Average(picture!, PixelBox.Around(new Vector2(1150, 650), 4, 4));
        Assert.True(Math.Abs(table.R - table.B) < 40 && table.G > 60, $"table {table}");
    }

    static readonly Vector3 BallOnCard = new(0, 0.3f, 0.15f);

    static void Scene(SceneBuild scene) =>
        TestScenes.CameraAndLight(scene, Color.Black).SceneObject.AddComponent<TrackerCamera>();

    static Template Ball(string baseName) => new("target", root =>
    {
        var content = root.Runtime.Scenes.Create("content", root.Transform);
        var ball = Primitives.Create(root.Runtime, PrimitiveKind.Sphere, "model", content.Transform);
        ball.Transform.LocalPosition = BallOnCard;
        ball.Transform.LocalScale = new Vector3(0.3f);
        ball.GetComponent<MeshRenderer>()!.Material.Color = new Color(1f, 0.55f, 0.1f);
    });
}
