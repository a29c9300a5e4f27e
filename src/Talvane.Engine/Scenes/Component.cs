using System.Collections;
using Talvane.Engine.Timing;

namespace Talvane.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. Life cycle: Awake and OnEnable when
/// created on an active object, Start before the updates of the next frame,
/// Update every frame, OnDisable when deactivated, OnDestroy when destroyed.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    SceneObject? sceneObject;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => SceneObject.Transform;
    public Runtime Runtime => SceneObject.Runtime;
    public string Name => SceneObject.Name;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; set; }
    internal bool StartQueued { get; set; }
    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (sceneObject != null) Runtime.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && sceneObject != null && sceneObject.ActiveInHierarchy;

    internal void Attach(SceneObject owner) => sceneObject = owner;

    /// <summary>Tells the window that the picture changed; nothing to tell before the component is attached.</summary>
    protected void MarkPictureChanged() => sceneObject?.Runtime.Demand.MarkChanged();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Set by components that have per-frame work, so idle ones cost nothing.</summary>
    protected virtual bool WantsUpdate => true;

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal bool CallWantsUpdate => WantsUpdate;

    // Conveniences that read like the scene scripts they serve.
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);
    public void StopRoutine(Routine? routine) { if (routine != null) Runtime.Routines.Stop(routine); }
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    public SceneObject? Find(string name) => Runtime.Scenes.Find(name);
    public SceneObject Instantiate(Template template, Transform? parent = null) => Runtime.Scenes.Instantiate(template, parent);
    public void Destroy(SceneObject? target) { if (target != null) Runtime.Scenes.Destroy(target); }
    public void Log(string line) => Runtime.Log.Write(line);
}
