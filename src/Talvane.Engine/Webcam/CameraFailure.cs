namespace Talvane.Engine.Webcam;

/// <summary>Why a camera feed stopped delivering frames.</summary>
public enum CameraFailure
{
    None,
    /// <summary>The vision library could not load: a system package is missing.</summary>
    LibraryMissing,
    /// <summary>The device is there but the user may not open it.</summary>
    NoPermission,
    /// <summary>The device could not be opened (busy, gone, not a camera).</summary>
    CannotOpen,
    /// <summary>The device stopped delivering frames while in use.</summary>
    Unplugged,
}
