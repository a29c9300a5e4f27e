/*
 * Builds the inventory screen in one pass and hands its parts to the components that run it. Build
 * creates a CompoundDataScript, which receives the parts of the details pop-up, and an
 * InventoryCompound, which receives the grid's buttons, and gives both the same app data before
 * Header, Grid and PopUp wire handlers to them. A click on a compound's button passes its key to
 * compoundDetail, and the pop-up is closed through popup_close, by its button or by the escape
 * key. Both looks of a button are built whatever the learner has found, with the undiscovered one
 * showing at first.
 */
using System.Numerics;
using Talvane.Compounds;
using Talvane.Content;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;
using Talvane.Engine.UI;
using Talvane.Shell;

namespace Talvane.Scenes;

/// <summary>The inventory: one button per known compound in a scrolling grid, a details pop-up, the way back.</summary>
public static class InventoryScene
{
    /// <summary>
    /// Shared by the buttons and the grid's cells; the card row and the hint take their widths from
    /// it too (260 and 280). A change of width also upsets the sum that fits five columns into the
    /// scroll view.
    /// </summary>
    static readonly Vector2 Cell = new(300, 340);

    public static void Build(SceneBuild b)
    {
        var ui = new UiKit(b.Runtime);
        var appData = b.Runtime.AppData();
        var canvas = ui.Canvas("Inventory Canvas").SceneObject;
        var sound = Sounds.AddButtonSound(b.Runtime, canvas);

        var holder = b.Create("CompoundData").AddComponent<CompoundDataScript>();
        holder.appData = appData;
        var inventory = canvas.AddComponent<InventoryCompound>();
        inventory.appData = appData;

        ui.Backdrop(canvas, "Background", Theme.Sprites.MenuBackground, Engine.Rendering.Color.White);
        Header(ui, canvas, holder, sound, appData);
        inventory.inventory_btn = Grid(ui, canvas, inventory, sound, appData);
        PopUp(ui, canvas, holder, sound, inventory);
        // The condition is a lambda, so popUI is read when the key is handled and not here. While
        // the pop-up is active the key closes it; otherwise it leads back to the main menu.
        canvas.AddComponent<EscapeKey>()
            .When(() => holder.popUI.ActiveSelf, holder.popup_close)
            .Otherwise(holder.BackToMainMenu);
    }

    static void Header(UiKit ui, SceneObject canvas, CompoundDataScript holder, SoundPlayer sound, AppDataScript appData)
    {
        var back = ui.Button(canvas, "Back", null, new Vector2(40, -40), new Vector2(120, 120), UiKit.TopLeft, UiKit.ButtonStyle.Round, icon: Theme.Icons.Back);
        back.AddListener(sound.PlayAudio);
        back.AddListener(holder.BackToMainMenu);
        ui.Localized(canvas, "Title", "inventory.title", 76f, Theme.LightText, new Vector2(0, -60), new Vector2(1200, 100), UiKit.Top, bold: true);
        ui.Localized(canvas, "Hint", "inventory.hint", 32f, Theme.Accent, new Vector2(0, -160), new Vector2(1500, 60), UiKit.Top);
        var counter = ui.Label(canvas, "Counter", "", 36f, Theme.LightText, new Vector2(-60, -60), new Vector2(360, 100), UiKit.TopRight, TextAlignment.MiddleRight, bold: true);
        // The label is created empty. The counter sits on the label's own object and gets its data
        // through Init, since a component added this way takes no constructor arguments.
        counter.SceneObject.AddComponent<DiscoveredCounter>().Init(appData);
    }

    static SceneObject[] Grid(UiKit ui, SceneObject canvas, InventoryCompound inventory, SoundPlayer sound, AppDataScript appData)
    {
        var view = ui.ScrollView(canvas, "Compounds", Color.Clear, new Vector2(0, -90), new Vector2(1660, 820));
        var grid = view.Content!.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = Cell;
        grid.Spacing = new Vector2(30, 36);
        // Five cells of 300, four gaps of 30 and a padding of 20 at both sides come to 1660,
        // exactly the width of the view. Change one of these and the others must follow.
        grid.Columns = 5;
        grid.Padding = new SliceBorder(20);
        grid.FitHeight = true;
        var buttons = new List<SceneObject>();
        // Buttons keep the order of compoundObjs, and so does the array given to inventory_btn. An
        // empty list gives an empty array.
        foreach (var compound in appData.compoundObjs)
            buttons.Add(CompoundButton(ui, view.Content.SceneObject, compound, inventory, sound, appData));
        return buttons.ToArray();
    }

