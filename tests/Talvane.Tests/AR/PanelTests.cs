/*
 * Presses the camera scene's buttons by calling the controller's handlers and checks the panels,
 * presenter calls, preferences and log lines that result. ShowUI decides which panels are visible,
 * and OnShowObjDetail picks the mode from the model it is given and remembers that model for the
 * later close calls. Most tests build a CameraRig, bring the scene into a known state and then
 * make the one call under test. Where stored preferences matter, they are filled before the rig is
 * built, because its constructor already runs the first frame.
 */
using System.Numerics;
using Talvane.AR;
using Talvane.Cards;
using Talvane.Content;
using Talvane.Engine.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using UiType = Talvane.AR.ARController.UiType;

namespace Talvane.Tests.AR;

/// <summary>The interface modes and the buttons of the camera scene.</summary>
public class PanelTests
{
    /// <summary>
    /// Lists the labels of the active panels in the order of this array, so expected values have to
    /// name them in that order too. Null and inactive panels are left out.
    /// </summary>
    static string[] Shown(ARController c) =>
        new (string, SceneObject?)[]
        {
            ("home", c.homeUI), ("header", c.headerUI), ("footer", c.footer), ("firstFooter", c.firstFooter),
            ("black", c.blackBG), ("blackDetail", c.blackBGforDetail), ("ec", c.electronConfig), ("ml", c.metallicUI),
            ("usageDetail", c.usageDetailUI), ("usageShow", c.usageShowUI), ("pt", c.ptDetailUi), ("compare", c.compareUI),
            ("compound", c.compoundUI), ("compoundOnTarget", c.compoundOnTargetUI), ("rtDetail", c.rtDetailUI),
        }.Where(p => p.Item2 != null && p.Item2.ActiveSelf).Select(p => p.Item1).ToArray();

    /// <summary>
    /// Each row gives the complete list of visible panels for a mode. For EC, six of the eight
    /// panels switched on beforehand go dark, the two black backgrounds stay, and the electron
    /// panel joins them.
    /// </summary>
    [Theory]
    [InlineData(UiType.NOONE, "home compoundOnTarget")]
    [InlineData(UiType.CARD_DETAIL, "header firstFooter")]
    [InlineData(UiType.EC, "black blackDetail ec")]
    [InlineData(UiType.ML, "footer black blackDetail ml")]
    [InlineData(UiType.USAGE_DETAIL, "blackDetail usageDetail")]
    [InlineData(UiType.SHOW_UI, "footer usageShow compoundOnTarget")]
    [InlineData(UiType.PT, "footer black pt compoundOnTarget")]
    [InlineData(UiType.COMPARE_UI, "black blackDetail compare")]
    [InlineData(UiType.COMPOUND_UI, "header footer firstFooter blackDetail compound")]
    [InlineData(UiType.RT, "home blackDetail compoundOnTarget rtDetail")]
    public void A_mode_hides_every_other_panel_and_shows_its_own_over_what_it_leaves(UiType mode, string shown)
    {
        // Panels are switched on first, so that a mode has something to hide and a panel it merely
        // leaves alone shows up in the result.
        var rig = new CameraRig();
        var c = rig.Controller;
        foreach (var obj in new[] { c.homeUI, c.footer, c.firstFooter, c.blackBG, c.blackBGforDetail, c.compoundOnTargetUI, c.usageDetailUI, c.metallicUI })
            obj!.SetActive(true);

        c.ShowUI(mode);

        Assert.Equal(mode, c.curUiType);
        Assert.Equal(shown.Split(' '), Shown(c));
    }

    [Fact]
    public void The_electron_mode_opens_the_electron_page_with_the_card_diagram_and_the_table_mode_the_first_property()
    {
        var rig = new CameraRig();
        var c = rig.Controller;
        // curID serves as the index into both sprite arrays, so 10 has to bring up ecSprites[10]
        // on one page and nuclearSprites[10] on the other.
        c.curID = 10;
        c.ShowUI(UiType.EC);
        Assert.True(c.electronUI!.ActiveSelf);
        Assert.False(c.nuclearUI!.ActiveSelf);
        Assert.Equal(c.appData!.ecSprites[10], Diagram(c.electronUI));

        c.OnClickNuclear();
        Assert.Equal((false, true), (c.electronUI.ActiveSelf, c.nuclearUI.ActiveSelf));
        Assert.Equal(c.appData.nuclearSprites[10], Diagram(c.nuclearUI));

        // No sprite exists for 99. The page has to end up without a picture, neither keeping the
        // one for 10 nor throwing.
        c.curID = 99;
        c.OnClickElectronConfig();
        Assert.Null(Diagram(c.electronUI));

        // The table mode switches the first property's toggle on without telling its listeners;
        // this flag would reveal a notification.
        bool told = false;
        c.btnIonEnergy!.AddListener(_ => told = true);
        c.ShowUI(UiType.PT);
        Assert.True(c.btnIonEnergy.IsOn);
        Assert.False(told);
    }

