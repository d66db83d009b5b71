using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>Where an arrow icon points; each step is a quarter turn counter-clockwise from <see cref="Right"/>.</summary>
public enum IconDirection { Right, Up, Left, Down }
