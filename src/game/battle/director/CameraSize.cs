namespace Vexmaw;

/// <summary>Marks the battle camera. Its size needs no fitting, since a window of another shape gets bars.</summary>
public sealed class CameraSize : Component;
