namespace Talvane.Engine.Rendering.Models;

public static class RuntimeModels
{
    /// <summary>The runtime's model files, read once each.</summary>
    public static ModelLibrary Models(this Runtime runtime) => runtime.Services.GetOrAdd(runtime, static r => new ModelLibrary(r));

    /// <summary>The runtime's model meshes, generated once each.</summary>
    public static ModelMeshes ModelMeshes(this Runtime runtime) => runtime.Services.GetOrAdd(runtime, static r => new ModelMeshes(r.PrimitiveMeshes()));
}
