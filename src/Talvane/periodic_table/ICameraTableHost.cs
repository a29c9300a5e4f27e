using Talvane.Engine.UI;

namespace Talvane.PeriodicTables;

/// <summary>
/// What a periodic table in camera mode needs from the camera scene's controller, which offers
/// it in the runtime's services: the label that receives the table's typed caption, and the
/// closing of the cell pop-up when the property changes.
/// </summary>
public interface ICameraTableHost
{
    Label? CaptionLabel { get; }

    void OnClosePopUp();
}
