/*
 * Takes a compound formed from two back cards through its entrance, caption, full view,
 * information panel and close, inside a camera rig. Formed lays the two cards and runs one frame,
 * so the compound exists while its entrance has hardly begun. The tests then tap the model or
 * press the controller's buttons, and let time pass with Rig.Run before they look at positions.
 * That order matters: a tap counts only once the entrance is over, and the model and the panel
 * need about half a second to reach their places.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Compounds;
using Talvane.Engine.Audio;
using Talvane.Engine.Physics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Tests.AR;
using Talvane.Tests.BackCards;
using static Talvane.Tests.BackCards.BackRig;

namespace Talvane.Tests.Compounds;

/// <summary>A formed compound: its entrance, its caption, the full view with its information panel, its close.</summary>
public class CompoundPresenterTests
{
    /// <summary>
    /// The properties look everything up afresh on each read, so they follow whatever compound the
    /// controller holds at that moment. A test that must watch one particular compound past its
    /// close has to keep its own reference.
    /// </summary>
    sealed class Formed
    {
        public readonly CameraRig Rig;
        public readonly SceneObject[] Cards;

        public Formed(string first = "Na", string second = "Cl", string language = "ENG")
        {
            Rig = new CameraRig();
            // The language is stored before any card is laid, so it is already in place when the
            // compound forms.
            Rig.Runtime.Prefs.SetString("LANGUAGE", language);
            Cards = new[] { Rig.RealBack(first), Rig.RealBack(second) };
            Rig.Lay(Cards[0], new Vector3(0, 0, 5));
            Rig.Lay(Cards[1], new Vector3(1, 0, 5));
            // One frame is enough for the cards to be recognised; without it curCompoundObj would
            // still be null and Root, Model and Script would fail.
            Rig.Frames(1);
        }

        public ARController C => Rig.Controller;
        public SceneObject Root => C.curCompoundObj!;
        /// <summary>
        /// The root carries the CompoundScript, and its first child is the model with the
        /// CompoundObj and the collider. Another child put before the model would break this
        /// lookup.
        /// </summary>
        public SceneObject Model => Root.Transform.GetChild(0).SceneObject;
        public CompoundObj Obj => Model.GetComponent<CompoundObj>()!;
        public CompoundScript Script => Root.GetComponent<CompoundScript>()!;
        public Label Caption => Script.infoTextBox!.GetComponent<TextBox>()!.richText!;
        public Vector3 Show => C.usageShowPos!.Transform.Position;
        public float PanelX => C.compoundInfoUI!.Transform.LocalPosition.X;
        /// <summary>
        /// The panel's two resting places are measured from this: 240 beyond it when out, 220 short
        /// of it when in. The assertions therefore hold for whatever width MainUI has.
        /// </summary>
        public float HalfWidth => Rig.Runtime.Scenes.Find("MainUI")!.GetComponent<RectTransform>()!.Width / 2f;

        /// <summary>The middle of the model, where the full view centres it.</summary>
        public Vector3 Middle => Model.Transform.TransformPoint(Model.GetComponent<BoxCollider>()!.Center);
    }

    /// <summary>
    /// The names come from the application data, so a compound added there is tested without a
    /// change here. Names must be unique, because the test finds its template with Single.
    /// </summary>
    public static TheoryData<string> Compounds()
    {
        var data = new TheoryData<string>();
        foreach (var c in new CameraRig().Controller.appData!.compoundObjs) data.Add(c.name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Compounds))]
    public void Every_compound_grows_a_model_the_learner_can_tap_under_its_caption(string compound)
    {
        var rig = new CameraRig();
        var template = rig.Controller.appData!.compoundObjs.Single(c => c.name == compound).modelTemplate;
        Assert.NotNull(template);

        var root = rig.Runtime.Scenes.Instantiate(template!);
        var model = root.Transform.GetChild(0).SceneObject;
        Assert.NotNull(root.GetComponent<CompoundScript>()!.infoTextBox);
        Assert.NotNull(model.GetComponent<CompoundObj>());
        Assert.NotEmpty(model.GetComponentsInChildren<MeshRenderer>());
        var box = model.GetComponent<BoxCollider>()!;
        Assert.True(box.Size.X > 0f && box.Size.Y > 0f && box.Size.Z > 0f, "the model has a box to tap");
    }

    [Fact]
    public void The_compound_grows_turning_into_place_then_turns_for_ever_under_its_caption()
    {
        var f = new Formed();
        // One frame has passed in Formed, and the model still has no size.
        Assert.Equal(Vector3.Zero, f.Model.Transform.LocalScale);
        Assert.False(f.Obj.isCanClick);
        Assert.False(f.Script.infoTextBox!.ActiveSelf);
        f.Obj.OnTap();
        Assert.False(f.C.isShowingCompound, "a tap during the entrance is ignored");

        // The entrance is over within 1.55 seconds: the model has its full size and its starting
        // place, and only now accepts taps.
        f.Rig.Run(1.55f);
        Assert.True(f.Obj.isCanClick);
        Assert.Equal(1f, f.Model.Transform.LocalScale.X, 3);
        AssertNear(f.Obj.myStartPos, f.Model.Transform.LocalPosition);
        Assert.True(f.Script.infoTextBox!.ActiveSelf);
        // The caption object is already active, but its whole text is expected only a second
        // later.
        f.Rig.Run(1f);
        Assert.Equal("NaCl\n\nSodium Chloride", f.Caption.Text);

        var turned = f.Model.Transform.LocalEulerAngles.Y;
        f.Rig.Run(1.25f);
        // 359 degrees in 5 seconds gives 89.75 in 1.25 seconds. With no decimals compared, a turn
        // that rounds to 90 passes.
        Assert.Equal(359f / 4f, Delta(turned, f.Model.Transform.LocalEulerAngles.Y), 0);
        Assert.Equal("Compound", f.Root.Tag);
    }

    /// <summary>
    /// Gives the forward turn in the range 0 to 360, even past the full circle. From 300 to 29.75
    /// the difference is -270.25; the remainder keeps its sign in C#, so 360 is added to give
    /// 89.75. The last remainder brings differences that were already positive back into range.
    /// </summary>
    static float Delta(float from, float to) => ((to - from) % 360f + 360f) % 360f;

    [Fact]
    public void A_tap_detaches_the_compound_into_its_full_view_and_stops_tracking()
    {
        var f = new Formed("H", "H");
        f.Rig.Run(1.6f);

        f.Obj.OnTap();

        var c = f.C;
        // The state, the tracker and the visible UI change within the tap itself; only the
        // movement checked further down needs time.
        Assert.True(c.isShowingCompound);
        Assert.Equal(f.Root, c.curShowingObj);
        Assert.True(f.Rig.Tracker.IsPaused);
        Assert.Empty(c.curShowingObjList);
        Assert.Equal(ARController.UiType.COMPOUND_UI, c.curUiType);
        Assert.True(c.compoundUI!.ActiveSelf && c.headerUI!.ActiveSelf);
        Assert.False(f.Script.floorObj!.ActiveSelf || f.Script.infoTextBox!.ActiveSelf);
        f.Rig.Run(0.6f);
        // The collider's centre is what reaches the middle of the view, not the model's pivot, so
        // an off-centre model is still centred.
        AssertNear(new Vector3(0, 0, f.Show.Z + 1), f.Middle);
        Assert.Equal(CompoundObj.FullViewScale, f.Model.Transform.LocalScale.X, 3);
        Assert.Equal(f.HalfWidth + 240f, f.PanelX, 1);
    }

    [Fact]
    public void The_information_button_slides_the_panel_in_with_the_model_aside_and_out_again()
    {
        var f = new Formed();
        f.Rig.Run(1.6f);
        f.Obj.OnTap();
        f.Rig.Run(0.6f);
        var c = f.C;

        c.OnClickCompoundInfo();
        f.Rig.Run(0.6f);
        Assert.True(f.Script.isShowInfo);
        Assert.Equal(f.HalfWidth - 220f, f.PanelX, 1);
        // With the panel in, the model stands half a unit to the left of the show position, at the
        // same depth as before.
        AssertNear(new Vector3(f.Show.X - 0.5f, 0, f.Show.Z + 1), f.Middle);
        Assert.Equal(c.arrowIn, c.infoUI!.Sprite);

        // The same button closes the panel, going by isShowInfo, and the model returns to the
        // middle.
        c.OnClickCompoundInfo();
        f.Rig.Run(0.6f);
        Assert.False(f.Script.isShowInfo);
        Assert.Equal(f.HalfWidth + 240f, f.PanelX, 1);
        AssertNear(new Vector3(0, 0, f.Show.Z + 1), f.Middle);
        Assert.Equal(c.arrowOut, c.infoUI.Sprite);
    }

    [Fact]
    public void A_second_tap_in_the_full_view_pops_the_model_in_again_and_leaves_the_panel_state_alone()
    {
        var f = new Formed();
        f.Rig.Run(1.6f);
        f.Obj.OnTap();
        f.Rig.Run(0.6f);
        f.C.OnClickCompoundInfo();
        f.Rig.Run(0.6f);

        f.Obj.OnTap();
        // The second tap sets the scale to zero at once, and the model has to grow again.
        Assert.Equal(0f, f.Model.Transform.LocalScale.X);
        f.Rig.Run(0.6f);
        // The panel has gone back out although isShowInfo is still true. The next press therefore
        // takes the closing branch: the flag turns false and the panel does not slide in.
        Assert.True(f.Script.isShowInfo);
        Assert.Equal(f.HalfWidth + 240f, f.PanelX, 1);

        f.C.OnClickCompoundInfo();
        f.Rig.Run(0.6f);
        Assert.False(f.Script.isShowInfo);
        AssertNear(new Vector3(0, 0, f.Show.Z + 1), f.Middle);
        Assert.Equal(f.C.arrowOut, f.C.infoUI!.Sprite);
    }

    [Fact]
    public void Closing_the_full_view_removes_the_compound_resumes_tracking_and_the_cards_come_back()
    {
        var f = new Formed();
        f.Rig.Run(1.6f);
        // Kept because the cards form a new compound after the close, and f.Root would then return
        // that one instead of the destroyed one.
        var root = f.Root;
        f.Obj.OnTap();

        f.C.OnClose();
        f.Rig.Frames(3);

        Assert.True(root.IsDestroyed);
        Assert.False(f.Rig.Tracker.IsPaused);
        Assert.False(f.C.isShowingCompound);
        // Tracking resumed: the cards still lie together, so they are found and form the compound again.
        Assert.Equal(f.Cards, f.C.curShowingObjList);
        Assert.Equal(1, f.Rig.Runtime.Prefs.GetInt("NaCl"));
    }

    [Fact]
    public void The_information_panel_holds_the_compounds_appearance_uses_and_pictures()
    {
        var f = new Formed();
        var c = f.C;

        // Texts and pictures are filled in as the compound forms, so no tap or waiting is needed.
        // Only the opening words are compared, which leaves the rest of the text free to change.
        Assert.StartsWith("Sodium chloride is a white solid", c.cmpAppeareanceText!.Text);
        Assert.StartsWith("We use it as table salt", c.cmpUsageText!.Text);
        Assert.Equal("NaCl", c.cmpUsageImg!.Sprite?.Name);
        Assert.Equal("NaCl", f.Script.floorObj!.GetComponent<MeshRenderer>()!.Material.MainTexture?.Name);
    }

    [Theory]
    [InlineData("IND")]
    [InlineData("VIE")]
    public void In_a_language_without_compound_texts_the_english_ones_show_with_the_formula_and_no_narration(string language)
    {
        var water = new Formed("H", "H", language);
        var h2 = water.C;
        // The hint is translated in these languages, while the compound's own texts below fall
        // back to English.
        Assert.NotEqual("Press the molecules for more information.", h2.pressCompoundText!.Text);
        Assert.Equal("H2", h2.curCompoundData!.name);
        Assert.StartsWith("At room temperature hydrogen is a colour", h2.cmpAppeareanceText!.Text);
        water.Rig.Run(2.6f);
        // The caption sets the digit as a subscript, while the data name stays plain H2.
        Assert.Equal("H<sub>2</sub>\n\nHydrogen Gas", water.Caption.Text);

        var script = water.Script;
        Assert.Null(script.namePropertiesClip);
        Assert.Null(script.appearanceClip);
        script.PlayAudioClip(CompoundScript.Appear);
        // Asking for narration that has no clip leaves the source empty and does not throw.
        Assert.Null(water.Root.GetComponent<AudioSource>()!.Clip);
    }

    [Fact]
    public void English_narration_is_chosen_by_its_text_and_any_other_text_replays_the_current_clip()
    {
        var f = new Formed();
        f.Rig.Frames(1);
        var source = f.Root.GetComponent<AudioSource>()!;

        f.Script.PlayAudioClip(CompoundScript.Appear);
        Assert.Equal(f.Script.appearanceClip, source.Clip);
        // Without this check the comparison above would also pass if both clips were null.
        Assert.NotNull(source.Clip);
        f.Script.PlayAudioClip("louder");
        Assert.Equal(f.Script.appearanceClip, source.Clip);
        f.Script.PlayAudioClip(CompoundScript.Usage);
        Assert.Equal(f.Script.usageClip, source.Clip);
    }
}
