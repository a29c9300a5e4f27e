/*
 * Ties a name, a tag, one Transform and a component list into a node of the scene tree. Parent and
 * child links live in the Transform, so the tree walks here go through it, while SceneManager
 * holds the root lists that the internal forwarders reach. Activation and new components are
 * handed to Runtime.Lifecycle. MarkDestroyed ends the object's active life: from then on SetActive
 * does nothing and ActiveInHierarchy is false.
 */
namespace Talvane.Engine.Scenes;

/// <summary>A named, tagged node of a scene carrying a transform and components.</summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    internal SceneObject(Runtime runtime, string name, Transform? parent)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        // Runtime and Transform must be set by now, because SetParent calls back through
        // OnParentChanged, which reads both.
        if (parent == null) runtime.Scenes.AddRoot(this);
        else Transform.SetParent(parent, worldPositionStays: false);
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public bool IsDestroyed { get; private set; }
    public bool KeptAcrossLoads { get; internal set; }
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.SceneObject.activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        Runtime.Demand.MarkChanged();
        // Under an inactive parent only the flag is stored, since the effective state stays off
        // and Lifecycle has nothing to switch. This object's own flag is not part of the test.
        bool parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        activeSelf = value;
        if (!parentActive) return;
        if (value) Runtime.Lifecycle.Activate(this);
        else Runtime.Lifecycle.Deactivate(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        // Comes after Attach and the list entry, so the component has its owner and GetComponent
        // can find it when Lifecycle takes over.
        Runtime.Lifecycle.Added(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match) return match;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object rules out its whole branch, as no descendant can be active below it.
        // Otherwise the search is depth first, own components before children.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list;
    }

    void Collect<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T match) list.Add(match);
        foreach (var child in Transform.Children)
            child.SceneObject.Collect(list, includeInactive);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void OnParentChanged() => Runtime.Scenes.ParentChanged(this);

    internal int RootIndex() => Runtime.Scenes.RootIndex(this);

    internal void SetRootIndex(int index) => Runtime.Scenes.SetRootIndex(this, index);

    public override string ToString() => Name;
}
