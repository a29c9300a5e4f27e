using Talvane.Engine.Content;
using Talvane.Engine.Rendering;

namespace Talvane.Content;

/// <summary>One colour per element category.</summary>
public sealed class PeriodicTableSettings
{
    public Color alkaliMetal;
    public Color alkalineEarthMetal;
    public Color halogen;
    public Color metalloid;
    public Color nobelGas;
    public Color transitionMetal;
    public Color postTransitionMetal;
    public Color nonMetal;
    public Color actinides;
    public Color lanthanides;
    public Color unknown;

    /// <summary>The colour of a category label; white for a label that is none of the eleven.</summary>
    public Color ColorOf(string type) => type switch
    {
        StrUtil.AlkaliMetal => alkaliMetal,
        StrUtil.AlkalineEarthMetal => alkalineEarthMetal,
        StrUtil.Halogen => halogen,
        StrUtil.Metalloid => metalloid,
        StrUtil.NobelGas => nobelGas,
        StrUtil.TransitionMetal => transitionMetal,
        StrUtil.PostTransitionMetal => postTransitionMetal,
        StrUtil.NonMetal => nonMetal,
        StrUtil.Actinides => actinides,
        StrUtil.Lanthanides => lanthanides,
        StrUtil.Unknown => unknown,
        _ => Color.White,
    };

    /// <summary>Reads the packaged colour asset "Content/PeriodicTableSettings".</summary>
    public static PeriodicTableSettings Load(ResourceStore resources)
    {
        var text = resources.LoadText("Content/PeriodicTableSettings") ?? "{}";
        var hex = JsonMapper.FromJson<Hex>(text);
        return new PeriodicTableSettings
        {
            alkaliMetal = Color.FromHex(hex.alkaliMetal),
            alkalineEarthMetal = Color.FromHex(hex.alkalineEarthMetal),
            halogen = Color.FromHex(hex.halogen),
            metalloid = Color.FromHex(hex.metalloid),
            nobelGas = Color.FromHex(hex.nobelGas),
            transitionMetal = Color.FromHex(hex.transitionMetal),
            postTransitionMetal = Color.FromHex(hex.postTransitionMetal),
            nonMetal = Color.FromHex(hex.nonMetal),
            actinides = Color.FromHex(hex.actinides),
            lanthanides = Color.FromHex(hex.lanthanides),
            unknown = Color.FromHex(hex.unknown),
        };
    }

    sealed class Hex
    {
        public string alkaliMetal = "";
        public string alkalineEarthMetal = "";
        public string halogen = "";
        public string metalloid = "";
        public string nobelGas = "";
        public string transitionMetal = "";
        public string postTransitionMetal = "";
        public string nonMetal = "";
        public string actinides = "";
        public string lanthanides = "";
        public string unknown = "";
    }
}