    /// <summary>
    /// Reads the picture from the page's first child, which is where the controller puts it.
    /// </summary>
    static Sprite? Diagram(SceneObject page) => page.Transform.GetChild(0).SceneObject.GetComponent<Image>()!.Sprite;

    /// <summary>
    /// The key and the face of the current card decide together. The key frontcard plays the card
    /// clip on a front card but the RT clip on a back card, while backcard and unknown keys play
    /// nothing on the faces tried here.
    /// </summary>
    [Theory]
    [InlineData("frontcard", "front", "PlayCardClip")]
    [InlineData("FrontCard", "front", "PlayCardClip")]
    [InlineData("USAGE", "front", "PlayUsageClip")]
    [InlineData("frontcard", "back", "PlayRTClip")]
    [InlineData("RT", "back", "PlayRTClip")]
    [InlineData("backcard", "back", null)]
    [InlineData("backcard", "front", null)]
    [InlineData("anything", "front", null)]
    public void Narration_keys_are_read_without_case(string key, string face, string? played)
    {
        var rig = new CameraRig();
        var card = face == "front" ? rig.Front("Na") : rig.Back("Na");
        rig.Lay(card, Vector3.Zero);
        // Laying the card has already been recorded by its presenter, so only the calls after this
        // count are compared.
        int before = CameraRig.CallsOf(card).Count;

        rig.Controller.OnClickPlayAudio(key);

        Assert.Equal(played == null ? Array.Empty<string>() : new[] { played }, CameraRig.CallsOf(card).Skip(before));
    }

    /// <summary>
    /// No card is laid and the compound is not the current object: these keys go by curCompoundObj
    /// alone. The two spellings show that case does not matter here either.
    /// </summary>
    [Fact]
    public void Compound_narration_goes_to_the_formed_compound()
    {
        var rig = new CameraRig();
        var compound = rig.Runtime.Scenes.Create("NaCl");
        var script = compound.AddComponent<TestCompound>();
        rig.Controller.curCompoundObj = compound;

        rig.Controller.OnClickPlayAudio("Compound_Appear");
        rig.Controller.OnClickPlayAudio("compound_usage");

        Assert.Equal(new[] { "appear", "usage" }, script.Calls);
    }

    /// <summary>
    /// Opening the shells leads to the EC mode and opening the lattice to the ML mode. Back then
    /// has to close the model, disable its card, hide the panel, resume tracking and clear the
    /// current object.
    /// </summary>
    [Theory]
    [InlineData(UiType.EC, "shells")]
    [InlineData(UiType.ML, "lattice")]
    public void Back_from_the_electron_or_lattice_panel_closes_the_model_opened_and_its_card(UiType mode, string modelName)
    {
        var rig = new CameraRig();
        var card = rig.Back("Na");
        rig.Lay(card, Vector3.Zero);
        // The card is lost first, so the model is opened from a floating card and not from one on
        // the desk.
        rig.Remove(card);
        var model = card.Transform.Find(modelName)!.SceneObject;
        var c = rig.Controller;
        // Paused so that the resume done by OnClickBack can be seen.
        rig.Tracker.Pause();
        c.OnShowObjDetail(model);
        Assert.Equal(mode, c.curUiType);

        c.OnClickBack();

        // The two models have different test presenters, so the record is read from the one
        // belonging to this mode.
        var closed = mode == UiType.EC ? model.GetComponent<TestShells>()!.Calls : model.GetComponent<TestLattice>()!.Calls;
        Assert.Equal(new[] { "OnClose" }, closed);
        Assert.Contains(nameof(BackCard.DoDisable), CameraRig.CallsOf(card));
        Assert.False(rig.Tracker.IsPaused);
        Assert.False((mode == UiType.EC ? c.electronConfig : c.metallicUI)!.ActiveSelf);
        Assert.Null(c.curShowingObj);
    }

    /// <summary>
    /// No model has been opened, so the mode is neither EC nor ML. The paused tracker and the
    /// missing DoDisable call show that the rest of the closing work is skipped.
    /// </summary>
    [Fact]
    public void Back_in_any_other_mode_only_clears_the_current_object()
    {
        var rig = new CameraRig();
        var card = rig.Back("Na");
        rig.Lay(card, Vector3.Zero);
        rig.Tracker.Pause();

        rig.Controller.OnClickBack();

        Assert.Null(rig.Controller.curShowingObj);
        Assert.True(rig.Tracker.IsPaused);
        Assert.DoesNotContain(nameof(BackCard.DoDisable), CameraRig.CallsOf(card));
    }

