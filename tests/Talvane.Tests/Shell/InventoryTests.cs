/*
 * Drives the inventory screen through a headless runtime and checks its tiles, its detail pop-up
 * and what scene changes leave behind. EnterIn stores a language and the discovered formulas,
 * loads the scene and hands back the runtime with the screen's InventoryCompound. Tests then call
 * compoundDetail and advance time with Step or Run, because the pop-up types its text over time.
 * The pop-up's parts are read from CompoundDataScript.Instance, so a scene must have been entered
 * first. The last test skips these helpers and walks through the registered scenes, counting
 * objects.
 */
using Talvane.Compounds;
using Talvane.Engine;
using Talvane.Scenes;
using Talvane.Shell;
using Talvane.Tests.Support;

namespace Talvane.Tests.Shell;

public class InventoryTests
{
    static (Runtime rt, InventoryCompound inventory) Enter(params string[] discovered) => EnterIn("ENG", discovered);

    /// <summary>
    /// Preferences are written before LoadScene so that the language and discoveries are in place
    /// when the screen is built. A discovery is an int preference of 1 under the compound's
    /// formula. The single step lets the new scene run a frame before a test looks at it.
    /// </summary>
    static (Runtime rt, InventoryCompound inventory) EnterIn(string language, params string[] discovered)
    {
        var rt = TestApp.NewRuntime();
        rt.Prefs.SetString(Talvane.Content.PrefKeys.Language, language);
        SceneTable.Register(rt);
        foreach (var key in discovered) rt.Prefs.SetInt(key, 1);
        rt.Scenes.LoadScene(SceneNames.InventoryScene);
        rt.Step(1f / 60f);
        return (rt, rt.Scenes.Find("Inventory Canvas")!.GetComponent<InventoryCompound>()!);
    }

    /// <summary>
    /// Child 0 of a tile is its discovered look and child 1 its undiscovered look. Single throws if
    /// no tile, or more than one, carries the key.
    /// </summary>
    static bool Looks(InventoryCompound inventory, string key, int child) =>
        inventory.inventory_btn.Single(b => b.Name == key).Transform.GetChild(child).SceneObject.ActiveSelf;

    [Fact]
    public void One_button_per_compound_with_discovered_ones_shown_discovered()
    {
        var (rt, inventory) = Enter("H2O");
        // Equal on the two sequences compares order as well as content, so the tiles must follow
        // the order of the compound data.
        Assert.Equal(rt.AppData().compoundObjs.Select(c => c.name), inventory.inventory_btn.Select(b => b.Name));
        Assert.True(Looks(inventory, "H2O", 0));
        Assert.False(Looks(inventory, "H2O", 1));
        Assert.False(Looks(inventory, "NaCl", 0));
        Assert.True(Looks(inventory, "NaCl", 1));
        var holder = CompoundDataScript.Instance!;
        Assert.False(holder.popUI.ActiveSelf);
        Assert.False(holder.panel.ActiveSelf);
    }

    [Fact]
    public void A_discovered_compound_opens_with_its_picture_and_types_its_text()
    {
        var (rt, inventory) = Enter("H2");
        var holder = CompoundDataScript.Instance!;
        var record = holder.compoundList!.compoundDataList.Single(d => d.formula == "H2");
        inventory.compoundDetail("H2");
        Assert.True(holder.popUI.ActiveSelf && holder.panel.ActiveSelf);
        // Record ids count from 1 while the sprite list counts from 0, so id 1 takes sprite 0. The
        // data and the sprites must keep the same order.
        Assert.Equal(rt.AppData().compoundSprites[record.id - 1], holder.image.Sprite);
        Assert.Equal("H2", holder.image.Sprite!.Name);
        // No time has passed since the tap, so compoundDetail itself must write the blank and the
        // first character.
        Assert.Equal(" " + record.desc[0], holder.description.Text);
        // Allows 0.05 seconds per character plus 0.2 seconds of slack: a text of 100 characters
        // gets 5.2 seconds.
        rt.Run(0.05f * (record.desc.Length + record.usage.Length) + 0.2f);
        Assert.Equal(" " + record.desc + record.usage, holder.description.Text);
    }

    [Fact]
    public void A_second_tap_restarts_the_text_from_one_blank()
    {
        var (rt, inventory) = Enter("H2O", "NaCl");
        var holder = CompoundDataScript.Instance!;
        inventory.compoundDetail("H2O");
        // Half a second leaves the first text partly typed, so the second tap lands while typing
        // is still under way.
        rt.Run(0.5f);
        inventory.compoundDetail("NaCl");
        var salt = holder.compoundList!.compoundDataList.Single(d => d.formula == "NaCl");
        Assert.Equal(" " + salt.desc[0], holder.description.Text);
        // If the first typing were still running, its characters would mix with these and break
        // the prefix.
        rt.Run(0.2f);
        Assert.StartsWith(" " + salt.desc[..3], holder.description.Text);
    }

