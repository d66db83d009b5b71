using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Economy;

/// <summary>The popup that announces a newly unlocked station. OK pays the unlock reward and opens the new station's tab.</summary>
public sealed class PopupUnlock : SlotComponent
{
    public static PopupUnlock? Instance { get => Slot<PopupUnlock>.Value; set => Slot<PopupUnlock>.Value = value; }

    public Label? textUnlockPart, textReward;
    public GameObject? BodyImg, ArmImg, LegImg;
    /// <summary>Pops the popup in and out.</summary>
    public PopupTransition? transition;
    /// <summary>The station index being unlocked, 1..5.</summary>
    public int numPart;
    /// <summary>Money paid by OK for each unlock (index 0 for Leg … 4 for BodyPlus); authored with the balancing data.</summary>
    public double[] unlockRewards = [500, 1000, 10000, 100000, 1000000];

    protected internal override void Start() => TakeSlot(this);

    double Reward(int part) => part >= 1 && part <= unlockRewards.Length ? unlockRewards[part - 1] : 0;

    /// <summary>Arm is never unlocked: it is open from the start.</summary>
    static StationFacts? Unlockable(int part) => part >= 1 ? StationTable.At(part) : null;

    /// <summary>Shows the popup for the unlock of station <paramref name="part"/>.</summary>
    public void Open(int part)
    {
        if (transition != null) transition.Open();
        else gameObject.SetActive(true);
        var facts = Unlockable(part);
        if (textUnlockPart != null) textUnlockPart.text = facts?.UnlockMessage ?? "";
        if (textReward != null) textReward.text = "+" + CurrencyManager.Convert(Reward(part));
        if (facts != null)
        {
            // The picture of the station's family: arms, legs or body.
            ArmImg?.SetActive(facts.Family == 0);
            LegImg?.SetActive(facts.Family == 1);
            BodyImg?.SetActive(facts.Family == 2);
        }
        numPart = part;
    }

    public void OnClickOK()
    {
        var ui = GameUIManager.Instance;
        if (ui == null || Unlockable(numPart) == null) return;
        // A second tap while the card shrinks away would pay the reward twice.
        if (transition != null && !transition.IsOpen) return;
        ui.AddEnergy(Reward(numPart));
        if (transition != null) transition.Close();
        else gameObject.SetActive(false);
        var station = GameUIManager.Station(numPart);
        if (station != null)
        {
            station.tabLockIcon?.SetActive(false);
            station.tabLockBackground?.SetActive(false);
            station.lockPanel?.SetActive(false);
            station.unlockPanel?.SetActive(true);
        }
        ui.OpenTab(numPart);
    }
}
