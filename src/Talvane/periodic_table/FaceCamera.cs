using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.PeriodicTables;

/// <summary>Keeps a world-space label square to the main camera, so it reads at any turn of the table.</summary>
public sealed class FaceCamera : Component
{
    protected override void Update()
    {
        var camera = Runtime.MainCamera();
        if (camera != null) Transform.Rotation = camera.Transform.Rotation;
    }
}
