namespace Vexmaw;

/// <summary>The game's own kind of label, which adds nothing to the engine's.</summary>
public sealed class TextF : Label;
