using Talvane.Engine.Scenes;
using Talvane.Engine.UI;

namespace Talvane.PeriodicTables;

/// <summary>The cell pop-up a scene offers: a panel opened by its Y scale, the label the
/// sentence is typed into, and the dimming backdrop behind it.</summary>
public interface ICellPopUp
{
    Label? PopUpLabel { get; }
    SceneObject? PopUpPanel { get; }
    Image? PopUpBackdrop { get; }
}

/// <summary>
/// What a periodic table in camera mode needs from the camera scene's controller, which
/// registers itself in the runtime's services: the caption label, the cell pop-up and its
/// state, and whether the card on show lets cells be tapped.
/// </summary>
public interface ICameraTableHost : ICellPopUp
{
    bool isPopUpShowing { get; set; }

    /// <summary>False while the front card on show is merely tracked (on target or lost).</summary>
    bool AcceptsCellTaps { get; }

    /// <summary>The table on the controller's table object.</summary>
    PeriodicTable? Table { get; }

    /// <summary>The label that receives the table's typed caption.</summary>
    Label? CaptionLabel { get; }

    void OnClosePopUp();
}
