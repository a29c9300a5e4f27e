/*
 * Turns a packaged asset of colour texts into typed colours and picks one by an element's category
 * label. Load reads the asset into the private Hex record, converts its texts one at a time and
 * returns a new settings object, which ColorOf then consults. Each Load call builds a separate
 * object, so callers share no state through this class. A category takes part only when it has a
 * colour field, a Hex field, an assignment in Load and an arm in ColorOf.
 */
using Talvane.Engine;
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

    /// <summary>
    /// Names the asset for the read and again for each colour conversion, so both refer to the same
    /// path.
    /// </summary>
    public const string ResourcePath = "Content/PeriodicTableSettings";

    /// <summary>Reads the packaged colour asset; a damaged one is told of, and a colour it lacks reads white.</summary>
    public static PeriodicTableSettings Load(Runtime runtime)
    {
        // When the read gives no record, a fresh Hex takes its place, so the conversions below
        // still run instead of dereferencing null.
        var hex = ContentFile.Read<Hex>(runtime, ResourcePath) ?? new Hex();
        // Sends the field's name along with its text; the nameof calls below keep that name equal
        // to the Hex field's, as in "alkaliMetal".
        Color Read(string field, string value) => ContentFile.Colour(runtime, ResourcePath, field, value);
        return new PeriodicTableSettings
        {
            alkaliMetal = Read(nameof(hex.alkaliMetal), hex.alkaliMetal),
            alkalineEarthMetal = Read(nameof(hex.alkalineEarthMetal), hex.alkalineEarthMetal),
            halogen = Read(nameof(hex.halogen), hex.halogen),
            metalloid = Read(nameof(hex.metalloid), hex.metalloid),
            nobelGas = Read(nameof(hex.nobelGas), hex.nobelGas),
            transitionMetal = Read(nameof(hex.transitionMetal), hex.transitionMetal),
            postTransitionMetal = Read(nameof(hex.postTransitionMetal), hex.postTransitionMetal),
            nonMetal = Read(nameof(hex.nonMetal), hex.nonMetal),
            actinides = Read(nameof(hex.actinides), hex.actinides),
            lanthanides = Read(nameof(hex.lanthanides), hex.lanthanides),
            unknown = Read(nameof(hex.unknown), hex.unknown),
        };
    }

    /// <summary>
    /// The colours as text, before conversion, under the same names as the colour fields above.
    /// </summary>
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
