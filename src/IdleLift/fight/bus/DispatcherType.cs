namespace IdleLift.Fight;

/// <summary>Delivery tier of a bus listener: every post reaches the early ones first and the late ones last.</summary>
public enum DispatcherType { Early = 0, Normal = 1, Late = 2 }
