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
                if (button.Name != c.name) continue;
                button.Transform.GetChild(0).SceneObject.SetActive(true);
                button.Transform.GetChild(1).SceneObject.SetActive(false);
            }
        }
    }

    public void compoundDetail(string symbol)
    {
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
            descr = data.desc + data.usage;
            if (holder.title != null) holder.title.Text = $"{data.name}  ({Formula.ToRichText(data.formula)})";
            holder.image.Sprite = Pictures.At(appData.compoundSprites, data.id - 1);
        }
        StartRoutine(Type());
    }

    public void StartType(string _) => StartRoutine(Type());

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
        foreach (var ch in descr)
        {
            label.Text += ch;
            yield return CharacterWait;
        }
    }
}
