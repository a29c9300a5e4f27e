namespace Talvane.Desktop.Gl;

/// <summary>What one frame asked of OpenGL, counted by the renderers; the last complete frame's
/// figures are kept in <see cref="Last"/>.</summary>
public sealed class DrawCounters
{
    public struct Figures
    {
        /// <summary>Meshes drawn one call each.</summary>
        public int MeshDraws;
        /// <summary>Draw calls the quad batch sends: a new one whenever its texture changes.</summary>
        public int BatchDraws;
        public int ShaderBinds;
        public int TextureBinds;
        public int UniformWrites;
        /// <summary>Culling, depth writes, scissor and blending switched.</summary>
        public int StateChanges;
        public int Quads;
    }

    public Figures Current;

    public Figures Last { get; private set; }

    internal void EndFrame()
    {
        Last = Current;
        Current = default;
    }

    public override string ToString()
    {
        var f = Last;
        return $"{f.MeshDraws} mesh draws, {f.BatchDraws} batch draws, {f.Quads} quads, {f.ShaderBinds} shader binds, "
            + $"{f.TextureBinds} texture binds, {f.UniformWrites} uniform writes, {f.StateChanges} state changes";
    }
}
