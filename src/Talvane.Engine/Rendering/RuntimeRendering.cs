namespace Talvane.Engine.Rendering;

public static class RuntimeRendering
{
    /// <summary>The runtime's render world, made on first use.</summary>
    public static RenderWorld Rendering(this Runtime runtime) =>
        runtime.Services.GetOrAdd(static () => new RenderWorld());

    public static Camera? MainCamera(this Runtime runtime) => runtime.Rendering().MainCamera;

    /// <summary>The runtime's primitive meshes, made once and shared by every primitive object.</summary>
    public static PrimitiveMeshes PrimitiveMeshes(this Runtime runtime) =>
        runtime.Services.GetOrAdd(static () => new PrimitiveMeshes());
}
