/*
 * Checks small components one at a time, mostly on a bare runtime with hand-made objects instead
 * of a whole card. The cube tests go through a camera rig, since the cube writes into a label
 * below the controller's pop-up and into the rig's log. The others set their fields first and then
 * step the clock or call the found and lost handlers directly, because a component acts on what it
 * holds at that moment.
 */
using System.Numerics;
using Talvane.Cards;
using Talvane.Engine.Animation;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using Talvane.Tests.AR;
using Talvane.Tests.Support;

namespace Talvane.Tests.BackCards;

/// <summary>The value cube, the animation timer, the mesh tint and the fixed-pose back model.</summary>
public class SmallComponentTests
{
    /// <summary>
    /// Puts a label under the controller's value pop-up and gives the cube its element data by
    /// hand, so no card has to be laid. The label is what the cube's sentence is read back from.
    /// </summary>
    static (CameraRig Rig, ClickCube Cube, Label PopUpText) Cube(string symbol)
    {
        var rig = new CameraRig();
        var popUpText = rig.Runtime.Scenes.Create("text", rig.Controller.PtPopUpUI!.Transform).AddComponent<Label>();
        var cube = rig.Runtime.Scenes.Create("cube").AddComponent<ClickCube>();
        cube.curCardData = Talvane.Content.PeriodicTableData.GetElementData(rig.Runtime, symbol)!;
        return (rig, cube, popUpText);
    }

    [Theory]
    [InlineData(1, ClickCube.ValueType.ACTIOMIC, "The atomic radius of sodium is 190 pm.")]
    [InlineData(2, ClickCube.ValueType.IONIZATION, "The first ionisation energy of sodium is 496 kJ/mol.")]
    [InlineData(3, ClickCube.ValueType.NEGATIVITY, "The electronegativity of sodium is 0.93 on the Pauling scale.")]
    [InlineData(7, ClickCube.ValueType.BOILING, "The boiling point of sodium is 882.85 °C.")]
    public void A_value_kind_writes_its_sentence_into_the_value_pop_up(int kind, ClickCube.ValueType valueType, string sentence)
    {
        var (rig, cube, text) = Cube("Na");

        cube.OnChangeValueType(kind);

        Assert.Equal(valueType, cube.curValueType);
        Assert.Equal(sentence, text.Text);
        Assert.Contains(sentence, rig.Log);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void A_number_that_is_no_value_kind_logs_an_empty_line_and_leaves_the_pop_up_alone(int kind)
    {
        var (rig, cube, text) = Cube("Na");
        // A text set beforehand tells a label left alone from one that was emptied. The kinds 0
        // and 8 lie on either side of the 1 to 7 used above.
        text.Text = "before";

        cube.OnChangeValueType(kind);

        Assert.Equal("before", text.Text);
        Assert.Equal("", rig.Log[^1]);
    }

    [Fact]
    public void In_the_camera_scene_a_tap_on_the_cube_does_nothing()
    {
        var (rig, cube, text) = Cube("Na");

        cube.OnTap();

        Assert.Equal("", text.Text);
        Assert.DoesNotContain(ClickCube.ClickedLine, rig.Log);
    }

    [Fact]
    public void The_timer_replays_the_clip_every_five_seconds_cutting_a_longer_clip_short()
    {
        // The clip climbs one unit a second, so the height reads as the seconds since the clip
        // last started.
        var rt = TestApp.NewRuntime();
        var obj = rt.Scenes.Create("hopping");
        var player = obj.AddComponent<AnimationPlayer>();
        // An eight-second clip that rises one unit a second.
        player.Clip = new AnimationClip("rise", (0f, Vector3.Zero), (8f, new Vector3(0, 8, 0)));
        obj.AddComponent<AnimationTimer>();
        var heights = new List<float>();
        for (int second = 0; second < 12; second++)
        {
            // Read before each second is run, so the first height is 0. The restarts at 5 s and 10
            // s put 0 at the sixth and eleventh places, and the clip never gets to its full 8.
            heights.Add(obj.Transform.LocalPosition.Y);
            rt.Run(1f, 0.05f);
        }

        Assert.Equal(new float[] { 0, 1, 2, 3, 4, 0, 1, 2, 3, 4, 0, 1 }, heights.Select(h => MathF.Round(h)));

        // Switching the object off and on starts the clip afresh: half a second later the height
        // is 0.5, where an unbroken run would have gone on from about 2 to 2.5.
        obj.SetActive(false);
        obj.SetActive(true);
        rt.Run(0.5f, 0.05f);
        Assert.Equal(0.5f, obj.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_tint_colours_every_active_mesh_below_its_object_at_the_first_frame()
    {
        var rt = TestApp.NewRuntime();
        var root = rt.Scenes.Create("model");
        var inner = Primitives.Create(rt, PrimitiveKind.Sphere, "ball", root.Transform);
        var hidden = Primitives.Create(rt, PrimitiveKind.Box, "box", inner.Transform);
        // Hidden before the first step, because the tint is applied at that frame. The box hangs
        // below the ball, so it keeps its white for being inactive, while the ball above it is
        // coloured.
        hidden.SetActive(false);
        var tint = root.AddComponent<MeshColorTint>();
        tint.tintColor = Color.FromHex("#3366CCFF");
        rt.Step(0.01f);

        Assert.Equal(tint.tintColor, inner.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal(Color.White, hidden.GetComponent<MeshRenderer>()!.Material.Color);
    }

    [Fact]
    public void A_fixed_pose_model_squares_up_on_the_card_and_takes_its_floating_angle_when_lost()
    {
        var rt = TestApp.NewRuntime();
        var model = rt.Scenes.Create("model");
        // Scale and angles start away from their found values, so the check for identity and one
        // shows that OnFoundTarget really set them.
        model.Transform.LocalScale = new Vector3(2);
        model.Transform.LocalEulerAngles = new Vector3(10, 20, 0);
        var pose = model.AddComponent<UsageBackScript>();
        pose.targetLostAngle = new Vector3(30, 0, 0);

        pose.OnFoundTarget();
        Assert.Equal((Quaternion.Identity, Vector3.One), (model.Transform.LocalRotation, model.Transform.LocalScale));
        pose.OnLostTarget();
        Assert.Equal(BackCardObj.ObjState.ON_LOST_TARGET, pose.curState);
        // The angle comes from targetLostAngle, not from the 10° the model had before it was
        // found.
        Assert.Equal(30f, model.Transform.LocalEulerAngles.X, 3);
    }
}
