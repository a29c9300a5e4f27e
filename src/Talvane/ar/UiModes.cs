using static Talvane.AR.ARController;

namespace Talvane.AR;

/// <summary>
/// The interface modes of the camera scene as data: one row per mode says what it switches on,
/// off or leaves as it is, which mode panel it shows and what follows. Every mode first hides
/// all mode panels, the header and the dark backdrop; the rows say the rest.
/// </summary>
public static class UiModes
{
    public enum Switch { Keep, On, Off }

    /// <summary>The mode panel a mode shows.</summary>
    public enum Panel { None, ElectronConfig, Metallic, UsageDetail, UsageShow, PtDetail, Compare, Compound, RealThings }

    /// <summary>What runs once the panel is shown.</summary>
    public enum FollowUp { None, ElectronPage, IonEnergyToggle }

    public readonly record struct Row(UiType Mode, Switch Home, Switch Header, Switch Footer, Switch FirstFooter,
        Switch BlackBG, Switch BlackBGForDetail, Switch CompoundOnTarget, Panel Shows, FollowUp Then = FollowUp.None);

    const Switch on = Switch.On, off = Switch.Off, keep = Switch.Keep;

    static readonly Row[] Rows =
    {
        //   mode                      home  header footer first  black  detail compound panel
        new(UiType.NOONE,              on,   off,   off,   off,   off,   off,   keep,    Panel.None),
        new(UiType.CARD_DETAIL,        off,  on,    off,   on,    off,   off,   off,     Panel.None),
        new(UiType.EC,                 off,  off,   off,   off,   on,    on,    off,     Panel.ElectronConfig, FollowUp.ElectronPage),
        new(UiType.ML,                 off,  off,   on,    off,   on,    on,    off,     Panel.Metallic),
        new(UiType.USAGE_DETAIL,       off,  off,   off,   off,   off,   on,    off,     Panel.UsageDetail),
        new(UiType.SHOW_UI,            off,  off,   on,    off,   off,   off,   keep,    Panel.UsageShow),
        new(UiType.PT,                 off,  off,   on,    off,   on,    off,   keep,    Panel.PtDetail, FollowUp.IonEnergyToggle),
        new(UiType.COMPARE_UI,         off,  off,   off,   off,   on,    keep,  off,     Panel.Compare),
        new(UiType.COMPOUND_UI,        off,  on,    keep,  keep,  off,   keep,  off,     Panel.Compound),
        new(UiType.ShowUI,             keep, off,   keep,  keep,  off,   keep,  keep,    Panel.None),
        new(UiType.HEADER,             keep, off,   keep,  keep,  off,   keep,  keep,    Panel.None),
        new(UiType.HOME,               keep, off,   keep,  keep,  off,   keep,  keep,    Panel.None),
        // The real things have no panel of their own among the others: their bar is the way back.
        new(UiType.RT,                 keep, off,   off,   off,   off,   keep,  keep,    Panel.RealThings),
    };

    /// <summary>The row of a mode; a number that is no mode changes nothing beyond the common first step.</summary>
    public static Row For(UiType mode)
    {
        foreach (var row in Rows)
            if (row.Mode == mode) return row;
        return new Row(mode, keep, keep, keep, keep, keep, keep, keep, Panel.None);
    }
}
