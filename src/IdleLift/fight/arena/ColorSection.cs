namespace IdleLift.Fight;

/// <summary>The slap board's sections, weakest first; the section under the needle sets the strike.</summary>
public enum ColorSection { Red = 0, Orange = 1, Yellow = 2, LightGreen = 3, Green = 4 }
