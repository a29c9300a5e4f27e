namespace Talvane.Engine.Rendering;

/// <summary>
/// Built-in shapes: box 1×1×1; sphere of diameter 1; cylinder 2 high and 1 across along Y;
/// torus around Y, 1 across with a tube 0.2 thick; cone 1 high and 1 across, apex up;
/// plane 10×10 in X–Z facing +Y; quad 1×1 in X–Y facing −Z.
/// </summary>
public enum PrimitiveKind { Box, Sphere, Cylinder, Torus, Cone, Plane, Quad }
