/*
 * Polls the preferences on every update to give discovered compounds' buttons their other look,
 * and fills the pop-up when details are asked for. compoundDetail finds the record in
 * CompoundDataScript.Instance, sets the title, picture and descr, and starts the routine that
 * types descr into that holder's description label. FinishTyping ends the routine and writes the
 * same descr whole. appData has to be set before the first update, which reads it.
 */
using System.Collections;
using Talvane.Content;
using Talvane.Engine.Scenes;
using Talvane.Engine.Timing;

namespace Talvane.Compounds;

/// <summary>The inventory's buttons: the discovered look for what the learner has formed, and the typed details.</summary>
public sealed class InventoryCompound : Component
{
    static readonly WaitForSeconds CharacterWait = new(0.05f);

    public string descr = "";
    public AppDataScript appData = null!;
    public SceneObject[] inventory_btn = Array.Empty<SceneObject>();

    protected override void Update() => openInventory();

    public void openInventory()
    {
        foreach (var c in appData.compoundObjs)
        {
            if (Runtime.Prefs.GetInt(c.name) != 1) continue;
            foreach (var button in inventory_btn)
            {
                // Buttons are matched by scene object name, so renaming one away from its
                // compound's key leaves it undiscovered.
                if (button.Name != c.name) continue;
                // The order of the children matters: child 0 is the discovered look, child 1 the
                // one it replaces.
                button.Transform.GetChild(0).SceneObject.SetActive(true);
                button.Transform.GetChild(1).SceneObject.SetActive(false);
            }
        }
    }

    public void compoundDetail(string symbol)
    {
        // Typing still under way must end first, or two routines would append to one label and mix
        // their characters.
        StopAllRoutines();
        var holder = CompoundDataScript.Instance;
        var data = holder?.compoundList?.compoundDataList.FirstOrDefault(d => d.formula == symbol);
        // A key without a record shows nothing.
        if (holder == null || data == null) return;
        Log(data.name);
        if (IsDiscovered(symbol))
        {
            holder.popUI.SetActive(true);
            holder.panel.SetActive(true);
            var own = InLanguage(symbol);
            descr = own == null ? data.desc + data.usage : own.compound_desc + " " + own.compound_usage;
            if (holder.title != null) holder.title.Text = $"{own?.name ?? data.name}  ({Formula.ToRichText(data.formula)})";
            // Record ids count from 1 and the picture list from 0, so id 3 takes entry 2.
            holder.image.Sprite = Pictures.At(appData.compoundSprites, data.id - 1);
        }
        StartRoutine(Type());
    }

    public void StartType(string _) => StartRoutine(Type());

    /// <summary>A tap on the text while it types shows it whole at once.</summary>
    public void FinishTyping()
    {
        var holder = CompoundDataScript.Instance;
        if (holder == null || !holder.popUI.ActiveSelf) return;
        StopAllRoutines();
        // The leading space matches the one Type starts with, so both ways end in the same text.
        holder.description.Text = " " + descr;
    }

    /// <summary>The compound's texts in the stored language, where it has its own (English reads the inventory's records).</summary>
    DescriptionData? InLanguage(string key)
    {
        var language = Runtime.Prefs.GetString(PrefKeys.Language, PrefKeys.DefaultLanguage);
        if (language == PrefKeys.DefaultLanguage) return null;
        return DescriptionFiles.Of(Runtime).Find(appData.CompoundTexts(language), d => d.formula == key);
    }

    bool IsDiscovered(string key)
    {
        foreach (var c in appData.compoundObjs)
            if (c.name == key && Runtime.Prefs.GetInt(c.name) == 1) return true;
        return false;
    }

    IEnumerator Type()
    {
        var label = CompoundDataScript.Instance!.description;
        label.Text = " ";
        // The loop keeps the string it began with; a later change to descr shows only when typing
        // starts again.
        foreach (var ch in descr)
        {
            label.Text += ch;
            yield return CharacterWait;
        }
    }
}
