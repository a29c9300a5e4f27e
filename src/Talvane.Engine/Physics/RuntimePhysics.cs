namespace Talvane.Engine.Physics;

public static class RuntimePhysics
{
    /// <summary>The runtime's physics world, made on first use.</summary>
    public static PhysicsWorld Physics(this Runtime runtime)
    {
        var world = runtime.Services.Get<PhysicsWorld>();
        if (world == null)
        {
            world = new PhysicsWorld();
            runtime.Services.Set(world);
        }
        return world;
    }
}
