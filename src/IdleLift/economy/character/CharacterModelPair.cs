using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>
/// Shows and hides a second object with this one. A prop held in both hands (a pair of dumbbells) is one
/// entry the game shows or hides, but its halves hang from different hands so each follows its own arm.
/// </summary>
public sealed class PropPartner : Component
{
    public GameObject? partner;

    protected internal override void OnEnable() => partner?.SetActive(true);
    protected internal override void OnDisable() => partner?.SetActive(false);
}