    /// <summary>A button named by the compound key: child 0 the discovered look, child 1 the undiscovered one.</summary>
    static SceneObject CompoundButton(UiKit ui, SceneObject content, CmpObj compound, InventoryCompound inventory, SoundPlayer sound, AppDataScript appData)
    {
        var button = ui.Button(content, compound.name, null, Vector2.Zero, Cell, style: UiKit.ButtonStyle.Option);
        var discovered = ui.Fill(button.SceneObject, "Discovered").SceneObject;
        // Matches by exact name and takes the first hit. Null entries in the sprite list are
        // skipped by the null-conditional, and a compound without a sprite gets a null picture
        // instead of an exception.
        var picture = appData.compoundSprites.FirstOrDefault(s => s?.Name == compound.name);
        ui.Image(discovered, "Picture", null, Color.White, new Vector2(0, 30), new Vector2(230, 230)).Sprite = picture;
        ui.Label(discovered, "Formula", Formula.ToRichText(compound.name), 44f, Theme.PanelText, new Vector2(0, 30), new Vector2(280, 60), UiKit.Bottom, bold: true);
        var undiscovered = Undiscovered(ui, button.SceneObject, Formula.Atoms(compound.name).Count);
        discovered.SetActive(false);
        // Clicks are meant for the button, so the graphics of both looks stop being pointer
        // targets. The discovered look has just been switched off, so without includeInactive its
        // picture and formula would be passed over.
        foreach (var child in new[] { discovered, undiscovered })
            foreach (var g in child.GetComponentsInChildren<Graphic>(includeInactive: true)) g.RaycastTarget = false;
        // The handler captures this string, so a click sends the name the button was built with,
        // even if the compound object is renamed later.
        var key = compound.name;
        button.AddListener(sound.PlayAudio);
        button.AddListener(() => inventory.compoundDetail(key));
        return button.SceneObject;
    }

    /// <summary>The undiscovered look hints how to find the compound, never what it is: a card
    /// for each atom it takes, and their number.</summary>
    static SceneObject Undiscovered(UiKit ui, SceneObject button, int cards)
    {
        var look = ui.Fill(button, "Undiscovered").SceneObject;
        ui.Image(look, "Silhouette", Theme.Sprites.Silhouette, Theme.MutedText, new Vector2(0, 50), new Vector2(180, 180));
        var row = ui.Rect(look, "Cards", new Vector2(0, 88), new Vector2(Cell.X - 40, 40), UiKit.Bottom).SceneObject;
        const float width = 24f, gap = 10f;
        for (int c = 0; c < cards; c++)
        {
            // Centres the row on zero with a step of 34: three cards sit at -34, 0 and 34, four at
            // -51, -17, 17 and 51. A single card lands on 0, and a count of zero draws none. Seven
            // cards take 228 of the row's 260.
            float x = (c - (cards - 1) / 2f) * (width + gap);
            var card = ui.Image(row, "Card " + (c + 1), null, Theme.AccentDark, new Vector2(x, 0), new Vector2(width, 34));
            ui.Image(card.SceneObject, "Face", null, Theme.Accent, Vector2.Zero, new Vector2(width - 4, 30));
        }
        var count = ui.Localized(look, "Hint", "inventory.cards", 30f, Theme.MutedText, new Vector2(0, 30), new Vector2(Cell.X - 20, 50), UiKit.Bottom, bold: true);
        // The number is handed over as an argument and not written into the text, so the sentence
        // around it stays with the localized label.
        count.GetComponent<LocalizedLabel>()!.argument = cards.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return look;
    }

    static void PopUp(UiKit ui, SceneObject canvas, CompoundDataScript holder, SoundPlayer sound, InventoryCompound inventory)
    {
        // The backdrop and the panel are siblings, not parent and child, so the holder needs both.
        // The escape key's test looks at the backdrop alone, so the two have to be shown and
        // hidden together.
        holder.popUI = ui.Backdrop(canvas, "PopUp Fade", Theme.Sprites.Dim, Engine.Rendering.Color.White).SceneObject;
        var panel = ui.Panel(canvas, "PopUp Panel", Vector2.Zero, new Vector2(1400, 760));
        holder.panel = panel.SceneObject;
        holder.image = ui.Image(panel.SceneObject, "Picture", null, Color.White, new Vector2(60, 0), new Vector2(460, 460), new Vector2(0f, 0.5f));
        holder.image.PreserveAspect = true;
        holder.title = ui.Label(panel.SceneObject, "Title", "", 48f, Theme.PanelText, new Vector2(-60, -50), new Vector2(760, 80),
            UiKit.TopRight, TextAlignment.MiddleLeft, bold: true);
        holder.description = ui.Label(panel.SceneObject, "Description", " ", 34f, Theme.PanelText, new Vector2(-60, 10), new Vector2(760, 480),
            new Vector2(1f, 0.5f), TextAlignment.UpperLeft);
        // A learner who reads faster than it types taps the text to see it whole.
        holder.description.RaycastTarget = true;
        holder.description.AddComponent<Button>().AddListener(inventory.FinishTyping);
        var close = ui.Button(panel.SceneObject, "Close", null, new Vector2(0, 40), new Vector2(320, 96), UiKit.Bottom, UiKit.ButtonStyle.Accent);
        ui.LocalizedCaption(close, "inventory.close");
        close.AddListener(sound.PlayAudio);
        close.AddListener(holder.popup_close);
    }
}
