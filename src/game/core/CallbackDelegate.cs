namespace Vexmaw;

/// <summary>Called when a popup or a move is over, with whatever it hands back (often nothing).</summary>
public delegate void CallbackDelegate(object? value);