    [Fact]
    public void An_undiscovered_or_unknown_compound_opens_nothing_and_closing_leaves_one_blank()
    {
        var (rt, inventory) = Enter();
        var holder = CompoundDataScript.Instance!;
        inventory.compoundDetail("CO2");
        inventory.compoundDetail("Unobtainium");
        // Gives a pop-up or typing wrongly started by either call a frame in which to show itself.
        rt.Step(0.1f);
        Assert.False(holder.popUI.ActiveSelf);
        holder.popup_close();
        Assert.Equal(" ", holder.description.Text);
    }

    [Theory]
    [InlineData("MYA", "ဟိုက်ဒရိုဂျင်ဓာတ်ငွေ့", "ဟိုက်ဒရိုဂျင်ဓာတ်ငွေ့ (H2) သည်")]
    // Without compound texts of its own a language reads English, never a blank or a key.
    [InlineData("VIE", "Hydrogen Gas", "Hydrogen gas is made of molecules")]
    [InlineData("IND", "Hydrogen Gas", "Hydrogen gas is made of molecules")]
    public void The_pop_up_reads_the_compound_texts_of_the_stored_language(string language, string name, string start)
    {
        var (rt, inventory) = EnterIn(language, "H2");
        var holder = CompoundDataScript.Instance!;
        inventory.compoundDetail("H2");
        Assert.StartsWith(name + "  (H<sub>2</sub>)", holder.title!.Text);
        // Completes the text without running the clock, so the next two checks need no waiting
        // time.
        inventory.FinishTyping();
        Assert.StartsWith(" " + start, holder.description.Text);
        Assert.Equal(" " + inventory.descr, holder.description.Text);
        // Finished, it stays whole.
        rt.Run(1f);
        Assert.Equal(" " + inventory.descr, holder.description.Text);
    }

    [Theory]
    [InlineData("H2O", "3 cards")]
    [InlineData("NaCl", "2 cards")]
    [InlineData("CH4", "5 cards")]
    public void An_undiscovered_tile_tells_how_many_cards_it_takes_and_not_what_it_is(string key, string hint)
    {
        var (rt, inventory) = Enter();
        rt.Step(1f / 60f);
        var look = inventory.inventory_btn.Single(b => b.Name == key).Transform.GetChild(1).SceneObject;
        var texts = look.GetComponentsInChildren<Talvane.Engine.UI.Label>().Select(l => l.Text).ToList();
        // Comparing the whole list makes the hint the tile's only label: a name or formula beside
        // it would fail the test.
        Assert.Equal(new[] { hint }, texts);
        // One card is drawn per atom, not per element: H2O has two elements but three cards.
        Assert.Equal(Talvane.Content.Formula.Atoms(key).Count, look.Transform.Find("Cards")!.ChildCount);
    }

    [Fact]
    public void Visiting_every_screen_and_coming_back_leaves_only_the_kept_holders_behind()
    {
        var rt = TestApp.NewRuntime();
        SceneTable.Register(rt);
        rt.Scenes.LoadScene(SceneNames.MainMenu);
        rt.Step(1f / 60f);
        // The baseline is taken after a full load and one step, the same state in which the final
        // count is made.
        int menuObjects = rt.Scenes.CountObjects();
        foreach (var scene in rt.Scenes.RegisteredNames.Where(n => n != SceneNames.MainMenu).ToList())
        {
            // The second visit shows whether a scene adds another kept holder when one already
            // exists.
            for (int visit = 0; visit < 2; visit++)
            {
                rt.Scenes.LoadScene(scene);
                rt.Run(0.2f);
                rt.Scenes.LoadScene(SceneNames.MainMenu);
                rt.Step(1f / 60f);
            }
        }
        var kept = rt.Scenes.KeptRoots.Select(r => r.Name).OrderBy(n => n).ToList();
        // Subset allows either holder to be absent but no other name to be kept. The next check
        // rules out two holders with one name.
        Assert.Subset(new HashSet<string> { "CompoundData", "PeriodicTable" }, kept.ToHashSet());
        Assert.Equal(kept.Count, kept.Distinct().Count());
        // The kept holders are single objects without children.
        Assert.All(rt.Scenes.KeptRoots, r => Assert.Equal(0, r.Transform.ChildCount));
        // Each kept root has no children and so counts as one object. Anything beyond the menu and
        // these roots is a leftover from a visited scene.
        Assert.Equal(menuObjects + kept.Count, rt.Scenes.CountObjects());
    }
}
