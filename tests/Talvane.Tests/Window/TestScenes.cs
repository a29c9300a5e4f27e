using System.Numerics;
using Talvane.Engine.Rendering;
using Talvane.Engine.Scenes;

namespace Talvane.Tests.Window;

/// <summary>What most window-test scenes start with.</summary>
public static class TestScenes
{
    /// <summary>The main camera at the origin looking along +Z, and a light shining from the upper
    /// left, in front of the scene, towards +X, −Y and +Z.</summary>
    public static Camera CameraAndLight(SceneBuild scene, Color clear)
    {
        var camera = scene.Create("camera").AddComponent<Camera>();
        camera.IsMain = true;
        camera.ClearColor = clear;
        var light = scene.Create("light");
        light.Transform.LookAt(new Vector3(1, -1, 1));
        light.AddComponent<Light>();
        return camera;
    }
}
