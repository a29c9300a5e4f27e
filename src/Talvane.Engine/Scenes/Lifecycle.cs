/*
 * Drives components from creation to destruction, using flags kept on each one. Added, Activate
 * and EndBuild lead to Wake, which calls Awake and OnEnable and queues the component for Start;
 * while a build is open, waking is put off through deferredAwake. In a frame RunStarts comes
 * before RunUpdates, which only updates started components. Destroyed components stay in the live
 * list until the sweep after the updates, so indices hold while it is walked.
 */
namespace Talvane.Engine.Scenes;

/// <summary>Calls the life-cycle steps of components in the engine's order.</summary>
public sealed class Lifecycle
{
    readonly Runtime runtime;
    readonly List<Component> live = new();
    readonly List<Component> pendingStart = new();
    readonly List<Component> deferredAwake = new();
    int buildDepth;

    // Made once, so switching objects on and off allocates no delegates.
    readonly Action<Component> wake, disable, defer;

    internal Lifecycle(Runtime runtime)
    {
        this.runtime = runtime;
        wake = Wake;
        disable = Disable;
        // A component added during the build is already listed when its object is activated, hence
        // the check.
        defer = c => { if (!deferredAwake.Contains(c)) deferredAwake.Add(c); };
    }

    /// <summary>
    /// Includes destroyed components until the next Compact.
    /// </summary>
    internal int LiveCount => live.Count;

    /// <summary>While a scene or template is being built, creation waits until the build ends,
    /// so the fields the builder sets are there when Awake runs.</summary>
    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        // Builds can nest, and only the outermost end wakes anything. Components on inactive
        // objects leave the list unwoken and wait for Activate.
        if (--buildDepth > 0) return;
        for (int i = 0; i < deferredAwake.Count; i++)
        {
            var c = deferredAwake[i];
            if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy) Wake(c);
        }
        deferredAwake.Clear();
    }

    internal void Added(Component c)
    {
        runtime.Demand.MarkChanged();
        live.Add(c);
        if (buildDepth > 0) { deferredAwake.Add(c); return; }
        if (c.SceneObject.ActiveInHierarchy) Wake(c);
    }

    void Wake(Component c)
    {
        if (!c.Awoken)
        {
            // Set before the call, so a wake triggered from inside Awake cannot run it again.
            c.Awoken = true;
            c.CallAwake();
            // Awake may have destroyed its own object or switched it off.
            if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnableCalled)
        {
            c.EnableCalled = true;
            c.CallOnEnable();
        }
        QueueStart(c);
    }

    void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued || !c.Enabled) return;
        c.StartQueued = true;
        pendingStart.Add(c);
    }

    internal void Activate(SceneObject root)
    {
        if (buildDepth > 0) { CollectDeferred(root); return; }
        Walk(root, wake);
    }

    void CollectDeferred(SceneObject root) => Walk(root, defer);

    internal void Deactivate(SceneObject root) => Walk(root, disable);

    void Disable(Component c)
    {
        runtime.Routines.StopAll(c);
        // OnDisable only answers an earlier OnEnable, but routines are stopped either way.
        if (!c.EnableCalled) return;
        c.EnableCalled = false;
        c.CallOnDisable();
    }

    internal void EnabledChanged(Component c)
    {
        runtime.Demand.MarkChanged();
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled)
        {
            // A component not yet awake needs the full Wake, so that Awake precedes OnEnable;
            // during a build that is left to EndBuild.
            if (buildDepth > 0 || !c.Awoken) { if (buildDepth == 0) Wake(c); return; }
            c.EnableCalled = true;
            c.CallOnEnable();
            QueueStart(c);
        }
        else Disable(c);
    }

    /// <summary>Walks a subtree whose root just changed state, skipping inactive children
    /// (their components were never woken or are already asleep).</summary>
    static void Walk(SceneObject obj, Action<Component> action)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++) action(comps[i]);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.ActiveSelf) Walk(child, action);
        }
    }

    internal void Destroy(SceneObject obj)
    {
        runtime.Demand.MarkChanged();
        var t = obj.Transform;
        for (int i = t.ChildCount - 1; i >= 0; i--) Destroy(t.GetChild(i).SceneObject);
        // Read before the callbacks below, which could change it; the children are already
        // destroyed by now.
        bool wasActive = obj.ActiveInHierarchy;
        var comps = obj.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            if (wasActive) Disable(c);
            else runtime.Routines.StopAll(c);
            if (c.Awoken) c.CallOnDestroy();
            c.IsDestroyed = true;
        }
        runtime.Tweens.Cancel(obj);
        obj.MarkDestroyed();
    }

    /// <summary>First frames: every component queued before this step starts.</summary>
    internal void RunStarts()
    {
        // The count is fixed first, so a component queued by another's Start waits for the next
        // frame. With three queued and one added meanwhile, the first three are removed and the
        // fourth stays.
        int count = pendingStart.Count;
        for (int i = 0; i < count; i++)
        {
            var c = pendingStart[i];
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started) continue;
            // Dropped from the queue without starting; waking or enabling it later queues it
            // again, as StartQueued is now false.
            if (!c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.CallStart();
        }
        pendingStart.RemoveRange(0, count);
    }

    internal void RunUpdates()
    {
        // Components added during these updates land past the count and are not visited this
        // frame.
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            var c = live[i];
            if (c.Started && c.CallWantsUpdate && c.IsActiveAndEnabled) c.CallUpdate();
        }
        Compact();
    }

    void Compact()
    {
        // Survivors slide down in order, keeping the update order: with the second of three
        // destroyed, the third moves to index 1 and the tail is cut.
        int write = 0;
        for (int read = 0; read < live.Count; read++)
            if (!live[read].IsDestroyed) live[write++] = live[read];
        if (write < live.Count) live.RemoveRange(write, live.Count - write);
    }
}
