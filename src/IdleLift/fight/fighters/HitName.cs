namespace IdleLift.Fight;

/// <summary>The impact an attack clip reports; punches and the first kick rock the victim's head, the rest its body.</summary>
public enum HitName
{
    punch1 = 0, punch2 = 1, punch3 = 2, kick1 = 3, kick2 = 4, kick3 = 5,
    special1 = 6, special2 = 7, special3 = 8, spceial4 = 9, headbutt = 10,
}
