namespace Talvane.Engine.Rendering;

public static class RuntimeRendering
{
    /// <summary>The runtime's render world, made on first use.</summary>
    public static RenderWorld Rendering(this Runtime runtime)
    {
        var world = runtime.Services.Get<RenderWorld>();
        if (world == null)
        {
            world = new RenderWorld();
            runtime.Services.Set(world);
        }
        return world;
    }

    public static Camera? MainCamera(this Runtime runtime) => runtime.Rendering().MainCamera;

    /// <summary>The runtime's primitive meshes, made once and shared by every primitive object.</summary>
    public static PrimitiveMeshes PrimitiveMeshes(this Runtime runtime)
    {
        var meshes = runtime.Services.Get<PrimitiveMeshes>();
        if (meshes == null)
        {
            meshes = new PrimitiveMeshes();
            runtime.Services.Set(meshes);
        }
        return meshes;
    }
}
