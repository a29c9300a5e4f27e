namespace Talvane.Engine.Physics;

public static class RuntimePhysics
{
    /// <summary>The runtime's physics world, made on first use.</summary>
    public static PhysicsWorld Physics(this Runtime runtime) =>
        runtime.Services.GetOrAdd(static () => new PhysicsWorld());
}
