namespace Talvane.Engine.Rendering;

/// <summary>What one runtime draws: enabled cameras, renderers and lights on active objects.</summary>
public sealed class RenderWorld
{
    readonly List<Camera> cameras = new();
    readonly List<MeshRenderer> renderers = new();
    readonly List<Light> lights = new();

    public RenderSettings Settings { get; } = new();
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Light> Lights => lights;

    /// <summary>The first enabled camera marked main, else the enabled camera of lowest depth.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? lowest = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c.IsMain) return c;
                if (lowest == null || c.Depth < lowest.Depth) lowest = c;
            }
            return lowest;
        }
    }

    /// <summary>The first enabled light, the one the lit shader uses.</summary>
    public Light? MainLight
    {
        get
        {
            for (int i = 0; i < lights.Count; i++)
                if (lights[i].IsActiveAndEnabled) return lights[i];
            return null;
        }
    }

    /// <summary>Fills the list (cleared first) with the enabled cameras in drawing order.</summary>
    public void GetCamerasByDepth(List<Camera> into)
    {
        into.Clear();
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].IsActiveAndEnabled) into.Add(cameras[i]);
        // Insertion sort: a handful of cameras, stable, no allocation.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }

    internal void AddCamera(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }
    internal void RemoveCamera(Camera c) => cameras.Remove(c);
    internal void AddRenderer(MeshRenderer r) { if (!renderers.Contains(r)) renderers.Add(r); }
    internal void RemoveRenderer(MeshRenderer r) => renderers.Remove(r);
    internal void AddLight(Light l) { if (!lights.Contains(l)) lights.Add(l); }
    internal void RemoveLight(Light l) => lights.Remove(l);
}
