/*
 * Drives the periodic table scene through filters, property changes, taps, drags and buttons, and
 * reads the result from cells, labels, materials and the log. Each test builds its own TableScene,
 * so no state carries over. Bars, panels and typed text change over time, so a test runs the clock
 * before it reads a final value, or stops early when the state in between is what matters. The
 * pop-up and the caption host are looked up in the runtime's services, so a test that uses its own
 * sets it there before acting.
 */
using System.Numerics;
using Talvane.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.UI;
using Talvane.PeriodicTables;
using Talvane.Scenes;
using Talvane.Tests.Support;

namespace Talvane.Tests.PeriodicTable;

public class PeriodicTableSceneTests
{
    [Fact]
    public void Every_cell_finds_its_element_and_takes_its_category_colour()
    {
        var scene = new TableScene();
        var colours = scene.Runtime.CategoryColours();
        Assert.Equal(118, scene.Table.pTObjects.Length);
        foreach (var cell in scene.Table.pTObjects)
        {
            Assert.Equal(cell.Name, cell.elementData.symbol);
            Assert.NotEqual("", cell.elementData.type);
            Assert.Equal(colours.ColorOf(cell.elementData.type), cell.CubeRenderer!.Material.Color);
            Assert.Equal(PeriodicTableTemplate.CubeTag, cell.cube!.Tag);
            Assert.True(cell.isActive);
            // The label's first line is the symbol; a second line with a question mark follows
            // when the value is unknown, hence the split.
            Assert.Equal(cell.elementData.symbol, cell.LabelText!.Text.Split('\n')[0]);
        }
        // The scene opens on the atomic radius. Sodium's 190 pm gives 190 / 200 × 15 = 14.25.
        Assert.Equal(190f / 200f * 15f, scene.Height("Na"), 3);
    }

    [Fact]
    public void Noble_gas_filter_then_electronegativity_shows_only_noble_gas_bars()
    {
        var scene = new TableScene();
        // The filter is set before the property, so the property change must grow the bars of the
        // cells on show and leave the hidden ones shrunk.
        scene.Table.OnChangeMetalType(5);
        scene.Table.OnChangeValueType(3);
        scene.Runtime.Run(1f);
        foreach (var cell in scene.Table.pTObjects)
        {
            bool noble = cell.elementData.type == StrUtil.NobelGas;
            Assert.Equal(noble, cell.isActive);
            Assert.Equal(noble, cell.CubeRenderer!.Enabled);
            Assert.Equal(noble, cell.labelObj!.ActiveSelf);
            // A hidden cell is not left at its old height: it ends at ShrunkHeight, with its
            // cube's renderer and its label switched off.
            var expected = noble ? ElementProperties.Of(3)!.Bar(cell.elementData).Height : PTObject.ShrunkHeight;
            Assert.Equal(expected, cell.Transform.LocalScale.Y, 4);
        }
        // Krypton's electronegativity of 3 is multiplied by 6, which gives 18. Helium has no
        // value, so it stays on show with a question mark.
        Assert.Equal(3f * 6f, scene.Height("Kr"), 3);
        Assert.Equal("He\n?", scene.Cell("He").LabelText!.Text);
        Assert.Equal(scene.Runtime.CategoryColours().nobelGas, scene.Table.dropDownImg!.Color);
        Assert.Contains("Noble Gas count is : 6", scene.Runtime.Log.Lines);
    }

    [Fact]
    public void A_filter_change_keeps_the_property()
    {
        var scene = new TableScene();
        // The three changes come with no frame between them, so the last one has to win over
        // animations that have barely been started.
        scene.Table.OnChangeValueType(6);
        scene.Table.OnChangeMetalType(3);
        scene.Table.OnChangeMetalType(0);
        scene.Runtime.Run(1f);
        Assert.Equal(6, scene.Table.curValueTypeInt);
        foreach (var cell in scene.Table.pTObjects)
        {
            Assert.True(cell.isActive, cell.Name);
            Assert.Equal(ElementProperties.Of(6)!.Bar(cell.elementData).Height, cell.Transform.LocalScale.Y, 3);
        }
        Assert.Equal(Color.White, scene.Table.dropDownImg!.Color);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(-1)]
    public void A_filter_outside_the_categories_hides_every_cell(int index)
    {
        var scene = new TableScene();
        // A valid filter goes first to give the selector a tint, which the invalid index must then
        // leave alone.
        scene.Table.OnChangeMetalType(2);
        var tint = scene.Table.dropDownImg!.Color;
        scene.Table.OnChangeMetalType(index);
        scene.Runtime.Run(1f);
        Assert.Empty(scene.Table.curShowingList);
        Assert.All(scene.Table.pTObjects, cell =>
        {
            Assert.False(cell.isActive);
            Assert.False(cell.CubeRenderer!.Enabled);
            Assert.False(cell.labelObj!.ActiveSelf);
        });
        Assert.Equal(tint, scene.Table.dropDownImg.Color);
    }

