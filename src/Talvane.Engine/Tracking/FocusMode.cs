namespace Talvane.Engine.Tracking;

/// <summary>The camera focus modes a tracker can be asked for.</summary>
public static class FocusMode
{
    public const int Normal = 0;
    public const int TriggerAuto = 1;
    public const int ContinuousAuto = 2;
    public const int Infinity = 3;
    public const int Macro = 4;
}
