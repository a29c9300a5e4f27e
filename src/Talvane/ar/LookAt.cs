using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.AR;

/// <summary>
/// Every frame turns its object so that its forward axis (+Z) points at the main camera. A
/// canvas is read from its −Z side, so a label that must read towards the camera sits on a
/// child turned half round.
/// </summary>
public class LookAt : Component
{
    protected override void Update()
    {
        var camera = Runtime.MainCamera();
        if (camera != null) Transform.LookAt(camera.Transform.Position);
    }
}

/// <summary>The same as <see cref="LookAt"/>, under the second name the scenes use.</summary>
public sealed class LootAtScript : LookAt
{
}