    [Fact]
    public void A_cell_shown_again_before_its_shrink_ends_is_not_hidden()
    {
        var scene = new TableScene();
        scene.Table.OnChangeMetalType(5);
        // At 0.2 seconds sodium is still shrinking. The second after the new filter is long enough
        // for a hide left over from that shrink to take effect, which would switch the cell off
        // again.
        scene.Runtime.Run(0.2f);
        scene.Table.OnChangeMetalType(0);
        scene.Runtime.Run(1f);
        Assert.True(scene.Cell("Na").isActive);
        Assert.True(scene.Cell("Na").CubeRenderer!.Enabled);
        Assert.True(scene.Cell("Na").labelObj!.ActiveSelf);
    }

    /// <summary>
    /// Each row holds a symbol, a property number, the expected height and the label. Known values
    /// follow a scale and an offset per property: sodium's ionisation energy gives 496 / 80 + 1 =
    /// 7.2. Unknown ones, whether a zero radius or the text "NA", give the lowest bar of 0.1 and a
    /// question mark.
    /// </summary>
    public static TheoryData<string, int, float, string> Bars => new()
    {
        { "La", 1, 0.1f, "La\n?" },            // radius 0
        { "Rf", 4, 0.1f, "Rf\n?" },            // affinity "NA"
        { "Na", 2, 496f / 80f + 1f, "Na" },
        { "Cl", 4, 348.6f / 15f + 2f, "Cl" },
        { "W", 6, 3421.85f / 1000f + 4f, "W" },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void Bars_take_their_height_and_the_label_rides_on_top(string symbol, int property, float height, string label)
    {
        var scene = new TableScene();
        scene.Table.OnChangeValueType(property);
        // A quarter of a second catches the bar while it grows, so the label must follow the
        // current height and not jump to the final one. At the end sodium's label sits at (7.2 +
        // 0.1) × 0.2 = 1.46.
        scene.Runtime.Run(0.25f);
        var cell = scene.Cell(symbol);
        float midway = cell.Transform.LocalScale.Y;
        Assert.Equal((midway + 0.1f) * 0.2f, cell.labelObj!.Transform.LocalPosition.Y, 4);
        scene.Runtime.Run(0.5f);
        Assert.Equal(height, cell.Transform.LocalScale.Y, 3);
        Assert.Equal(label, cell.LabelText!.Text);
        Assert.Equal((height + 0.1f) * 0.2f, cell.labelObj.Transform.LocalPosition.Y, 4);
        Assert.Equal(cell.Transform.LocalPosition.X, cell.labelObj.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Authored_values_give_the_heights_and_colours_of_their_rules()
    {
        var scene = new TableScene();
        var cell = scene.Cell("H");
        // The type here is singular while the category's label ends in "Metals", so no category
        // matches and the cube turns white.
        cell.SetElementData(new ElementData { symbol = "H", name = "Hydrogen", type = "Post-Transition Metal", meltingPoint = "-259 °C", density = "0g/cm³" });
        Assert.Equal(Color.White, cell.CubeRenderer!.Material.Color);
        cell.SetValueType(6);
        scene.Runtime.Run(0.6f);
        // The sign of the melting point is dropped: 259 / 1000 + 4 = 4.259, the same bar as for
        // +259 °C.
        Assert.Equal(4.259f, cell.Transform.LocalScale.Y, 4);
        Assert.Contains("======== Melting Point is ==========259", scene.Runtime.Log.Lines);
        cell.SetValueType(5);
        scene.Runtime.Run(0.6f);
        // A density of zero also gives the lowest bar, but it counts as a known value, so the
        // label has no question mark.
        Assert.Equal(0.1f, cell.Transform.LocalScale.Y, 4);
        Assert.Equal("H", cell.LabelText!.Text);
    }

    [Fact]
    public void Glow_is_computed_from_the_category_colour()
    {
        var scene = new TableScene();
        var cell = scene.Cell("Na");
        var c = cell.originColor;
        // Glowing twice must give the same colour as once. The emission is twice originColor, so a
        // channel of 0.4 gives 0.8 both times; doubling the current emission would reach 1.6.
        cell.MakeGlow();
        cell.MakeGlow();
        var m = cell.CubeRenderer!.Material;
        Assert.True(m.IsKeywordEnabled(Material.EmissionKeyword));
        Assert.Equal(new Color(c.R * 2, c.G * 2, c.B * 2, c.A * 2), m.EmissionColor);
        cell.DisableEmission();
        Assert.False(m.IsKeywordEnabled(Material.EmissionKeyword));
        Assert.Equal(c, m.EmissionColor);
    }

    [Fact]
    public void A_click_on_sodium_types_the_ionisation_sentence()
    {
        var scene = new TableScene();
        scene.Table.OnChangeValueType(2);
        // Lets the bars finish growing before the click on sodium.
        scene.Runtime.Run(0.6f);
        scene.Click("Na");
        Assert.True(scene.Controller.isPopUpShowing);
        Assert.True(scene.Controller.bgFade!.ActiveSelf);
        Assert.Equal(0.2f, scene.Controller.PopUp!.Backdrop!.Alpha, 4);
        const string sentence = "The first ionisation energy of sodium is 496 kJ/mol.";
        // Frames of 0.01 s let the typing show its rate of one character per 0.01 s.
        scene.Runtime.Run(0.2f, 0.01f);
        // The panel has unfolded after 0.2 seconds and typing begins about then, so the next 0.1
        // seconds should bring about ten characters.
        Assert.Equal(1f, scene.Controller.PTPopUpUI!.Transform.LocalScale.Y, 4);
        scene.Runtime.Run(10 * 0.01f, 0.01f);
        // The shown text is passed as the expected start, so it has to be a prefix of the
        // sentence. The length check that follows rules out an empty text, which would be a prefix
        // too.
        Assert.StartsWith(scene.PopUpText, sentence);
        Assert.InRange(scene.PopUpText.Length, 8, 12);
        scene.Runtime.Run(sentence.Length * 0.01f, 0.01f);
        Assert.Equal(sentence, scene.PopUpText);
        Assert.Contains(sentence, scene.Runtime.Log.Lines);
        Assert.Contains("Sodium", scene.Controller.ptPopUpTitle!.Text);
        Assert.Contains("3s<sup>1</sup>", scene.Controller.ptPopUpTitle.Text);
    }

    [Fact]
    public void A_tap_while_the_pop_up_is_open_closes_it_and_keeps_the_sentence()
    {
        var scene = new TableScene();
        scene.Cube("Na").OnTap();
        scene.Runtime.Run(1.5f);
        var sentence = scene.PopUpText;
        Assert.Equal("The atomic radius of sodium is 190 pm.", sentence);
        // With the pop-up open, a tap on another cell closes it and does not switch to iron. The
        // flag drops at once, while the panel needs time to fold.
        scene.Cube("Fe").OnTap();
        Assert.False(scene.Controller.isPopUpShowing);
        scene.Runtime.Run(0.5f);
        Assert.Equal(sentence, scene.PopUpText);
        Assert.Equal(0f, scene.Controller.PTPopUpUI!.Transform.LocalScale.Y, 4);
        Assert.False(scene.Controller.bgFade!.ActiveSelf);
        // The next tap opens it again.
        scene.Cube("Fe").OnTap();
        Assert.True(scene.Controller.isPopUpShowing);
    }

    [Fact]
    public void Reopening_while_a_sentence_still_types_shows_only_the_new_sentence()
    {
        var scene = new TableScene();
        scene.Cube("Na").OnTap();
        // By 0.3 seconds part of the sodium sentence is typed. If closing or reopening left that
        // typing running, its characters would mix with those of the iron sentence.
        scene.Runtime.Run(0.3f, 0.01f);
        Assert.StartsWith(scene.PopUpText, "The atomic radius of sodium is 190 pm.");
        scene.Cube("Fe").OnTap();
        scene.Runtime.Step(0.01f);
        scene.Cube("Fe").OnTap();
        scene.Runtime.Run(1.5f, 0.01f);
        Assert.Equal("The atomic radius of iron is 156 pm.", scene.PopUpText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_decides_whether_cell_taps_open_its_pop_up(bool accepts)
    {
        var scene = new TableScene();
        var rules = new TapRules(accepts, scene.Table);
        var popUp = new CellPopUp(scene.Controller, rules, scene.Controller.PTPopUpUI, () => scene.Controller.ptPopUpDesc,
            scene.Controller.bgFade!.GetComponent<Image>(), closeFadeSeconds: 0.2f);
        // Setting the service replaces the scene's own pop-up, so the taps below reach this one
        // and ask the given rules.
        scene.Runtime.Services.Set(popUp);
        scene.Table.OnChangeValueType(3);
        scene.Cube("Na").OnTap();
        scene.Runtime.Run(1.5f);
        Assert.Equal(accepts, popUp.IsShowing);
        // A refused tap leaves the text empty as well as the panel closed.
        Assert.Equal(accepts ? "The electronegativity of sodium is 0.93 on the Pauling scale." : "", scene.PopUpText);
        if (!accepts) return;
        // This pop-up's backdrop fades out over a fifth of a second instead of at once.
        scene.Cube("Na").OnTap();
        scene.Runtime.Step(0.1f);
        // Halfway through the fade the backdrop must be neither at full strength nor gone. The
        // wide range leaves the exact curve of the fade open.
        Assert.InRange(popUp.Backdrop!.Alpha, 0.01f, 0.19f);
        scene.Runtime.Run(0.2f);
        Assert.False(popUp.Backdrop.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pop_up_ends_with_its_scene()
    {
        var scene = new TableScene();
        Assert.NotNull(CellPopUp.Of(scene.Runtime));
        scene.Runtime.Scenes.Register("Elsewhere", b => b.Create("Nothing"));
        scene.Runtime.Scenes.LoadScene("Elsewhere");
        // One frame is run after the load before the lookup, which must then find no pop-up.
        scene.Runtime.Step(1f / 60f);
        Assert.Null(CellPopUp.Of(scene.Runtime));
    }

    [Fact]
    public void A_tap_on_a_hidden_cell_does_nothing()
    {
        var scene = new TableScene();
        scene.Table.OnChangeMetalType(3);
        scene.Runtime.Run(1f);
        // Carbon is no halogen, so its cell is hidden. The log line checked at the end proves that
        // the tap did arrive and was ignored because of the cell's state.
        scene.Cube("C").OnTap();
        scene.Runtime.Run(1f);
        Assert.False(scene.Controller.isPopUpShowing);
        Assert.Equal("", scene.PopUpText);
        Assert.Equal(0f, scene.Controller.PTPopUpUI!.Transform.LocalScale.Y, 4);
        Assert.Contains("clicked cube", scene.Runtime.Log.Lines);
    }

    /// <summary>
    /// The first case changes the property after the sentence is complete, the second before any of
    /// it is typed. Both must end with the sentence for the new property.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    // Changed while the panel still unfolds.
    [InlineData(0.05f)]
    public void An_open_pop_up_tells_of_the_property_on_show(float after)
    {
        var scene = new TableScene();
        scene.Cube("Na").OnTap();
        scene.Runtime.Run(after);
        scene.Controller.ShowProperty(3);
        Assert.Equal(3, scene.Table.curValueTypeInt);
        scene.Runtime.Run(2f);
        Assert.True(scene.Controller.isPopUpShowing);
        Assert.Equal("The electronegativity of sodium is 0.93 on the Pauling scale.", scene.PopUpText);
        // A closed pop-up stays closed and keeps its words.
        scene.Controller.ClosePopUp();
        // The table still changes its property here, but the closed pop-up must neither open nor
        // be retyped.
        scene.Controller.ShowProperty(5);
        scene.Runtime.Run(1f);
        Assert.False(scene.Controller.isPopUpShowing);
        Assert.Equal("The electronegativity of sodium is 0.93 on the Pauling scale.", scene.PopUpText);
    }

    [Fact]
    public void A_quick_second_property_change_stops_the_first_caption()
    {
        var scene = new TableScene();
        var host = new CaptionHost(scene.Runtime);
        scene.Runtime.Services.Set<ICameraTableHost>(host);
        // Besides the host, the caption needs a table in ON_DISPLAY and an element in curCardData;
        // the sentence is made from that element.
        scene.Table.curState = PeriodicTables.PeriodicTable.State.ON_DISPLAY;
        scene.Table.curCardData = scene.Cell("Na").elementData;
        scene.Table.OnChangeValueType(1);
        scene.Runtime.Run(0.3f);
        Assert.StartsWith(host.Caption.Text, "The atomic radius of sodium is 190 pm.");
        Assert.InRange(host.Caption.Text.Length, 4, 10);
        scene.Table.OnChangeValueType(3);
        // The host is asked to close its pop-up once for each property change, hence two.
        Assert.Equal(2, host.Closed);
        scene.Runtime.Step(0.04f);
        // One character after 0.04 seconds shows that the new caption starts from nothing. At that
        // rate its 61 characters take about 2.5 seconds, which fits in the three seconds run next.
        Assert.Equal("T", host.Caption.Text);
        scene.Runtime.Run(3f);
        Assert.Equal("The electronegativity of sodium is 0.93 on the Pauling scale.", host.Caption.Text);
    }

    [Fact]
    public void In_its_own_scene_the_table_types_no_caption()
    {
        var scene = new TableScene();
        var host = new CaptionHost(scene.Runtime);
        scene.Runtime.Services.Set<ICameraTableHost>(host);
        // The host is present, but the table has not been put in ON_DISPLAY, so it must neither
        // write to the caption nor ask for a close.
        scene.Table.OnChangeValueType(2);
        scene.Runtime.Run(1f);
        Assert.Equal("", host.Caption.Text);
        Assert.Equal(0, host.Closed);
    }

    [Fact]
    public void The_back_button_opens_the_main_menu()
    {
        var scene = new TableScene();
        // The menu needs a registered scene under its name, since the click loads it directly.
        scene.Runtime.Scenes.Register(Talvane.Shell.SceneNames.MainMenu, b => b.Create("Menu"));
        scene.Runtime.Scenes.Roots.Single(r => r.Name == "PeriodicTableCanvas").GetComponentInChildren<Button>()!.Click();
        Assert.Equal(Talvane.Shell.SceneNames.MainMenu, scene.Runtime.Scenes.CurrentScene);
    }

    [Fact]
    public void Dragging_turns_the_table_and_two_fingers_move_it()
    {
        var scene = new TableScene();
        var t = scene.Table.Transform;
        var start = new Vector2(960, 540);
        // The press gets a frame of its own at the starting point, so the drag is measured from
        // there: 20 steps of 10 pixels.
        scene.Runtime.Input.BeginFrame(start, true, false, 0);
        scene.Runtime.Step(1f / 60f);
        for (int i = 1; i <= 20; i++)
        {
            scene.Runtime.Input.BeginFrame(start + new Vector2(i * 10, 0), true, false, 0);
            scene.Runtime.Step(1f / 60f);
        }
        scene.Runtime.Input.BeginFrame(start + new Vector2(200, 0), false, false, 0);
        // After the release the turn is given a second to die down, so the yaw is read at rest.
        scene.Runtime.Run(1f);
        float yaw = t.LocalEulerAngles.Y;
        // Euler angles are read from 0 to 360, so a turn of −30 degrees shows as 330. The range
        // therefore means a negative yaw of more than one degree.
        Assert.True(yaw > 180f && yaw < 359f, $"dragging right turns the front edge right (yaw {yaw})");

        var camera = scene.Runtime.MainCamera()!;
        var before = camera.WorldToScreenPoint(t.Position);
        // The second flag of BeginFrame is what moves the table. Ten steps of 8 pixels must shift
        // it by 80 pixels on screen, with its height and its distance from the camera unchanged.
        scene.Runtime.Input.BeginFrame(start, false, true, 0);
        scene.Runtime.Step(1f / 60f);
        for (int i = 1; i <= 10; i++)
        {
            scene.Runtime.Input.BeginFrame(start + new Vector2(i * 8, 0), false, true, 0);
            scene.Runtime.Step(1f / 60f);
        }
        var after = camera.WorldToScreenPoint(t.Position);
        Assert.Equal(before.X + 80, after.X, 1);
        Assert.Equal(before.Y, after.Y, 1);
        Assert.Equal(before.Z, after.Z, 2);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(2560, 1080)]
    public void The_camera_frames_the_whole_table_beside_the_interface(int width, int height)
    {
        var scene = new TableScene(new Vector2(width, height));
        var camera = scene.Runtime.MainCamera()!;
        var canvas = scene.Runtime.Scenes.Roots.Single(r => r.Name == "PeriodicTableCanvas").GetComponent<Canvas>()!;
        float s = canvas.ScaleFactor;
        var (min, max) = PeriodicTableTemplate.FramingBox();
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose the lower or upper bound on X, Y and Z. For i = 5,
            // binary 101, the corner is max X, min Y, max Z, so the eight rounds visit all the
            // corners.
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var p = camera.WorldToScreenPoint(scene.Table.Transform.TransformPoint(corner));
            // A corner behind the near plane would have no meaningful screen position, so this is
            // checked before the extremes are gathered.
            Assert.True(p.Z > camera.NearClip);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        // The panel sizes are in canvas units, and the scale factor turns them into pixels. Screen
        // Y grows downwards here, so the top limit is the smaller number.
        float left = PeriodicTableScreen.LeftPanel * s, right = width - PeriodicTableScreen.RightMargin * s;
        float top = PeriodicTableScreen.TopBar * s, bottom = height - PeriodicTableScreen.BottomBar * s;
        // One pixel of slack is given towards the outside for rounding; the opposite limit catches
        // a table pushed off to one side.
        Assert.InRange(minX, left - 1, right);
        Assert.InRange(maxX, left, right + 1);
        Assert.InRange(minY, top - 1, bottom);
        Assert.InRange(maxY, top, bottom + 1);
        // It fills the free space on its tighter side.
        Assert.True((maxX - minX) / (right - left) > 0.9f || (maxY - minY) / (bottom - top) > 0.9f);
    }

    [Fact]
    public void A_chosen_category_is_ringed_in_its_colour_and_named_once()
    {
        var scene = new TableScene();
        var canvas = scene.Canvas;
        var category = canvas.Transform.Find("CategoryPanel/Category 5")!.SceneObject;
        category.GetComponent<Button>()!.Click();
        scene.Runtime.Run(1f);
        var selector = scene.Table.dropDownImg!;
        // The ring stands round the chosen button: same middle, a little larger.
        static Vector2 Middle(RectTransform r) => r.AnchoredPosition - new Vector2(0, r.SizeDelta.Y / 2);
        var button = category.GetComponent<RectTransform>()!;
        // The anchored position marks the top edge, so half the height is taken off before
        // comparing. A button 40 high at −100 and a ring 48 high at −96 share the middle −120,
        // though their anchors differ.
        Assert.Equal(Middle(button), Middle(selector.RectTransform!));
        Assert.True(selector.RectTransform!.SizeDelta.X > button.SizeDelta.X && selector.RectTransform.SizeDelta.Y > button.SizeDelta.Y);
        Assert.Equal(scene.Runtime.CategoryColours().nobelGas, selector.Color);
        Assert.Equal(6, scene.Table.pTObjects.Count(c => c.isActive));
        var names = canvas.GetComponentsInChildren<Label>().Select(l => l.Text).ToList();
        Assert.Single(names, "All elements");
    }

    /// <summary>
    /// Unknown values do not count: helium has no electronegativity, so radon is the shortest noble
    /// gas. Melting points are ranked by their distance from zero, which puts bromine's −7.20 below
    /// astatine's 301.85 and calls for the note. Vietnamese uses a decimal comma.
    /// </summary>
    [Theory]
    [InlineData("ENG", 0, 1, "31 pm (He)", "298 pm (Cs)", "")]
    [InlineData("ENG", 5, 3, "2.2 (Rn)", "3 (Kr)", "")]
    [InlineData("VIE", 0, 5, "0,00008988 g/cm³ (H)", "22,59 g/cm³ (Os)", "")]
    [InlineData("ENG", 3, 6, "−7.20 °C (Br)", "301.85 °C (At)", "A bar shows how far from 0 °C")]
    public void The_key_gives_the_shortest_and_the_tallest_bar_on_show(string language, int category, int property, string shortest, string tallest, string note)
    {
        var scene = new TableScene(language: language);
        scene.Controller.ShowCategory(category);
        scene.Controller.ShowProperty(property);
        var key = scene.Controller.barScale!;
        Assert.True(key.key!.ActiveSelf);
        Assert.Equal(shortest, key.shortest!.Text);
        Assert.Equal(tallest, key.tallest!.Text);
        Assert.Equal(note, key.note!.Text);
        // Nothing on show, no key.
        scene.Controller.ShowCategory(12);
        Assert.False(key.key.ActiveSelf);
    }

    [Fact]
    public void Reset_view_brings_the_table_back_after_turning_and_moving_it()
    {
        var scene = new TableScene();
        var t = scene.Table.Transform;
        var (position, rotation) = (t.LocalPosition, t.LocalRotation);
        var start = new Vector2(960, 540);
        scene.Runtime.Input.BeginFrame(start, true, false, 0);
        scene.Runtime.Step(1f / 60f);
        for (int i = 1; i <= 10; i++)
        {
            // The first five steps hold one button and only turn the table; the last five hold
            // both, so the reset has a turn and a move to undo.
            scene.Runtime.Input.BeginFrame(start + new Vector2(i * 20, 0), true, i > 5, 0);
            scene.Runtime.Step(1f / 60f);
        }
        scene.Runtime.Input.BeginFrame(start + new Vector2(200, 0), false, false, 0);
        scene.Runtime.Run(0.5f);
        Assert.False(scene.Controller.home!.IsHome);
        scene.Canvas.Transform.Find("TopBar/ResetView")!.SceneObject.GetComponent<Button>()!.Click();
        // The way home takes TableHome.Seconds, and the extra 0.1 seconds covers the frame in
        // which it ends.
        scene.Runtime.Run(TableHome.Seconds + 0.1f);
        Assert.True(scene.Controller.home.IsHome);
        Assert.Equal(position, t.LocalPosition);
        // The turning speed must be zero too, or the table would drift away from home again in the
        // frames that follow.
        Assert.Equal(Vector3.Zero, scene.Table.actualRot);
        // Rotations are compared by their dot product, which is close to 1 for nearly equal ones
        // and tolerates rounding.
        Assert.True(Quaternion.Dot(rotation, t.LocalRotation) > 0.99999f);
    }

    [Theory]
    [InlineData("Period 3", "Na")]
    [InlineData("Period 1", "H")]
    [InlineData("Group 17", "F")]
    public void Period_and_group_numbers_stand_at_the_height_of_their_rows_first_tag(string edge, string symbol)
    {
        var scene = new TableScene();
        // Electronegativity gives the bars different heights, so a number can only match the tag
        // of its first cell by following it: sodium for period 3, hydrogen for period 1, fluorine
        // for group 17.
        scene.Table.OnChangeValueType(3);
        scene.Runtime.Run(1f);
        var label = scene.Table.Transform.Find(edge)!;
        Assert.Equal(scene.Cell(symbol).labelObj!.Transform.LocalPosition.Y, label.LocalPosition.Y, 4);
        Assert.True(label.SceneObject.GetComponent<Canvas>()!.DrawsOverScene);
    }

    /// <summary>
    /// The constructor parameters become the properties that the interface asks for, so a test
    /// fixes both answers when it creates the rules.
    /// </summary>
    sealed record TapRules(bool AcceptsCellTaps, PeriodicTables.PeriodicTable? TableOnShow) : ICellPopUpScene;

    /// <summary>A camera-mode partner that records what the table asks of it.</summary>
    sealed class CaptionHost : ICameraTableHost
    {
        /// <summary>
        /// The label gets a canvas of its own and starts empty, so any text found in it was typed
        /// by the table.
        /// </summary>
        public CaptionHost(Talvane.Engine.Runtime runtime) =>
            Caption = UiFactory.Label(UiFactory.Canvas(runtime, "CaptionCanvas").Transform, "Caption", "", 30, Vector2.Zero, new Vector2(800, 80));

        public Label Caption { get; }
        public int Closed { get; private set; }
        public Label? CaptionLabel => Caption;
        public void OnClosePopUp() => Closed++;
    }
}
