namespace IdleLift.Economy;

/// <summary>The character models. Values saved per character append the member's name to their key.</summary>
public enum Gender
{
    MaleScrawny = 0,
    Female = 1,
    MaleScrawny2 = 2,
    Female2 = 3,
    MaleScrawny3 = 4,
    Female3 = 5,
    MaleFat = 6,
}