    [Fact]
    public void Detail_and_show_closes_go_to_the_model_last_opened()
    {
        var rig = new CameraRig();
        var c = rig.Controller;
        // Nothing has been opened yet, so the call only leaves a log line and must not throw.
        c.OnCloseDetail();
        Assert.Contains("curDetailObj is null", rig.Log);

        var front = rig.Front("Na");
        rig.Lay(front, Vector3.Zero);
        var usage = front.Transform.GetChild(0).SceneObject;
        c.OnShowObjDetail(usage);
        Assert.Equal(UiType.USAGE_DETAIL, c.curUiType);
        c.OnCloseDetail();
        c.OnCloseShow();
        // On a usage model both close buttons end in OnCloseDetail, hence the same entry twice. On
        // the shells, further down, OnCloseShow ends in OnClickBack.
        Assert.Equal(new[] { "OnCloseDetail", "OnCloseDetail" }, usage.GetComponent<TestUsage>()!.Calls);
        Assert.True(c.blackBG!.ActiveSelf && c.blackBGforDetail!.ActiveSelf);

        var back = rig.Back("Cl");
        rig.Lay(back, new Vector3(3, 0, 0));
        // The front card is still tracked and would stay current when a second card joins, so the
        // back card is made current by hand.
        c.curShowingObj = back;
        var shells = back.Transform.Find("shells")!.SceneObject;
        c.OnShowObjDetail(shells);
        c.OnCloseShow();
        Assert.Equal(new[] { "OnClickBack" }, shells.GetComponent<TestShells>()!.Calls);
    }

    /// <summary>
    /// The same selector call is made without a table and with one. Without it only NoTableLine is
    /// logged; once a table has been opened in detail, it becomes ptObj and receives the value
    /// type.
    /// </summary>
    [Fact]
    public void A_table_opened_in_detail_receives_the_selectors_and_without_a_table_they_only_log()
    {
        var rig = new CameraRig();
        var c = rig.Controller;
        c.OnChangeValueType(2);
        Assert.Contains(ARController.NoTableLine, rig.Log);

        // The table is tagged before it is opened and given one frame to start, so that it is
        // ready for the selector.
        var table = rig.Runtime.Scenes.Instantiate(PeriodicTables.PeriodicTableTemplate.Table(rig.Runtime));
        table.Tag = Tags.PT;
        rig.Frames(1);
        c.OnShowObjDetail(table);
        c.OnChangeValueType(3);

        Assert.Equal(table, c.ptObj);
        Assert.Equal(3, table.GetComponent<PeriodicTables.PeriodicTable>()!.curValueTypeInt);
        Assert.False(c.blackBG!.ActiveSelf);
    }

    /// <summary>
    /// The card's state decides whether a cell tap counts: in ON_DETAIL and ON_COMPARE the pop-up
    /// opens, while on target or just lost the same tap does nothing.
    /// </summary>
    [Theory]
    [InlineData(CardObj.State.ON_TARGET, false)]
    [InlineData(CardObj.State.ON_LOST_TARGET, false)]
    [InlineData(CardObj.State.ON_DETAIL, true)]
    [InlineData(CardObj.State.ON_COMPARE, true)]
    public void A_cell_tap_opens_the_scene_pop_up_once_the_learner_has_opened_the_table(CardObj.State cardState, bool opens)
    {
        var rig = new CameraRig();
        var c = rig.Controller;
        // The rig's pop-up has no label of its own, so this one is the first found and receives
        // the typed sentence.
        var label = rig.Runtime.Scenes.Create("sentence", c.PtPopUpUI!.Transform).AddComponent<Label>();
        var card = rig.Front("Na");
        rig.Lay(card, Vector3.Zero);
        // Set after laying the card, so that this is the state the tap meets.
        card.GetComponent<FrontCard>()!.curState = cardState;
        var tableObj = rig.Runtime.Scenes.Instantiate(PeriodicTables.PeriodicTableTemplate.Table(rig.Runtime));
        rig.Frames(2);
        var table = tableObj.GetComponent<PeriodicTables.PeriodicTable>()!;
        c.ptObj = tableObj;
        // The table and the tapped cell are both set to value type 2, the one whose sentence is
        // expected below.
        table.OnChangeValueType(2);
        var cell = table.CellOf("Na")!;
        cell.SetValueType(2);

        cell.cube!.GetComponent<PeriodicTables.ClickcubeInPT>()!.OnTap();
        // Leaves time for the pop-up to open and for the whole sentence to be typed, since the
        // text is compared in full.
        rig.Run(1.5f);

        Assert.Equal(opens, c.isPopUpShowing);
        // In the rows that do not open, the label has to be still empty, so nothing was typed out
        // of sight.
        Assert.Equal(opens ? "The first ionisation energy of sodium is 496 kJ/mol." : "", label.Text);
    }

    /// <summary>
    /// The language field alone decides what SetPreLanguage stores. After SELECTED_LANGUAGE the
    /// preference reads ENG, which is also the default passed to GetString.
    /// </summary>
    [Theory]
    [InlineData(ARController.Language.ENGLISH, "ENG")]
    [InlineData(ARController.Language.MYANMAR, "MYA")]
    [InlineData(ARController.Language.INDONESIA, "IND")]
    [InlineData(ARController.Language.VIETNAM, "VIE")]
    [InlineData(ARController.Language.SELECTED_LANGUAGE, "ENG")]
    public void The_language_button_stores_its_language(ARController.Language language, string stored)
    {
        var rig = new CameraRig();
        rig.Controller.language = language;
        rig.Controller.SetPreLanguage();
        Assert.Equal(stored, rig.Runtime.Prefs.GetString(PrefKeys.Language, "ENG"));
    }

    /// <summary>
    /// With nothing stored or with the text false the screen shows, and only the text true keeps it
    /// away. The toggle is kept as a string, not as a number or flag.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("false", true)]
    [InlineData("true", false)]
    public void The_policy_screen_shows_until_its_toggle_is_on(string? stored, bool shown)
    {
        // The test keeps this store and hands it to the rig, so it can fill it before the first
        // frame and read back what the controller writes.
        var prefs = PreferenceStore.InMemory();
        if (stored != null) prefs.SetString(PrefKeys.ToggleIsOn, stored);
        var rig = new CameraRig(prefs);
        Assert.Equal(shown, rig.Controller.policyScreen!.ActiveSelf);

        // The toggle is set before OK is pressed; afterwards the preference reads true and the
        // screen is gone.
        rig.Controller.OnClickToggle(true);
        rig.Controller.OnClickOK();
        Assert.Equal("true", prefs.GetString(PrefKeys.ToggleIsOn));
        Assert.False(rig.Controller.policyScreen.ActiveSelf);
    }

    /// <summary>
    /// NaCl is stored as 1 before the start and must keep that value, because the first frame
    /// writes 0 only for compounds that have no entry yet.
    /// </summary>
    [Fact]
    public void The_first_frame_closes_the_pop_ups_and_marks_every_new_compound_unknown()
    {
        var prefs = PreferenceStore.InMemory();
        prefs.SetInt("NaCl", 1);
        var rig = new CameraRig(prefs);
        var c = rig.Controller;
        // The backdrop's zero-length fade ends in the next frame.
        rig.Frames(1);

        Assert.Equal(1, prefs.GetInt("NaCl"));
        // HasKey and the default of -1 tell a stored 0 from a missing entry.
        Assert.All(c.appData!.compoundObjs.Where(o => o.name != "NaCl"), o => Assert.True(prefs.HasKey(o.name) && prefs.GetInt(o.name, -1) == 0));
        Assert.Equal(0f, c.PtPopUpUI!.Transform.LocalScale.Y);
        // The folded pop-up stays active with a height of zero, whereas the backdrop is switched
        // off altogether.
        Assert.True(c.PtPopUpUI.ActiveSelf);
        Assert.False(c.BGFade!.ActiveSelf);
        Assert.False(c.footer!.ActiveSelf);
        Assert.Contains(rig.Log, l => l.StartsWith("=========== Screen Width ========== ", StringComparison.Ordinal) && l.EndsWith(" -- 960", StringComparison.Ordinal));
    }

    /// <summary>
    /// The open state is set up by hand: full scale, a visible backdrop and the flag. OnClosePopUp
    /// then has to undo all three.
    /// </summary>
    [Fact]
    public void Closing_the_value_pop_up_folds_it_and_fades_its_backdrop_out()
    {
        var rig = new CameraRig();
        var c = rig.Controller;
        c.PtPopUpUI!.Transform.LocalScale = Vector3.One;
        c.BGFade!.SetActive(true);
        c.BGFade.GetComponent<Image>()!.Alpha = 0.2f;
        c.isPopUpShowing = true;

        c.OnClosePopUp();
        // Folding and fading take time, and both have to be over within a quarter of a second.
        rig.Run(0.25f);

        Assert.False(c.isPopUpShowing);
        // Compared to three decimals, as the height is the result of an animation.
        Assert.Equal(0f, c.PtPopUpUI.Transform.LocalScale.Y, 3);
        Assert.False(c.BGFade.ActiveSelf);
    }
}
